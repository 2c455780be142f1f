using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// The built-in shapes, sized like common engines' primitives: cube 1 × 1 × 1, sphere of diameter 1, cylinder
/// and capsule 2 high and 1 across, plane 10 × 10 facing up, quad 1 × 1 facing −Z. The meshes are made once per
/// process and shared; treat them as read-only (build your own with <see cref="MeshBuilder"/> to edit one).
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> s_cube = new(() => Build("Cube", b => b.Box(Vector3.Zero, Vector3.One, Color.white)));
    private static readonly Lazy<Mesh> s_sphere = new(() => WithLowDetail(Sphere(12, 8), Sphere(8, 6), 0.12f, Sphere(6, 4), 0.04f));
    private static readonly Lazy<Mesh> s_cylinder = new(() => WithLowDetail(Cylinder(14), Cylinder(9), 0.12f, Cylinder(6), 0.04f));
    private static readonly Lazy<Mesh> s_capsule = new(() => WithLowDetail(Capsule(20, 14), Capsule(10, 7), 0.15f, Capsule(6, 4), 0.05f));
    private static readonly Lazy<Mesh> s_plane = new(() => Build("Plane", b =>
        b.Quad(new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5), new Vector3(-5, 0, -5), Color.white)));
    private static readonly Lazy<Mesh> s_quad = new(() => Build("Quad", b =>
        b.Quad(new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(-0.5f, -0.5f, 0), Color.white)));

    /// <summary>The shared mesh of a primitive.</summary>
    public static Mesh GetMesh(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => s_cube.Value,
        PrimitiveType.Sphere => s_sphere.Value,
        PrimitiveType.Cylinder => s_cylinder.Value,
        PrimitiveType.Capsule => s_capsule.Value,
        PrimitiveType.Plane => s_plane.Value,
        PrimitiveType.Quad => s_quad.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown primitive"),
    };

    /// <summary>
    /// A new object in the running game's active scene (or the scene being built) with a <see cref="MeshFilter"/>
    /// holding the primitive's mesh and a <see cref="MeshRenderer"/> with its own white material.
    /// </summary>
    public static GameObject Create(PrimitiveType type, string? name = null) => Create(type, name, null, null);

    /// <summary>As <see cref="Create(PrimitiveType, string?)"/>, coloured and placed under a parent (local origin).</summary>
    public static GameObject Create(PrimitiveType type, string? name, Transform? parent, Color? color)
    {
        var go = new GameObject(name ?? type.ToString());
        if (parent is not null) go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = GetMesh(type);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(type + " Material", color ?? Color.white);
        return go;
    }

    /// <summary>Adds a renderer for <paramref name="mesh"/> with <paramref name="material"/> to an object.</summary>
    public static MeshRenderer AddMesh(GameObject go, Mesh mesh, Material material)
    {
        (go.GetComponent<MeshFilter>() ?? go.AddComponent<MeshFilter>()).sharedMesh = mesh;
        MeshRenderer r = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    private static Mesh Build(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }

    private static Mesh Sphere(int segments, int rings) =>
        Build("Sphere", b => b.Ellipsoid(Vector3.Zero, new Vector3(0.5f), Color.white, segments, rings));

    private static Mesh Cylinder(int segments) =>
        Build("Cylinder", b => b.Cylinder(new Vector3(0, -1, 0), 2f, 0.5f, 0.5f, Color.white, segments));

    // Two half spheres joined by an open tube; the seams share positions and normals, so shading is smooth.
    private static Mesh Capsule(int segments, int rings) => Build("Capsule", b =>
    {
        b.Ellipsoid(new Vector3(0, 0.5f, 0), new Vector3(0.5f), Color.white, segments, rings);
        b.Cylinder(new Vector3(0, -0.5f, 0), 1f, 0.5f, 0.5f, Color.white, segments, caps: false);
        b.Ellipsoid(new Vector3(0, -0.5f, 0), new Vector3(0.5f), Color.white, segments, rings);
    });

    // Round shapes far away or small on screen are drawn with fewer sides: nobody sees the difference at a few
    // dozen pixels, and the software renderer's cost is mostly per triangle.
    private static Mesh WithLowDetail(Mesh full, Mesh medium, float mediumBelow, Mesh low, float lowBelow)
    {
        medium.lowDetail = low;
        medium.lowDetailBelow = lowBelow;
        full.lowDetail = medium;
        full.lowDetailBelow = mediumBelow;
        return full;
    }
}
