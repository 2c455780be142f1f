/*
 * Turns a food's model name into a mesh, building the shape out of simple solids the first time
 * that model is asked for. Get finds the name's lazy entry, or picks one from the treat or green
 * names, and reading its value runs Make, which hands a fresh MeshBuilder to that food's shape
 * method and turns the result into a mesh. Later requests get the same mesh object, so a change
 * made to it in place would show on every food using it. The shape methods keep no state and use
 * fixed numbers, so a model has the same shape on every run.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
namespace Vantrip.Game.Content.Course;

/// <summary>
/// The food models, each one vertex-coloured mesh standing on its local origin, about 0.9 units across.
/// Treats (burger, donut, cake, icecream, fries) fatten; greens (broccoli, apple, carrot, water) slim.
/// Meshes are made once and shared.
/// </summary>
public static class FoodModels
{
    /// <summary>
    /// The lambdas put off Make until a mesh is first read. Bun is initialised further down, so
    /// building the burger right here would use its colour before it was set. Keys match by exact
    /// case, so "Burger" counts as unknown.
    /// </summary>
    private static readonly FrozenDictionary<string, Lazy<Mesh>> s_models = new Dictionary<string, Lazy<Mesh>>(StringComparer.Ordinal)
    {
        ["burger"] = new(() => Make("Burger", Burger)),
        ["donut"] = new(() => Make("Donut", Donut)),
        ["cake"] = new(() => Make("Cake", Cake)),
        ["icecream"] = new(() => Make("Icecream", Icecream)),
        ["fries"] = new(() => Make("Fries", Fries)),
        ["broccoli"] = new(() => Make("Broccoli", Broccoli)),
        ["apple"] = new(() => Make("Apple", Apple)),
        ["carrot"] = new(() => Make("Carrot", Carrot)),
        ["water"] = new(() => Make("Water", Water)),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Each name in these two lists must also be a key of s_models, since Get indexes with it
    /// directly and a missing key would throw. Their order decides which seed gives which food.
    /// </summary>
    private static readonly ImmutableArray<string> s_treats = ["burger", "donut", "cake", "icecream", "fries"];
    private static readonly ImmutableArray<string> s_greens = ["broccoli", "apple", "carrot", "water"];

    /// <summary>True for a model name the game knows.</summary>
    public static bool Has(string model) => s_models.ContainsKey(model);

    /// <summary>
    /// The model's mesh. An empty or unknown name picks one by the food's sign and <paramref name="seed"/>, so
    /// a row of foods mixes treats (or greens) without the level naming each.
    /// </summary>
    public static Mesh Get(string model, int weight, int seed)
    {
        if (!s_models.TryGetValue(model, out Lazy<Mesh>? m))
        {
            // A weight of zero falls to the greens along with the negatives.
            ImmutableArray<string> pool = weight > 0 ? s_treats : s_greens;
            // The second remainder keeps the index in range for a negative seed: with five treats,
            // seed 7 gives 2 (cake), and seed -1 gives -1, then 4 (fries).
            m = s_models[pool[(seed % pool.Length + pool.Length) % pool.Length]];
        }
        return m.Value;
    }

    private static Mesh Make(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }

    private static readonly Color Bun = new(0.95f, 0.66f, 0.3f);

    private static void Burger(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(0f, 0.12f, 0f), new Vector3(0.44f, 0.13f, 0.44f), Bun, 14, 8);
        b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.13f, 0.47f, 0.47f, new Color(0.48f, 0.26f, 0.16f), 16);
        // Turned 45 degrees, the 0.8 square's corners reach about 0.57 from the centre, past the
        // patty (0.47) and the lettuce (0.5), while its sides stay inside at 0.4.
        b.Box(new Vector3(0f, 0.33f, 0f), new Vector3(0.8f, 0.04f, 0.8f), QuaternionEx.Euler(0f, 45f, 0f), new Color(1f, 0.82f, 0.2f));
        b.Cylinder(new Vector3(0f, 0.35f, 0f), 0.05f, 0.5f, 0.5f, new Color(0.45f, 0.85f, 0.35f), 16);
        b.Ellipsoid(new Vector3(0f, 0.45f, 0f), new Vector3(0.46f, 0.27f, 0.46f), Bun, 16, 10);
        for (int i = 0; i < 7; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep the seven from lining up in
            // spokes as the radius grows from 0.12 to 0.33.
            float a = i * 2.4f;
            float r = 0.12f + 0.035f * i;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * r, 0.69f - r * 0.25f, MathF.Sin(a) * r), new Vector3(0.04f, 0.025f, 0.025f),
                new Color(1f, 0.97f, 0.88f), 6, 4);
        }
    }

    private static void Donut(MeshBuilder b)
    {
        ShapeBuilder.Torus(b, new Vector3(0f, 0.22f, 0f), 0.3f, 0.17f, new Color(0.93f, 0.7f, 0.42f));
        // The icing ring is thinner but set 0.05 higher, so it shows only above: its top is at
        // 0.42 against the dough's 0.39.
        ShapeBuilder.Torus(b, new Vector3(0f, 0.27f, 0f), 0.3f, 0.15f, new Color(1f, 0.5f, 0.72f));
        Color[] sprinkles = [new(1f, 1f, 1f), new(0.4f, 0.8f, 1f), new(1f, 0.9f, 0.3f), new(0.5f, 0.95f, 0.5f)];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // The radii alternate either side of the ring's 0.3 centre line. Colours repeat every
            // four, so the inner sprinkles are white or yellow and the outer ones blue or green.
            float r = i % 2 == 0 ? 0.25f : 0.37f;
            b.Box(new Vector3(MathF.Cos(a) * r, 0.43f, MathF.Sin(a) * r), new Vector3(0.08f, 0.025f, 0.025f),
                QuaternionEx.Euler(0f, i * 37f, 0f), sprinkles[i % sprinkles.Length]);
        }
    }

    private static void Cake(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.36f, 0.27f, 0.37f, new Color(0.55f, 0.75f, 1f), 14);
        b.Ellipsoid(new Vector3(0f, 0.45f, 0f), new Vector3(0.41f, 0.2f, 0.41f), new Color(1f, 0.93f, 0.96f), 16, 10);
        b.Ellipsoid(new Vector3(0f, 0.6f, 0f), new Vector3(0.27f, 0.15f, 0.27f), new Color(1f, 0.8f, 0.9f), 14, 8);
        b.Ellipsoid(new Vector3(0f, 0.78f, 0f), new Vector3(0.1f, 0.1f, 0.1f), new Color(0.95f, 0.15f, 0.25f), 10, 6);
        b.Box(new Vector3(0.03f, 0.9f, 0f), new Vector3(0.02f, 0.12f, 0.02f), QuaternionEx.Euler(0f, 0f, -20f), new Color(0.35f, 0.6f, 0.2f));
    }

    private static void Icecream(MeshBuilder b)
    {
        // The half turn points the cone down from its base at 0.55. Its height is also 0.55, which
        // puts the tip on the origin, so change the two together.
        ShapeBuilder.Cone(b, new Vector3(0f, 0.55f, 0f), 0.24f, 0.55f, new Color(0.9f, 0.68f, 0.38f), QuaternionEx.Euler(180f, 0f, 0f));
        b.Ellipsoid(new Vector3(0f, 0.66f, 0f), new Vector3(0.28f, 0.25f, 0.28f), new Color(1f, 0.62f, 0.78f), 14, 10);
        b.Ellipsoid(new Vector3(0f, 0.9f, 0f), new Vector3(0.22f, 0.2f, 0.22f), new Color(0.62f, 0.95f, 0.8f), 14, 10);
        b.Ellipsoid(new Vector3(0.02f, 1.1f, 0f), new Vector3(0.08f, 0.08f, 0.08f), new Color(0.95f, 0.15f, 0.25f), 8, 6);
    }

    private static void Fries(MeshBuilder b)
    {
        var fry = new Color(1f, 0.85f, 0.3f);
        for (int i = 0; i < 9; i++)
        {
            // Remainder and whole division by 3 lay the nine fries out in a 3 by 3 grid.
            float x = -0.16f + (i % 3) * 0.16f;
            float z = -0.08f + (i / 3) * 0.08f;
            // A repeatable scatter from -8 to 8 degrees: fries 0, 1 and 2 lean -8, 5 and 1.
            float tilt = (i * 13 % 17) - 8f;
            b.Box(new Vector3(x, 0.5f + (i % 2) * 0.06f, z), new Vector3(0.07f, 0.45f, 0.07f), QuaternionEx.Euler(tilt, 0f, tilt * 0.7f), fry);
        }
        // The carton's top at 0.48 hides the fries' lower ends, which start near 0.28.
        b.Box(new Vector3(0f, 0.24f, 0f), new Vector3(0.52f, 0.48f, 0.34f), new Color(0.95f, 0.2f, 0.25f));
        // The carton's front is at z 0.17, so a badge 0.01 thick centred on 0.175 lies against it
        // without sharing its plane.
        b.Box(new Vector3(0f, 0.3f, 0.175f), new Vector3(0.16f, 0.16f, 0.01f), QuaternionEx.Euler(0f, 0f, 45f), new Color(1f, 0.85f, 0.2f));
    }

    private static void Broccoli(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.4f, 0.12f, 0.08f, new Color(0.65f, 0.88f, 0.45f), 10);
        var green = new Color(0.2f, 0.62f, 0.25f);
        b.Ellipsoid(new Vector3(0f, 0.55f, 0f), new Vector3(0.24f, 0.2f, 0.24f), green, 12, 8);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2f * MathF.PI / 5f;
            b.Ellipsoid(new Vector3(MathF.Cos(a) * 0.22f, 0.48f, MathF.Sin(a) * 0.22f), new Vector3(0.17f, 0.15f, 0.17f),
                new Color(0.25f, 0.7f, 0.3f), 10, 6);
        }
    }

    private static void Apple(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(0f, 0.35f, 0f), new Vector3(0.36f, 0.34f, 0.36f), new Color(0.55f, 0.88f, 0.3f), 16, 10);
        b.Box(new Vector3(0f, 0.74f, 0f), new Vector3(0.04f, 0.14f, 0.04f), new Color(0.45f, 0.3f, 0.15f));
        b.Ellipsoid(new Vector3(0.1f, 0.74f, 0f), new Vector3(0.1f, 0.02f, 0.05f), QuaternionEx.Euler(0f, 0f, 25f), new Color(0.3f, 0.7f, 0.25f), 8, 4);
    }

    private static void Carrot(MeshBuilder b)
    {
        // Upside down like the ice-cream cone: base height and length are both 0.7, so the tip
        // meets the origin.
        ShapeBuilder.Cone(b, new Vector3(0f, 0.7f, 0f), 0.17f, 0.7f, new Color(1f, 0.55f, 0.15f), QuaternionEx.Euler(180f, 0f, 0f));
        var leaf = new Color(0.3f, 0.75f, 0.3f);
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.05f, 0.3f, 0.02f), QuaternionEx.Euler(0f, i * 60f, -15f + i * 15f), leaf);
    }

    private static void Water(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.62f, 0.18f, 0.18f, new Color(0.55f, 0.85f, 1f), 14);
        b.Cylinder(new Vector3(0f, 0.62f, 0f), 0.12f, 0.18f, 0.07f, new Color(0.55f, 0.85f, 1f), 14);
        b.Cylinder(new Vector3(0f, 0.74f, 0f), 0.08f, 0.08f, 0.08f, new Color(0.2f, 0.45f, 0.95f), 10);
        // The label is 0.005 wider than the bottle so the two surfaces don't flicker through each
        // other; it needs no caps, as the bottle fills its inside.
        b.Cylinder(new Vector3(0f, 0.22f, 0f), 0.18f, 0.185f, 0.185f, Color.white, 14, caps: false);
    }
}
