using Vantrip.Engine.Physics;

namespace Vantrip.Game.Content.Course;

/// <summary>Small building steps shared by the course pieces: children, markers, meshes and collider boxes.</summary>
public static class CourseParts
{
    /// <summary>An empty child at a local position.</summary>
    public static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>A marker: a child used only for its position.</summary>
    public static Transform Marker(string name, Transform parent, Vector3 localPosition) =>
        Child(name, parent, localPosition).transform;

    /// <summary>A child drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Model(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition,
        Vector3? scale = null, Quaternion? rotation = null)
    {
        GameObject go = Child(name, parent, localPosition);
        if (scale is { } s) go.transform.localScale = s;
        if (rotation is { } r) go.transform.localRotation = r;
        Primitives.AddMesh(go, mesh, material);
        return go;
    }

    /// <summary>A box drawn as a scaled cube: centre and size in the parent's space.</summary>
    public static GameObject Cube(string name, Transform parent, Vector3 center, Vector3 size, Material material) =>
        Model(name, parent, Primitives.GetMesh(PrimitiveType.Cube), material, center, size);

    /// <summary>A box collider on <paramref name="go"/> (in its own space).</summary>
    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger)
    {
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A child holding a trigger box of <paramref name="size"/> centred on it.</summary>
    public static GameObject Trigger(string name, Transform parent, Vector3 center, Vector3 size)
    {
        GameObject go = Child(name, parent, center);
        Box(go, Vector3.Zero, size, trigger: true);
        return go;
    }

    /// <summary>Most particles a course effect holds (its bursts are smaller).</summary>
    public const int EffectCapacity = 64;

    /// <summary>A particle effect child, switched off until something plays it.</summary>
    public static ParticleSystem Effect(string name, Transform parent, Vector3 localPosition, ParticleEffectKind kind,
        Color? color = null)
    {
        GameObject go = Child(name, parent, localPosition);
        ParticleSystem fx = go.AddComponent<ParticleSystem>();
        fx.effect = kind;
        // The size of the buffer an effect starts with: playing it mid-run then allocates nothing.
        fx.maxParticles = EffectCapacity;
        if (color is { } c) fx.startColor = c;
        go.SetActive(false);
        return fx;
    }

    /// <summary>A label over the course, facing the camera.</summary>
    public static TextMesh Label(string name, Transform parent, Vector3 localPosition, string text, Color color, float size)
    {
        GameObject go = Child(name, parent, localPosition);
        TextMesh label = go.AddComponent<TextMesh>();
        label.text = text;
        label.color = color;
        label.characterSize = size;
        return label;
    }
}
