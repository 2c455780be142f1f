/*
 * Builds the surfaces the girl runs on: plain floors, fan zones, trampolines, treadmill belts and
 * glass. Each builder asks ctx.Span for the piece's left and right edges and hands them to
 * FloorBox, which makes the slab, its collider and its tag and reports the far end through
 * ctx.Reach. The special floors then add their behaviour to that slab or to triggers standing over
 * it. Positions are course coordinates, with x across the lane, z along it and walking height at
 * 0.
 */
using Vantrip.Engine.Physics;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>The tag the girl walks on.</summary>
    public const string FloorTag = "Floor";

    /// <summary>Depth of a floor slab below its top (the top is at height 0).</summary>
    public const float FloorDepth = 1f;

    /// <summary>
    /// One material shared by the trims of every slab, so a change to it shows on all of them.
    /// </summary>
    private static readonly Material s_trim = new("Course Trim", new Color(1f, 1f, 1f));

    private static void Floor(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        // The counter hands each floor its own number and then moves on; fan zones draw from the
        // same counter, so they take a turn in the sequence too.
        FloorBox(ctx, "Floor", p.from, p.to, l, r, CourseLook.FloorMaterial(ctx.Data.theme, ctx.Floors++));
    }

    /// <summary>
    /// A walkable slab from <paramref name="z0"/> to <paramref name="z1"/> and <paramref name="x0"/> to
    /// <paramref name="x1"/>, top at 0, tagged <see cref="FloorTag"/>, with white trims along its sides.
    /// </summary>
    private static GameObject FloorBox(CourseContext ctx, string name, float z0, float z1, float x0, float x1,
        Material? material, string tag = FloorTag)
    {
        // For z 10 to 20 and x -3 to 3 the size is (6, 1, 10) and the centre (0, -0.5, 15), which
        // puts the top at 0.
        var size = new Vector3(x1 - x0, FloorDepth, z1 - z0);
        var center = new Vector3((x0 + x1) * 0.5f, -FloorDepth * 0.5f, (z0 + z1) * 0.5f);
        GameObject go;
        if (material is null)
        {
            // With no material the slab is a bare object that collides but does not show. It is
            // scaled by hand so the unit collider below fits it as it fits the cube.
            go = CourseParts.Child(name, ctx.Root, center);
            go.transform.localScale = size;
        }
        else
        {
            go = CourseParts.Cube(name, ctx.Root, center, size, material);
            // Trims hang from the course root, not the slab, because the slab's scale would
            // stretch them.
            Trim(ctx.Root, x0, z0, z1);
            Trim(ctx.Root, x1, z0, z1);
        }
        go.tag = tag;
        // The box is one unit in the slab's own space; the object's scale brings it to full size.
        // Passing the real size here would apply it twice.
        CourseParts.Box(go, Vector3.Zero, Vector3.One, trigger: false);
        ctx.Reach(z1);
        return go;
    }

    /// <summary>
    /// Centred on the slab's edge, so half its 0.16 width overhangs. Its top is at -0.45 + 0.48 =
    /// 0.03, a slight lip above the floor.
    /// </summary>
    private static void Trim(Transform root, float x, float z0, float z1) =>
        CourseParts.Cube("Trim", root, new Vector3(x, -0.45f, (z0 + z1) * 0.5f), new Vector3(0.16f, 0.96f, z1 - z0), s_trim);

    private static void Fan(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        GameObject patch = FloorBox(ctx, "FanZone", p.from, p.to, l, r, CourseLook.FloorMaterial(ctx.Data.theme, ctx.Floors++));
        FanZone fan = patch.AddComponent<FanZone>();
        // Anything but "right", an empty side included, puts the fan on the left blowing right.
        // The style names the side the fan stands on, not the way the wind goes.
        bool blowsRight = p.side != "right";
        fan.fanStyle = blowsRight ? FanStyle.Left : FanStyle.Right;
        // A force of zero or less leaves the component's own default in place.
        if (p.force > 0f) fan.windForce = p.force;

        // The fan stands on the side it blows from, facing across the lane.
        float x = blowsRight ? l - 1.1f : r + 1.1f;
        float z = (p.from + p.to) * 0.5f;
        GameObject housing = CourseParts.Model("Fan", ctx.Root, PropModels.FanHousing, CourseLook.Painted,
            new Vector3(x, 0f, z), rotation: QuaternionEx.Euler(0f, blowsRight ? 0f : 180f, 0f));
        GameObject propeller = CourseParts.Model("Propeller", housing.transform, PropModels.Propeller, CourseLook.Painted,
            new Vector3(0.35f, 1.6f, 0f));
        fan.propeller = propeller.transform;
        // A zone from 10 to 20 gets streaks at 11.5, 14.5 and 17.5; one 2.5 long or shorter gets
        // none.
        for (float wz = p.from + 1.5f; wz < p.to - 1f; wz += 3f)
            CourseParts.Model("Wind", ctx.Root, PropModels.WindStreak, CourseLook.Painted,
                new Vector3((l + r) * 0.5f, 0.02f, wz), rotation: QuaternionEx.Euler(0f, blowsRight ? 0f : 180f, 0f));
    }

    private static void TrampolinePad(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        GameObject pad = FloorBox(ctx, "Trampoline", p.from, p.to, l, r, CourseLook.Pad);
        Trampoline trampoline = pad.AddComponent<Trampoline>();
        // Without a destX she is sent to the middle of the lane. The marker is raised by
        // LandingHeight because the jump ends below it.
        trampoline.destination = CourseParts.Marker("Destination", ctx.Root, new Vector3(p.destX ?? 0f, LandingHeight, p.dest));
        CourseParts.Model("Springs", ctx.Root, CourseMeshes.Current.PadRim((r - l) * 0.5f, (p.to - p.from) * 0.5f), CourseLook.Painted,
            new Vector3((l + r) * 0.5f, 0f, (p.from + p.to) * 0.5f));
        AddAnimator(pad, "Play");
    }

    private static void TreadmillBelt(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        float cx = (l + r) * 0.5f, w = r - l;
        // The belt is not a "Floor": stepping on it must not end the treadmill run it starts.
        GameObject belt = FloorBox(ctx, "Belt", p.from, p.to, l, r, CourseLook.Belt, tag: "Treadmill");
        // Its own material, tiled along its length: the scroll moves this belt's stripes only.
        belt.GetComponent<MeshRenderer>()!.material.mainTextureScale = new Vector2(1f, (p.to - p.from) * 0.5f);
        TreadmillMovement scroll = belt.AddComponent<TreadmillMovement>();
        CourseParts.Model("Rollers", ctx.Root, CourseMeshes.Current.Rollers(w, p.to - p.from), CourseLook.Painted, new Vector3(cx, 0f, p.from));

        // The trigger stops 0.8 short of each end, clear of the 0.6 deep exit triggers there: a
        // belt from 10 to 20 has exits at 10 to 10.6 and 19.4 to 20, and this one from 10.8 to
        // 19.2. Belts under 2.1 long still get a depth of 0.5.
        Treadmill treadmill = CourseParts.Trigger("Treadmill", ctx.Root, new Vector3(cx, 1f, (p.from + p.to) * 0.5f),
            new Vector3(w, 2f, MathF.Max(0.5f, p.to - p.from - 1.6f))).AddComponent<Treadmill>();
        GameObject start = CourseParts.Trigger("startPos", ctx.Root, new Vector3(cx, 1f, p.from + 0.3f), new Vector3(w, 2f, 0.6f));
        start.AddComponent<TreadmillExit>();
        GameObject end = CourseParts.Trigger("endPos", ctx.Root, new Vector3(cx, 1f, p.to - 0.3f), new Vector3(w, 2f, 0.6f));
        end.AddComponent<TreadmillExit>();
        treadmill.startPos = start.transform;
        treadmill.endPos = end.transform;

        // The pair that works the belt's scroll sits outside the belt, 4 before it and 2 past it.
        // Both point at the same scroll, and isExit tells them apart.
        EnterTreadmill on = CourseParts.Trigger("BeltOn", ctx.Root, new Vector3(cx, 1f, p.from - 4f), new Vector3(w, 2f, 1f))
            .AddComponent<EnterTreadmill>();
        on.treadmill = scroll;
        EnterTreadmill off = CourseParts.Trigger("BeltOff", ctx.Root, new Vector3(cx, 1f, p.to + 2f), new Vector3(w, 2f, 1f))
            .AddComponent<EnterTreadmill>();
        off.treadmill = scroll;
        off.isExit = true;
    }

    private static void GlassFloor(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        // One hidden slab carries her; the panes on it only show and crack.
        FloorBox(ctx, "GlassFloor", p.from, p.to, l, r, null);
        // A slab without material gets no trims, so these metal rails edge it instead, their tops
        // level with the floor.
        CourseParts.Cube("Frame", ctx.Root, new Vector3(l, -0.3f, (p.from + p.to) * 0.5f), new Vector3(0.25f, 0.6f, p.to - p.from), CourseLook.Metal);
        CourseParts.Cube("Frame", ctx.Root, new Vector3(r, -0.3f, (p.from + p.to) * 0.5f), new Vector3(0.25f, 0.6f, p.to - p.from), CourseLook.Metal);

        var third = (p.to - p.from) / 3f;
        var floors = new GameObject[3];
        for (int f = 0; f < 3; f++)
        {
            GameObject floor = CourseParts.Child("GlassFloors" + (f + 1), ctx.Root, new Vector3(0f, 0f, p.from + f * third));
            // Panes are about one unit square: a lane 6 wide with thirds 4 long gets 4 rows of 6.
            // The minimum of 1 keeps the divisions below from dividing by zero on a tiny piece.
            int rows = Math.Max(1, (int)MathF.Round(third));
            int cols = Math.Max(1, (int)MathF.Round(r - l));
            float pw = (r - l) / cols, pd = third / rows;
            for (int row = 0; row < rows; row++)
                for (int col = 0; col < cols; col++)
                    CourseParts.Cube(GlassEnter.PaneName, floor.transform,
                        new Vector3(l + (col + 0.5f) * pw, -0.06f, (row + 0.5f) * pd), new Vector3(pw - 0.06f, 0.12f, pd - 0.06f),
                        CourseLook.Glass);
            floors[f] = floor;
        }

        // Covers the whole glass floor, and is given the three sections in the order she crosses
        // them.
        GlassEnter enter = CourseParts.Trigger("GlassEnter", ctx.Root, new Vector3((l + r) * 0.5f, 1f, (p.from + p.to) * 0.5f),
            new Vector3(r - l, 2f, p.to - p.from)).AddComponent<GlassEnter>();
        enter.glassFloors1 = floors[0];
        enter.glassFloors2 = floors[1];
        enter.glassFloors3 = floors[2];
        enter.glass = CourseLook.Glass;
        enter.pieses = CourseLook.GlassCracked;
        // Starts 0.3 past the end of the glass, so it does not overlap the trigger above.
        CourseParts.Trigger("GlassExit", ctx.Root, new Vector3((l + r) * 0.5f, 1f, p.to + 0.6f), new Vector3(r - l, 2f, 0.6f))
            .AddComponent<GlassExit>();
    }
}
