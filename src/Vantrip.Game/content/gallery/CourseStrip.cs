/*
 * Assembles a static display lane from coloured primitives, all parented directly to the given
 * transform and placed in its local space. Build lays water, tiles and rails from the length and
 * width it is given, then calls one helper for each obstacle at a fixed distance along +Z. The
 * tile tops lie at y = 0, and the helpers count their heights from there. Only the fan and the
 * gates follow the width; the other pieces keep fixed sideways positions.
 */
using System.Collections.Immutable;
namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// A stretch of runner course for the showroom: pastel floor tiles on a lane over blue water, with a few
/// obstacle-like pieces (a wall with a hole, a spinner, a fan, a trampoline, a gate pair, treats).
/// </summary>
public static class CourseStrip
{
    /// <summary>
    /// Build cycles through these by index, so tile 4 has the colour of tile 0 again.
    /// </summary>
    private static readonly ImmutableArray<Color> Tiles =
        [Color.FromHex("#FFC8DD"), Color.FromHex("#BDE0FE"), Color.FromHex("#FFF1A8"), Color.FromHex("#CDEAC0")];

    /// <summary>Builds the strip under <paramref name="parent"/>, from z = 0 forward over <paramref name="length"/>.</summary>
    public static void Build(Transform parent, float length, float width)
    {
        GameObject water = Primitives.Create(PrimitiveType.Plane, "Water", parent, Color.FromHex("#3FA7F5"));
        water.transform.localPosition = new Vector3(0f, -0.6f, length * 0.5f);
        // The water's size is fixed and only its centre follows the length, so the strip is always
        // centred on it.
        water.transform.localScale = new Vector3(12f, 1f, 30f);
        water.GetComponent<MeshRenderer>()!.sharedMaterial.SetFloat("_Glossiness", 0.8f);

        // A tile takes 2 units and the division is cut down to whole tiles: length 40 gives 20
        // tiles centred at z = 1 to 39, and length 41 still gives 20, although the rails run the
        // full 41.
        int n = (int)(length / 2f);
        for (int i = 0; i < n; i++)
        {
            GameObject t = Primitives.Create(PrimitiveType.Cube, "Tile", parent, Tiles[i % Tiles.Length]);
            t.transform.localPosition = new Vector3(0f, -0.2f, i * 2f + 1f);
            // 1.96 deep on a step of 2 leaves a 0.04 gap that shows as a seam between tiles.
            t.transform.localScale = new Vector3(width, 0.4f, 1.96f);
        }
        // The step of 2 visits just -1 and 1, the left and the right rail. Half a rail's thickness
        // (0.1) is added to half the width, so the inner faces meet the tile edges exactly.
        for (int side = -1; side <= 1; side += 2)
        {
            GameObject rail = Primitives.Create(PrimitiveType.Cube, "Rail", parent, Color.white);
            rail.transform.localPosition = new Vector3(side * (width * 0.5f + 0.1f), 0.05f, length * 0.5f);
            rail.transform.localScale = new Vector3(0.2f, 0.2f, length);
        }

        // The obstacles sit at fixed distances: wall 14, spinner 20, fan 25, trampoline 29, gates
        // 33. The length has to exceed 33 for the gates to stand over tiles.
        float z = 14f;
        Wall(parent, z);
        Spinner(parent, z + 6f);
        Fan(parent, new Vector3(-width * 0.5f - 0.6f, 0.9f, z + 11f));
        Trampoline(parent, new Vector3(1.3f, 0f, z + 15f));
        Gates(parent, z + 19f, width);
        for (int i = 0; i < 6; i++)
        {
            Color c = i % 2 == 0 ? Color.FromHex("#FF8C42") : Color.FromHex("#FFD23F");
            GameObject food = Primitives.Create(PrimitiveType.Sphere, "Treat", parent, c);
            // Three columns at x = -1.4, 0 and 1.4 are filled in turn while z grows from 8 to
            // 12.5, which ends the treats before the wall at 14.
            food.transform.localPosition = new Vector3(-1.4f + (i % 3) * 1.4f, 0.35f, 8f + i * 0.9f);
            food.transform.localScale = new Vector3(0.45f, 0.35f, 0.45f);
        }
    }

    private static void Wall(Transform parent, float z)
    {
        Color brick = Color.FromHex("#FF8FAB");
        for (int x = -2; x <= 2; x++)
        {
            // Leaving out the middle column makes the hole: the neighbours at ±0.9 are 0.88 wide,
            // so it is open from -0.46 to 0.46.
            if (x == 0) continue;
            GameObject b = Primitives.Create(PrimitiveType.Cube, "Wall", parent, x % 2 == 0 ? brick : Color.FromHex("#FFB3C6"));
            b.transform.localPosition = new Vector3(x * 0.9f, 0.9f, z);
            b.transform.localScale = new Vector3(0.88f, 1.8f, 0.4f);
        }
        GameObject top = Primitives.Create(PrimitiveType.Cube, "WallTop", parent, brick);
        // The lintel spans y = 1.3 to 1.8, flush with the column tops, which leaves a hole 1.3
        // high.
        top.transform.localPosition = new Vector3(0f, 1.55f, z);
        top.transform.localScale = new Vector3(0.9f, 0.5f, 0.4f);
    }

    private static void Spinner(Transform parent, float z)
    {
        GameObject post = Primitives.Create(PrimitiveType.Cylinder, "SpinnerPost", parent, Color.FromHex("#9B5DE5"));
        post.transform.localPosition = new Vector3(0f, 0.5f, z);
        post.transform.localScale = new Vector3(0.4f, 0.5f, 0.4f);
        GameObject bar = Primitives.Create(PrimitiveType.Cube, "SpinnerBar", parent, Color.FromHex("#F15BB5"));
        bar.transform.localPosition = new Vector3(0f, 0.8f, z);
        // A fixed pose: the bar is turned 30° about the vertical once and nothing here moves it
        // afterwards.
        bar.transform.localRotation = QuaternionEx.Euler(0f, 30f, 0f);
        bar.transform.localScale = new Vector3(4.2f, 0.25f, 0.3f);
    }

    private static void Fan(Transform parent, Vector3 at)
    {
        GameObject body = Primitives.Create(PrimitiveType.Cylinder, "Fan", parent, Color.FromHex("#4CC9F0"));
        body.transform.localPosition = at;
        // A quarter turn about Z lays the cylinder's axis along X, so its flat face looks across
        // the lane.
        body.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        body.transform.localScale = new Vector3(1.2f, 0.2f, 1.2f);
        GameObject hub = Primitives.Create(PrimitiveType.Sphere, "FanHub", parent, Color.white);
        // Build puts the fan on the left of the lane, so +X points the hub inwards; a fan on the
        // right would need the opposite sign.
        hub.transform.localPosition = at + new Vector3(0.25f, 0f, 0f);
        hub.transform.localScale = new Vector3(0.35f, 0.35f, 0.35f);
    }

    private static void Trampoline(Transform parent, Vector3 at)
    {
        GameObject pad = Primitives.Create(PrimitiveType.Cylinder, "Trampoline", parent, Color.FromHex("#06D6A0"));
        pad.transform.localPosition = at + new Vector3(0f, 0.12f, 0f);
        pad.transform.localScale = new Vector3(1.5f, 0.12f, 1.5f);
        GameObject top = Primitives.Create(PrimitiveType.Cylinder, "TrampolineTop", parent, Color.FromHex("#FFD166"));
        // Slightly higher than the pad's centre and narrower than the pad (1.2 against 1.5), so
        // the pad's colour stays visible as a rim.
        top.transform.localPosition = at + new Vector3(0f, 0.25f, 0f);
        top.transform.localScale = new Vector3(1.2f, 0.02f, 1.2f);
    }

    private static void Gates(Transform parent, float z, float width)
    {
        Color[] panes = [Color.FromHex("#3A86FF").WithAlpha(0.55f), Color.FromHex("#FF006E").WithAlpha(0.55f)];
        for (int i = 0; i < 2; i++)
        {
            // Each pane is centred on its half of the lane. At width 8 the centres are ±2 and each
            // pane is 3.6 wide, from 0.2 to 3.8, which leaves the middle free for the post.
            float x = (i == 0 ? -1f : 1f) * width * 0.25f;
            GameObject pane = Primitives.Create(PrimitiveType.Cube, "Gate", parent, panes[i]);
            pane.transform.localPosition = new Vector3(x, 1.1f, z);
            pane.transform.localScale = new Vector3(width * 0.45f, 2.2f, 0.08f);
        }
        GameObject mid = Primitives.Create(PrimitiveType.Cube, "GatePost", parent, Color.white);
        mid.transform.localPosition = new Vector3(0f, 1.1f, z);
        mid.transform.localScale = new Vector3(0.15f, 2.3f, 0.2f);
    }
}
