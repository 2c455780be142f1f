/*
 * Describes the gym's fittings as code: a static Lazy holds the recipe, Build runs it on a fresh
 * MeshBuilder, and the matching property returns the finished Mesh. The recipe runs on the first
 * read and later reads give the same instance, so a change made to that mesh shows wherever it is
 * used. Iceboxes come in five looks, and both Icebox and SlotPosition take their measures from
 * Size, which keeps the bottle slots in step with the box walls.
 */
using System.Collections.Immutable;
using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// Vertex-coloured meshes of the gym's fittings, made once and shared: the five icebox looks and a bottle, the
/// water cooler, a sofa, the money pack's bills, spot rings, price pads, fences and the decorations.
/// </summary>
public static class GymPropModels
{
    /// <summary>
    /// Turns a cylinder's upward axis to +X, so a bar begun at its left end grows to the right.
    /// </summary>
    private static readonly Quaternion AlongX = QuaternionEx.Euler(0f, 0f, -90f);

    /// <summary>
    /// The parts stack from the base: body 0 to 0.28, shoulder to 0.34, cap to 0.38. The label's
    /// radius of 0.072 is slightly more than the body's 0.07, so it shows outside the body instead
    /// of sharing its surface.
    /// </summary>
    private static readonly Lazy<Mesh> s_bottle = new(() => Build("Bottle", b =>
    {
        b.Cylinder(Vector3.Zero, 0.28f, 0.07f, 0.07f, GymLook.Water, 10);
        b.Cylinder(new Vector3(0f, 0.28f, 0f), 0.06f, 0.07f, 0.03f, GymLook.Ice, 10);
        b.Cylinder(new Vector3(0f, 0.34f, 0f), 0.04f, 0.035f, 0.035f, GymLook.White, 8);
        b.Cylinder(new Vector3(0f, 0.08f, 0f), 0.08f, 0.072f, 0.072f, GymLook.White, 10);
    }));

    private static readonly ImmutableArray<Lazy<Mesh>> s_iceboxes =
    [
        new(() => Icebox(0)), new(() => Icebox(1)), new(() => Icebox(2)), new(() => Icebox(3)), new(() => Icebox(4)),
    ];

    /// <summary>
    /// The tank rises from the cabinet top at 1.0 to 1.55, where the dome with the same 0.22 radius
    /// closes it. The side crate ends at 0.9, the height at which the three bottles stand.
    /// </summary>
    private static readonly Lazy<Mesh> s_cooler = new(() => Build("Water Cooler", b =>
    {
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.55f, 1.0f, 0.5f), GymLook.White);
        b.Box(new Vector3(0f, 0.62f, 0.26f), new Vector3(0.3f, 0.18f, 0.04f), GymLook.Sky);
        b.Cylinder(new Vector3(0f, 1.0f, 0f), 0.55f, 0.22f, 0.22f, GymLook.Water, 18);
        b.Ellipsoid(new Vector3(0f, 1.55f, 0f), new Vector3(0.22f, 0.1f, 0.22f), GymLook.Water, 18, 6);
        b.Box(new Vector3(0.5f, 0.45f, 0f), new Vector3(0.42f, 0.9f, 0.42f), GymLook.Sky);
        // The remainder of i by 2 staggers the bottles: z is -0.05, 0.05, -0.05 while x goes 0.4,
        // 0.5, 0.6.
        for (int i = 0; i < 3; i++) b.Cylinder(new Vector3(0.4f + i * 0.1f, 0.9f, -0.05f + (i % 2) * 0.1f), 0.3f, 0.06f, 0.06f, GymLook.Water, 8);
    }));

    /// <summary>
    /// The backrest is at -Z, so the sofa faces +Z. The cushion ends at x 0.45 on both sides,
    /// exactly where the armrests begin.
    /// </summary>
    private static readonly Lazy<Mesh> s_sofa = new(() => Build("Sofa", b =>
    {
        b.Box(new Vector3(0f, 0.22f, 0f), new Vector3(1.1f, 0.44f, 0.8f), GymLook.Pink);
        b.Box(new Vector3(0f, 0.5f, 0.05f), new Vector3(0.9f, 0.14f, 0.62f), Color.FromHex("#FF8DB8"));
        b.Box(new Vector3(0f, 0.7f, -0.32f), new Vector3(1.1f, 0.9f, 0.18f), GymLook.Pink);
        for (int s = -1; s <= 1; s += 2) b.Box(new Vector3(s * 0.52f, 0.45f, 0f), new Vector3(0.14f, 0.5f, 0.8f), GymLook.Pink);
    }));

    private static readonly Lazy<Mesh> s_bills = new(() => Build("Money Pack", b =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Layers are 0.1 apart but 0.09 high, leaving a thin gap between bundles, and they are
            // turned by -12, 0 and 12 degrees to look loosely piled.
            float y = 0.05f + i * 0.1f;
            b.Box(new Vector3(0f, y, 0f), new Vector3(0.55f, 0.09f, 0.3f), QuaternionEx.Euler(0f, i * 12f - 12f, 0f), GymLook.Cash);
            // The band is a little higher and deeper than the bundle (0.095 against 0.09, 0.31
            // against 0.3), so it stands out from the surface instead of being buried in it.
            b.Box(new Vector3(0f, y, 0f), new Vector3(0.12f, 0.095f, 0.31f), QuaternionEx.Euler(0f, i * 12f - 12f, 0f), GymLook.White);
        }
    }));

    private static readonly Lazy<Mesh> s_ring = new(() => Build("Spot Ring", b =>
    {
        ShapeBuilder.Torus(b, new Vector3(0f, 0.03f, 0f), 0.72f, 0.07f, GymLook.White, 28, 6);
        // The disc's radius of 0.68 reaches past the ring's inner edge at 0.65, so no gap shows
        // between them. It is raised to 0.012 to keep it off a floor at y = 0, where the two
        // surfaces would flicker.
        b.Disc(new Vector3(0f, 0.012f, 0f), 0.68f, Quaternion.Identity, true, new Color(1f, 1f, 1f, 1f), 28);
    }));

    private static readonly Lazy<Mesh> s_pad = new(() => Build("Price Pad", b =>
    {
        b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 0.04f, 1.5f), GymLook.White);
        // The coloured top ends at 0.05, just above the white slab's 0.04, and is 0.2 narrower,
        // which leaves a white border of 0.1 all round.
        b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.04f, 1.3f), GymLook.Sun);
    }));

    private static readonly Lazy<Mesh> s_plant = new(() => Build("Plant", b =>
    {
        b.Cylinder(Vector3.Zero, 0.45f, 0.22f, 0.3f, GymLook.Coral, 14);
        // The foliage reaches down to 0.35, below the pot's rim at 0.45, so it appears to grow out
        // of the pot.
        b.Ellipsoid(new Vector3(0f, 0.85f, 0f), new Vector3(0.38f, 0.5f, 0.38f), GymLook.Leaf, 12, 8);
        b.Ellipsoid(new Vector3(0.18f, 1.2f, 0.05f), new Vector3(0.22f, 0.3f, 0.22f), Color.FromHex("#56D67F"), 10, 6);
    }));

    private static readonly Lazy<Mesh> s_rack = new(() => Build("Dumbbell Rack", b =>
    {
        b.Box(new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 0.06f, 0.45f), QuaternionEx.Euler(-12f, 0f, 0f), GymLook.Navy);
        b.Box(new Vector3(0f, 0.7f, -0.05f), new Vector3(1.6f, 0.06f, 0.4f), QuaternionEx.Euler(-12f, 0f, 0f), GymLook.Navy);
        for (int s = -1; s <= 1; s += 2) b.Box(new Vector3(s * 0.78f, 0.4f, 0f), new Vector3(0.06f, 0.8f, 0.5f), GymLook.Navy);
        Color[] colors = [GymLook.Pink, GymLook.Sun, GymLook.Teal, GymLook.Sky, GymLook.Grape];
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
            {
                // Dumbbells sit 0.1 above the centre of their shelf: 0.45 over the shelf at 0.35,
                // 0.8 over the one at 0.7. The row term in z moves the upper row back with its
                // shelf.
                Vector3 c = new(-0.6f + i * 0.3f, 0.45f + row * 0.35f, 0.02f - row * 0.06f);
                b.Cylinder(c - new Vector3(0.09f, 0f, 0f), 0.18f, 0.02f, 0.02f, AlongX, GymLook.Steel, 6);
                b.Ellipsoid(c - new Vector3(0.09f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.07f), colors[i], 8, 5);
                b.Ellipsoid(c + new Vector3(0.09f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.07f), colors[i], 8, 5);
            }
    }));

    private static readonly Lazy<Mesh> s_kettlebells = new(() => Build("Kettlebells", b =>
    {
        Color[] colors = [GymLook.Grape, GymLook.Pink, GymLook.Teal, GymLook.Sun];
        for (int i = 0; i < 4; i++)
        {
            // The radius grows from 0.12 to 0.18, and using it as the centre height too makes each
            // ball rest on y = 0. The biggest neighbours need 0.34 of the 0.4 spacing, so they
            // stay apart.
            float x = -0.6f + i * 0.4f, r = 0.12f + i * 0.02f;
            b.Ellipsoid(new Vector3(x, r, 0f), new Vector3(r, r, r), colors[i], 12, 8);
            ShapeBuilder.Torus(b, new Vector3(x, r * 2f + 0.02f, 0f), r * 0.6f, 0.025f, colors[i], 12, 6);
        }
    }));

    private static readonly Lazy<Mesh> s_lockers = new(() => Build("Lockers", b =>
    {
        Color[] colors = [GymLook.Sky, GymLook.Teal, GymLook.Sky, GymLook.Teal];
        for (int i = 0; i < 4; i++)
        {
            // Lockers 0.48 wide on a spacing of 0.5 leave a dark seam of 0.02. The front is +Z:
            // the strip and handle are placed at z 0.26, just off the door face at 0.25.
            b.Box(new Vector3(-0.75f + i * 0.5f, 0.9f, 0f), new Vector3(0.48f, 1.8f, 0.5f), colors[i]);
            b.Box(new Vector3(-0.75f + i * 0.5f, 1.4f, 0.26f), new Vector3(0.3f, 0.05f, 0.02f), GymLook.White);
            b.Box(new Vector3(-0.62f + i * 0.5f, 0.9f, 0.26f), new Vector3(0.04f, 0.14f, 0.03f), GymLook.Steel);
        }
    }));

    private static readonly Lazy<Mesh> s_desk = new(() => Build("Reception Desk", b =>
    {
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1.0f, 0.7f), GymLook.White);
        b.Box(new Vector3(0f, 1.03f, 0f), new Vector3(2.5f, 0.06f, 0.8f), GymLook.Pink);
        b.Box(new Vector3(0f, 0.5f, 0.36f), new Vector3(2.2f, 0.3f, 0.02f), GymLook.Sun);
        // The screen's lower edge is at 1.06, exactly the upper face of the desk top.
        b.Box(new Vector3(0.6f, 1.2f, -0.1f), new Vector3(0.4f, 0.28f, 0.04f), GymLook.Navy);
    }));

    /// <summary>A carried or stored bottle of water, standing on its base.</summary>
    public static Mesh Bottle => s_bottle.Value;

    /// <summary>The icebox of look <paramref name="look"/> (0..4), opening upwards; its bottle slots are <see cref="IceboxSlots"/>.</summary>
    public static Mesh IceboxLook(int look) => s_iceboxes[look].Value;

    public static Mesh Cooler => s_cooler.Value;
    public static Mesh Sofa => s_sofa.Value;
    public static Mesh Bills => s_bills.Value;
    public static Mesh Ring => s_ring.Value;
    public static Mesh PricePad => s_pad.Value;
    public static Mesh Plant => s_plant.Value;
    public static Mesh Rack => s_rack.Value;
    public static Mesh Kettlebells => s_kettlebells.Value;
    public static Mesh Lockers => s_lockers.Value;
    public static Mesh Desk => s_desk.Value;

    /// <summary>Bottle slots of each icebox look: the capacity of its first level (3, 6, 9, 12), 21 for the last.</summary>
    public static int SlotCount(int look) => look >= 4 ? 21 : look * 3 + 3;

    /// <summary>Where slot <paramref name="slot"/> of look <paramref name="look"/> stands (rows of up to 7 bottles).</summary>
    public static Vector3 SlotPosition(int look, int slot)
    {
        (float w, float d, float h) = Size(look);
        // Rows are rounded up: look 3 has 12 slots in 4 rows of 3, look 4 has 21 in 3 rows of 7.
        // Slots are expected to lie between 0 and SlotCount(look) - 1.
        int perRow = look >= 4 ? 7 : 3;
        int rows = (SlotCount(look) + perRow - 1) / perRow;
        int row = slot / perRow, col = slot % perRow;
        // Centres the columns on x = 0. The 0.3 keeps the outer bottles 0.15 inside the outer
        // edge, which is the wall's 0.08 plus the bottle's radius of 0.07. For look 1, slot 5 is
        // row 1, column 2, giving x 0.35 and z 0.225.
        float x = (col - (perRow - 1) * 0.5f) * ((w - 0.3f) / Math.Max(1, perRow - 1));
        // A single row, as in look 0, goes in the middle of the box.
        float z = rows == 1 ? 0f : (row - (rows - 1) * 0.5f) * ((d - 0.25f) / Math.Max(1, rows - 1));
        // Measured down from the rim, so it follows the box height; a 0.38-high bottle then shows
        // 0.16 above the walls.
        return new Vector3(x, h - 0.22f, z);
    }

    /// <summary>
    /// Outer width, depth and height. The last arm serves look 4 and also any number outside the
    /// range, but Icebox itself accepts only 0 to 4 because it indexes its colours by look.
    /// </summary>
    private static (float w, float d, float h) Size(int look) => look switch
    {
        0 => (0.9f, 0.55f, 0.6f),
        1 => (1.0f, 0.7f, 0.65f),
        2 => (1.1f, 0.85f, 0.7f),
        3 => (1.2f, 1.0f, 0.75f),
        _ => (1.6f, 1.05f, 0.8f),
    };

    private static Mesh Icebox(int look)
    {
        Color[] shells = [GymLook.Sky, GymLook.Teal, GymLook.Grape, GymLook.Pink, GymLook.Sun];
        (float w, float d, float h) = Size(look);
        return Build("Icebox " + look, b =>
        {
            Color shell = shells[look];
            // Floor and four walls 0.08 thick, with no lid, so the inside stays visible from
            // above.
            b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(w, 0.1f, d), shell);
            b.Box(new Vector3(0f, h * 0.5f, d * 0.5f - 0.04f), new Vector3(w, h, 0.08f), shell);
            b.Box(new Vector3(0f, h * 0.5f, -d * 0.5f + 0.04f), new Vector3(w, h, 0.08f), shell);
            for (int s = -1; s <= 1; s += 2) b.Box(new Vector3(s * (w * 0.5f - 0.04f), h * 0.5f, 0f), new Vector3(0.08f, h, d), shell);
            // The ice sheet is 0.16 smaller than the box, twice the wall thickness, so it meets
            // the inner wall faces.
            b.Box(new Vector3(0f, h - 0.3f, 0f), new Vector3(w - 0.16f, 0.04f, d - 0.16f), GymLook.Ice);
            // The plate lies flat against the outside of the -Z wall, while the white rail below
            // goes on the +Z side.
            b.Box(new Vector3(0f, h * 0.5f, -d * 0.5f - 0.005f), new Vector3(w * 0.7f, h * 0.3f, 0.01f), GymLook.White);
            b.Box(new Vector3(0f, h + 0.02f, d * 0.5f + 0.05f), new Vector3(w, 0.06f, 0.14f), GymLook.White);
        });
    }

    private static Mesh Build(string name, Action<MeshBuilder> fill)
    {
        var b = new MeshBuilder();
        fill(b);
        return b.ToMesh(name);
    }
}
