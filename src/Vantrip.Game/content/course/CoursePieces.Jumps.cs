/*
 * Builds the pieces that carry the girl over a gap or along something narrow: fan and spring
 * launchers, a tightrope and a set of parallel bars. Each one lays a trigger across her path and
 * gives its component markers that say where the move starts or ends. No walkable slab is made
 * here, so the level must place floors before the piece and where she lands. Marker heights
 * matter, because some moves end on their marker and others 1.5 below it.
 */
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>
    /// Height of a jump's landing marker above the floor. A jump ends 1.5 below its marker, so the girl comes
    /// out of the arc just above the floor and drops onto it — which is the touch that lands her.
    /// </summary>
    public const float LandingHeight = 1.7f;

    private static void FanDownLauncher(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        // The trigger spans the whole width, so she is launched wherever she crosses it; the
        // grills below are only for show.
        GameObject launcher = CourseParts.Trigger("FanDown", ctx.Root, new Vector3((l + r) * 0.5f, 1f, p.z), new Vector3(r - l, 2f, 1.2f));
        FanDown fan = launcher.AddComponent<FanDown>();
        // The throw ends exactly on its target, so that one sits on the floor.
        fan.destination = CourseParts.Marker("Destination", ctx.Root, new Vector3(p.destX ?? 0f, 0f, p.dest));
        // Across x -3 to 3 this places grills at -1.4 and 1.4. The row is counted from the left
        // edge, so other widths may leave it off centre.
        for (float x = l + 1.6f; x < r - 1f; x += 2.8f)
            CourseParts.Model("FanGrill", ctx.Root, PropModels.FanGrill, CourseLook.Painted, new Vector3(x, 0.01f, p.z));
        // The piece reaches as far as the landing point, not just the launcher.
        ctx.Reach(p.dest);
    }

    private static void Spring(CourseContext ctx, LevelPiece p)
    {
        (float l, float r) = ctx.Span(p);
        GameObject launcher = CourseParts.Trigger("TrampolineJump", ctx.Root, new Vector3((l + r) * 0.5f, 1f, p.z), new Vector3(r - l, 2f, 1.2f));
        TrampolineJump jump = launcher.AddComponent<TrampolineJump>();
        // Unlike the fan's target this one is raised: 1.7 less the 1.5 drop ends the jump 0.2
        // above the floor.
        jump.destination = CourseParts.Marker("Destination", ctx.Root, new Vector3(p.destX ?? 0f, LandingHeight, p.dest));
        for (float x = l + 1.3f; x < r - 0.8f; x += 2.7f)
            CourseParts.Model("SpringPad", ctx.Root, PropModels.SpringPad, CourseLook.Painted, new Vector3(x, 0f, p.z));
        ctx.Reach(p.dest);
    }

    private static void Tightrope(CourseContext ctx, LevelPiece p)
    {
        // The rope spans a gap; the floors on either side are the level's own pieces.
        float length = p.to - p.from;
        // The cylinder mesh is 2 tall, so half the length as its scale gives the full length, and
        // the quarter turn about x lays it along the lane.
        CourseParts.Model("Rope", ctx.Root, Primitives.GetMesh(PrimitiveType.Cylinder), CourseLook.Rope,
            new Vector3(0f, -0.08f, p.from + length * 0.5f), new Vector3(0.12f, length * 0.5f, 0.12f), QuaternionEx.Euler(90f, 0f, 0f));
        CourseParts.Model("Post", ctx.Root, PropModels.Post, CourseLook.Painted, new Vector3(-0.7f, 0f, p.from));
        CourseParts.Model("Post", ctx.Root, PropModels.Post, CourseLook.Painted, new Vector3(0.7f, 0f, p.from));
        CourseParts.Model("Post", ctx.Root, PropModels.Post, CourseLook.Painted, new Vector3(-0.7f, 0f, p.to));
        CourseParts.Model("Post", ctx.Root, PropModels.Post, CourseLook.Painted, new Vector3(0.7f, 0f, p.to));

        // Runs from 1.7 to 0.7 before the rope, so it catches her while she is still on the floor
        // ahead of the gap.
        GameObject trigger = CourseParts.Trigger("Beam", ctx.Root, new Vector3(0f, 1f, p.from - 1.2f), new Vector3(ctx.Data.width, 2f, 1f));
        trigger.tag = Beam.Tag;
        Beam beam = trigger.AddComponent<Beam>();
        beam.startBeam = CourseParts.Marker("startBeam", ctx.Root, new Vector3(0f, 0f, p.from));
        // Set 0.6 past the rope's end, so the walk finishes beyond the gap's edge.
        beam.endBeam = CourseParts.Marker("endBeam", ctx.Root, new Vector3(0f, 0f, p.to + 0.6f));
        // Zero or less keeps the component's own duration.
        if (p.duration > 0f) beam.duration = p.duration;
    }

    private static void Bars(CourseContext ctx, LevelPiece p)
    {
        float length = p.to - p.from;
        // The parent sits at the root's origin, so the positions of its children read as course
        // coordinates.
        GameObject bars = CourseParts.Child("ParalelBeams", ctx.Root, Vector3.Zero);
        bars.AddComponent<ParalelBeams>();
        Material[] colours = [CourseLook.Spinner, CourseLook.Gold, CourseLook.Pad];
        for (int lane = -1; lane <= 1; lane++)
        {
            // Lanes -1, 0 and 1 become the bars' x through LaneSpacing. The entry markers and the
            // foods use the same spacing and must stay in step with it.
            float x = lane * ParalelBeams.LaneSpacing;
            CourseParts.Model("Bar", bars.transform, Primitives.GetMesh(PrimitiveType.Cylinder), colours[lane + 1],
                new Vector3(x, -0.16f, p.from + length * 0.5f), new Vector3(0.3f, length * 0.5f, 0.3f), QuaternionEx.Euler(90f, 0f, 0f));
            CourseParts.Model("Post", bars.transform, PropModels.Post, CourseLook.Painted, new Vector3(x, -1.3f, p.from + 0.4f));
            CourseParts.Model("Post", bars.transform, PropModels.Post, CourseLook.Painted, new Vector3(x, -1.3f, p.to - 0.4f));
        }

        float mount = p.from + 0.5f;
        EnterParalelBeams entry = CourseParts.Trigger("BeamsEnter", ctx.Root, new Vector3(0f, 1f, p.from - 1.5f),
            new Vector3(ctx.Data.width, 2f, 1f)).AddComponent<EnterParalelBeams>();
        entry.left = CourseParts.Marker("left", ctx.Root, new Vector3(-ParalelBeams.LaneSpacing, 0f, mount));
        entry.center = CourseParts.Marker("center", ctx.Root, new Vector3(0f, 0f, mount));
        entry.right = CourseParts.Marker("right", ctx.Root, new Vector3(ParalelBeams.LaneSpacing, 0f, mount));
        // The centre bar is the destination set at the start.
        entry.destination = entry.center;
        // The ride runs 1.5 below this marker: on top of the bars.
        entry.endPos = CourseParts.Marker("endPos", ctx.Root, new Vector3(0f, 1.5f, p.to - 0.5f));

        // Lies ahead of endPos so she meets it before the ride runs out: with bars from 10 to 30
        // it covers 27 to 28, the ride's end is at 29.5 and the landing at 32.5.
        EnterParalelBeams exit = CourseParts.Trigger("BeamsExit", ctx.Root, new Vector3(0f, 1f, p.to - 2.5f),
            new Vector3(ctx.Data.width, 2f, 1f)).AddComponent<EnterParalelBeams>();
        exit.isExit = true;
        exit.destination = CourseParts.Marker("landing", ctx.Root, new Vector3(0f, 0f, p.to + 2.5f));

        for (int i = 0; i < p.foods.Count; i++)
        {
            LevelPiece f = p.foods[i];
            // A food's x is a lane number here (-1, 0 or 1), not a distance, while its z is a
            // course position like any other.
            Food(ctx, ctx.Root, f.x * ParalelBeams.LaneSpacing, f.z, f.weight, f.model);
        }
        ctx.Reach(p.to + 2.5f);
    }
}
