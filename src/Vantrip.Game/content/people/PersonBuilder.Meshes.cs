namespace Vantrip.Game.Content.People;

public static partial class PersonBuilder
{
    private static readonly Color Eye = Color.FromHex("#2B2235");
    private static readonly Color Blush = Color.FromHex("#FF9DB0");
    private static readonly Color Mouth = Color.FromHex("#C8465A");
    private static readonly Color Sole = Color.FromHex("#F4F1EA");

    /// <summary>Hips in the bottom colour, belly and chest in the top colour, a neck; local to the hips joint.</summary>
    private static Mesh BodyMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        b.Ellipsoid(new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.15f, 0.16f), look.Bottom, 14, 9);
        b.Ellipsoid(new Vector3(0, 0.19f, 0.005f), new Vector3(0.175f, 0.15f, 0.145f), look.Top, 14, 9);
        b.Ellipsoid(new Vector3(0, 0.34f, 0), new Vector3(0.2f, 0.13f, 0.145f), look.Top, 14, 9);
        b.Cylinder(new Vector3(0, 0.4f, 0), 0.14f, 0.06f, 0.055f, look.Skin, 8, caps: false);
        Mesh m = b.ToMesh("Body");
        // Fatness: hips and belly widen most, the belly pushes forward, the chest a little.
        AddFatness(m, v =>
        {
            float y = v.Y;
            float prof = y < 0.42f ? Math.Clamp(1.1f - MathF.Abs(y - 0.12f) * 2.2f, 0.25f, 1f) : 0f;
            float forward = v.Z > 0 ? 1.35f : 0.85f;
            return new Vector3(v.X * 1.45f * prof, -0.02f * prof, v.Z * forward * 1.3f * prof);
        });
        return m;
    }

    private static Mesh HeadMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        var c = new Vector3(0, 0.17f, 0);
        b.Ellipsoid(c, new Vector3(0.2f, 0.2f, 0.19f), look.Skin, 16, 10);
        b.Ellipsoid(c + new Vector3(-0.068f, 0.015f, 0.17f), new Vector3(0.028f, 0.04f, 0.02f), Eye, 8, 5);
        b.Ellipsoid(c + new Vector3(0.068f, 0.015f, 0.17f), new Vector3(0.028f, 0.04f, 0.02f), Eye, 8, 5);
        b.Ellipsoid(c + new Vector3(-0.061f, 0.03f, 0.186f), new Vector3(0.009f, 0.011f, 0.006f), Color.white, 5, 3);
        b.Ellipsoid(c + new Vector3(0.075f, 0.03f, 0.186f), new Vector3(0.009f, 0.011f, 0.006f), Color.white, 5, 3);
        b.Ellipsoid(c + new Vector3(-0.115f, -0.045f, 0.14f), new Vector3(0.035f, 0.02f, 0.02f), Blush, 6, 3);
        b.Ellipsoid(c + new Vector3(0.115f, -0.045f, 0.14f), new Vector3(0.035f, 0.02f, 0.02f), Blush, 6, 3);
        b.Ellipsoid(c + new Vector3(0, -0.075f, 0.175f), new Vector3(0.03f, 0.012f, 0.015f), Mouth, 6, 3);
        return b.ToMesh("Head");
    }

    private static Mesh UpperArmMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        b.Ellipsoid(new Vector3(0, -0.03f, 0), new Vector3(0.075f, 0.08f, 0.075f), look.Top, 8, 5);
        b.Cylinder(new Vector3(0, -0.27f, 0), 0.26f, 0.052f, 0.062f, look.Skin, 8, caps: false);
        b.Ellipsoid(new Vector3(0, -0.26f, 0), new Vector3(0.052f, 0.05f, 0.052f), look.Skin, 8, 5);
        return Limb(b, "UpperArm", 1.1f);
    }

    private static Mesh ForearmMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        b.Cylinder(new Vector3(0, -0.22f, 0), 0.22f, 0.042f, 0.05f, look.Skin, 8, caps: false);
        b.Ellipsoid(new Vector3(0, -0.25f, 0.005f), new Vector3(0.05f, 0.06f, 0.045f), look.Skin, 8, 5);
        return Limb(b, "Forearm", 0.7f);
    }

    private static Mesh ThighMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        b.Ellipsoid(new Vector3(0, -0.06f, 0), new Vector3(0.105f, 0.12f, 0.11f), look.Bottom, 10, 7);
        b.Cylinder(new Vector3(0, -0.37f, 0), 0.3f, 0.066f, 0.09f, look.Skin, 10, caps: false);
        b.Ellipsoid(new Vector3(0, -0.36f, 0), new Vector3(0.066f, 0.06f, 0.066f), look.Skin, 8, 5);
        return Limb(b, "Thigh", 1.5f);
    }

    private static Mesh ShinMesh(PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        b.Cylinder(new Vector3(0, -0.33f, 0), 0.33f, 0.045f, 0.064f, look.Skin, 10, caps: false);
        return Limb(b, "Shin", 0.8f);
    }

    /// <summary>Hair models, local to the head joint (the head's centre is 0.17 above it).</summary>
    private static Mesh HairMesh(int model, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        Color w = Color.white;
        switch (model)
        {
            case 1: // ponytail
                b.Ellipsoid(new Vector3(0, 0.235f, -0.045f), new Vector3(0.215f, 0.175f, 0.195f), w, 14, 9);
                b.Ellipsoid(new Vector3(0, 0.3f, 0.11f), new Vector3(0.16f, 0.065f, 0.09f), w, 10, 6);
                b.Ellipsoid(new Vector3(0, 0.3f, -0.2f), new Vector3(0.05f, 0.05f, 0.05f), w, 8, 5);
                b.Ellipsoid(new Vector3(0, 0.12f, -0.27f), new Vector3(0.075f, 0.19f, 0.075f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f), w, 10, 8);
                break;
            case 2: // bob
                b.Ellipsoid(new Vector3(0, 0.18f, -0.045f), new Vector3(0.235f, 0.22f, 0.225f), w, 16, 10);
                b.Ellipsoid(new Vector3(0, 0.31f, 0.1f), new Vector3(0.18f, 0.07f, 0.1f), w, 10, 6);
                break;
            case 3: // two buns
                b.Ellipsoid(new Vector3(0, 0.235f, -0.045f), new Vector3(0.215f, 0.175f, 0.195f), w, 14, 9);
                b.Ellipsoid(new Vector3(0, 0.3f, 0.11f), new Vector3(0.16f, 0.065f, 0.09f), w, 10, 6);
                b.Ellipsoid(new Vector3(-0.14f, 0.37f, -0.03f), new Vector3(0.085f, 0.085f, 0.085f), w, 8, 6);
                b.Ellipsoid(new Vector3(0.14f, 0.37f, -0.03f), new Vector3(0.085f, 0.085f, 0.085f), w, 8, 6);
                break;
            default: // long
                b.Ellipsoid(new Vector3(0, 0.235f, -0.045f), new Vector3(0.22f, 0.18f, 0.2f), w, 14, 9);
                b.Ellipsoid(new Vector3(0, 0.3f, 0.11f), new Vector3(0.165f, 0.065f, 0.09f), w, 10, 6);
                b.Ellipsoid(new Vector3(0, 0.0f, -0.12f), new Vector3(0.21f, 0.3f, 0.1f), w, 12, 8);
                break;
        }
        return b.ToMesh("Hair_" + model);
    }

    /// <summary>Shoe models, local to the shin joint (the ankle is 0.33 below it).</summary>
    private static Mesh ShoeMesh(int model, PersonLook look, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        Color w = Color.white;
        switch (model)
        {
            case 1: // sneakers with a pale sole
                b.Ellipsoid(new Vector3(0, -0.36f, 0.04f), new Vector3(0.07f, 0.055f, 0.12f), w, 10, 6);
                b.Box(new Vector3(0, -0.405f, 0.04f), new Vector3(0.13f, 0.03f, 0.24f), Sole);
                break;
            case 2: // boots up the calf
                b.Cylinder(new Vector3(0, -0.4f, 0), 0.2f, 0.075f, 0.07f, w, 10);
                b.Ellipsoid(new Vector3(0, -0.37f, 0.05f), new Vector3(0.075f, 0.05f, 0.12f), w, 10, 6);
                b.Box(new Vector3(0, -0.41f, 0.04f), new Vector3(0.14f, 0.025f, 0.25f), Sole * 0.6f);
                break;
            default: // sandals: the foot shows, a sole and a strap
                b.Ellipsoid(new Vector3(0, -0.365f, 0.045f), new Vector3(0.055f, 0.04f, 0.11f), look.Skin, 8, 5);
                b.Box(new Vector3(0, -0.405f, 0.045f), new Vector3(0.12f, 0.025f, 0.24f), w);
                b.Box(new Vector3(0, -0.36f, 0.06f), new Vector3(0.125f, 0.025f, 0.05f), w);
                break;
        }
        return b.ToMesh("Shoes_" + model);
    }

    /// <summary>A limb segment whose fatness pushes it outward from its own axis (the joint's local Y).</summary>
    private static Mesh Limb(MeshBuilder b, string name, float amount)
    {
        Mesh m = b.ToMesh(name);
        AddFatness(m, v => new Vector3(v.X * amount, 0f, v.Z * amount));
        return m;
    }

    /// <summary>
    /// A part built at full detail with a simpler copy (a little over half the sides and rings) that the renderer
    /// draws while the part spans less than <see cref="LowDetailBelow"/> of the screen's height: people in the
    /// distance and in crowds. Close-ups and portraits keep the full mesh.
    /// </summary>
    /// <summary>
    /// A part's mesh with its simpler copy, made once per running game for each part and look (people of the same
    /// look share their meshes; each renderer keeps its own blend-shape weights), so a crowd costs little memory.
    /// </summary>
    private static Mesh Detailed<TKey>(TKey key, Func<float, Mesh> build) where TKey : notnull
    {
        Dictionary<object, Mesh> cache = GameRuntime.Current.State<PersonMeshCache>().Meshes;
        if (cache.TryGetValue(key, out Mesh? known)) return known;
        // Looks with drawn colours (opponents, customers) keep coming over a long run: past a bound the cache
        // starts again, so it never holds the meshes of every person ever met. People still standing keep theirs.
        if (cache.Count >= PersonMeshCache.MaxParts) cache.Clear();
        Mesh full = build(1f);
        full.lowDetail = build(0.55f);
        full.lowDetailBelow = LowDetailBelow;
        cache[key] = full;
        return full;
    }

    /// <summary>Share of the screen's height under which a part of a person is drawn simpler.</summary>
    private const float LowDetailBelow = 0.06f;

    /// <summary>Shape 0 is a neutral shape (so the fatness sits at index 1); shape 1 is the fatness.</summary>
    private static void AddFatness(Mesh m, Func<Vector3, Vector3> delta)
    {
        Vector3[] v = m.vertices;
        var zero = new Vector3[v.Length];
        var d = new Vector3[v.Length];
        for (int i = 0; i < v.Length; i++) d[i] = delta(v[i]);
        m.AddBlendShapeFrame("base", zero);
        m.AddBlendShapeFrame("fatness", d);
    }
}
