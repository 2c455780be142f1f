namespace Vantrip.Game.Content.Course;

/// <summary>Vertex-coloured meshes of the course's props (fans, pads, rollers, posts, arches), made once and shared.</summary>
public static class PropModels
{
    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Steel = new(0.72f, 0.76f, 0.84f);
    private static readonly Color Navy = new(0.28f, 0.32f, 0.5f);
    private static readonly Color Pink = new(1f, 0.45f, 0.62f);
    private static readonly Color Mint = new(0.35f, 0.88f, 0.75f);
    private static readonly Color Sun = new(1f, 0.82f, 0.25f);

    private static readonly Lazy<Mesh> s_fanHousing = new(() => Make("Fan Housing", b =>
    {
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.5f, 1.2f, 0.5f), Steel);
        b.Cylinder(new Vector3(0f, 1.6f, 0f), 0.6f, 1.05f, 1.05f, QuaternionEx.Euler(0f, 0f, -90f), Navy, 20);
        b.Cylinder(new Vector3(0.62f, 1.6f, 0f), 0.04f, 1.08f, 1.08f, QuaternionEx.Euler(0f, 0f, -90f), White, 20);
    }));

    private static readonly Lazy<Mesh> s_propeller = new(() => Make("Propeller", b =>
    {
        b.Ellipsoid(Vector3.Zero, new Vector3(0.12f, 0.2f, 0.2f), Sun, 10, 6);
        for (int i = 0; i < 3; i++)
        {
            Quaternion q = QuaternionEx.Euler(i * 120f, 0f, 0f);
            b.Box(Vector3.Transform(new Vector3(0f, 0.5f, 0f), q), new Vector3(0.06f, 0.75f, 0.28f), q, Pink);
        }
    }));

    private static readonly Lazy<Mesh> s_wind = new(() => Make("Wind", b =>
    {
        var c = new Color(0.9f, 0.97f, 1f);
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(-1.5f + i * 1.5f, 0f, (i - 1) * 0.5f), new Vector3(1.2f, 0.02f, 0.12f), c);
    }));

    private static readonly Lazy<Mesh> s_spring = new(() => Make("Spring Pad", b =>
    {
        b.Cylinder(Vector3.Zero, 0.18f, 1.2f, 1.2f, Navy, 24);
        b.Cylinder(new Vector3(0f, 0.18f, 0f), 0.06f, 1.05f, 1.05f, Mint, 24);
        ShapeBuilder.Torus(b, new Vector3(0f, 0.2f, 0f), 1.12f, 0.1f, Pink, 24, 8);
    }));

    private static readonly Lazy<Mesh> s_grill = new(() => Make("Fan Grill", b =>
    {
        b.Cylinder(new Vector3(0f, -0.02f, 0f), 0.05f, 1.4f, 1.4f, Steel, 24);
        b.Cylinder(new Vector3(0f, 0.0f, 0f), 0.05f, 1.25f, 1.25f, Navy, 24);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(2.4f, 0.04f, 0.12f), QuaternionEx.Euler(0f, i * 45f, 0f), Steel);
        ShapeBuilder.Cone(b, new Vector3(0f, 0.4f, 0f), 0.3f, 0.45f, new Color(0.9f, 0.97f, 1f), Quaternion.Identity);
    }));

    private static readonly Lazy<Mesh> s_post = new(() => Make("Post", b =>
    {
        b.Cylinder(Vector3.Zero, 0.1f, 0.42f, 0.42f, Navy, 16);
        b.Cylinder(new Vector3(0f, 0.1f, 0f), 1.0f, 0.16f, 0.16f, Steel, 12);
        b.Ellipsoid(new Vector3(0f, 1.12f, 0f), new Vector3(0.22f, 0.22f, 0.22f), Sun, 10, 6);
    }));

    /// <summary>A side fan's stand and drum, facing +X.</summary>
    public static Mesh FanHousing => s_fanHousing.Value;

    /// <summary>Three blades about the X axis.</summary>
    public static Mesh Propeller => s_propeller.Value;

    /// <summary>Pale streaks on the floor showing which way the wind blows (+X).</summary>
    public static Mesh WindStreak => s_wind.Value;

    /// <summary>A round spring pad, 2.4 across.</summary>
    public static Mesh SpringPad => s_spring.Value;

    /// <summary>A floor fan that throws the girl up.</summary>
    public static Mesh FanGrill => s_grill.Value;

    /// <summary>A short post with a knob (spinner axles, rope ends).</summary>
    public static Mesh Post => s_post.Value;

    /// <summary>Springs along the edge of a trampoline patch of half sizes <paramref name="hx"/> × <paramref name="hz"/>.</summary>
    public static Mesh PadRim(float hx, float hz) => Make("Pad Rim", b =>
    {
        for (float x = -hx + 0.5f; x <= hx - 0.4f; x += 1f)
        {
            b.Cylinder(new Vector3(x, 0f, -hz), 0.12f, 0.22f, 0.22f, Pink, 10);
            b.Cylinder(new Vector3(x, 0f, hz), 0.12f, 0.22f, 0.22f, Pink, 10);
        }
        b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(hx * 2f - 0.6f, 0.03f, hz * 2f - 0.6f), Mint);
    });

    /// <summary>A treadmill's end rollers and side rails for a belt <paramref name="w"/> wide and <paramref name="length"/> long.</summary>
    public static Mesh Rollers(float w, float length) => Make("Rollers", b =>
    {
        Quaternion across = QuaternionEx.Euler(0f, 0f, 90f);
        b.Cylinder(new Vector3(w * 0.5f + 0.1f, -0.25f, 0f), w + 0.2f, 0.28f, 0.28f, across, Steel, 14);
        b.Cylinder(new Vector3(w * 0.5f + 0.1f, -0.25f, length), w + 0.2f, 0.28f, 0.28f, across, Steel, 14);
        b.Box(new Vector3(-w * 0.5f - 0.12f, 0.1f, length * 0.5f), new Vector3(0.2f, 0.35f, length), Navy);
        b.Box(new Vector3(w * 0.5f + 0.12f, 0.1f, length * 0.5f), new Vector3(0.2f, 0.35f, length), Navy);
        b.Box(new Vector3(-w * 0.5f - 0.12f, 0.32f, length * 0.5f), new Vector3(0.24f, 0.08f, length), Sun);
        b.Box(new Vector3(w * 0.5f + 0.12f, 0.32f, length * 0.5f), new Vector3(0.24f, 0.08f, length), Sun);
    });

    /// <summary>An arch over the lane, <paramref name="w"/> wide, in two colours.</summary>
    public static Mesh Arch(float w, Color a, Color c) => Make("Arch", b =>
    {
        b.Cylinder(new Vector3(-w * 0.5f, 0f, 0f), 3.6f, 0.22f, 0.22f, a, 12);
        b.Cylinder(new Vector3(w * 0.5f, 0f, 0f), 3.6f, 0.22f, 0.22f, a, 12);
        b.Box(new Vector3(0f, 3.7f, 0f), new Vector3(w + 0.8f, 0.7f, 0.35f), c);
        b.Box(new Vector3(0f, 3.7f, 0f), new Vector3(w + 0.5f, 0.5f, 0.4f), a);
    });

    /// <summary>
    /// The side posts of a food gate, just outside a lane <paramref name="w"/> wide, with round caps. There is no
    /// bar over the lane, and the posts stay low and wide of the lane's edges, so nothing solid crosses the camera's
    /// view of the girl as she runs through, nor passes just under the lens when she hugs an edge.
    /// </summary>
    public static Mesh GatePosts(float w, Color post, Color cap) => Make("Gate Posts", b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w * 0.5f + GatePostOutset);
            b.Cylinder(new Vector3(x, 0f, 0f), GatePostHeight, 0.2f, 0.17f, post, 12);
            b.Ellipsoid(new Vector3(x, GatePostHeight + 0.08f, 0f), new Vector3(0.24f), cap, 12, 8);
        }
    });

    /// <summary>Height of a gate's posts, and how far outside the lane's edges they stand.</summary>
    public const float GatePostHeight = 3.2f, GatePostOutset = 0.35f;

    private static Mesh Make(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }
}
