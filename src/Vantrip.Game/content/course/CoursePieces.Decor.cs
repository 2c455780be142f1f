using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>Height of the water's surface.</summary>
    public const float WaterLevel = -2.2f;

    /// <summary>The name of the water's trigger: the girl falls into anything whose name holds "water".</summary>
    public const string WaterName = "Water";

    private static void ConfettiArch(CourseContext ctx, LevelPiece p)
    {
        GameObject arch = CourseParts.Model("ConfettiArch", ctx.Root, CourseMeshes.Current.Arch(ctx.Data.width, new Color(1f, 0.55f, 0.75f), Color.white),
            CourseLook.Painted, new Vector3(0f, 0f, p.z));
        FadeNearTheLens(arch);
        GameObject trigger = CourseParts.Trigger("Confetti", arch.transform, new Vector3(0f, 1.5f, 0f), new Vector3(ctx.Data.width, 3f, 1f));
        Confetti confetti = trigger.AddComponent<Confetti>();
        confetti.confetti =
        [
            CourseParts.Effect("ConfettiL", arch.transform, new Vector3(-ctx.Half, 3.8f, 0f), ParticleEffectKind.Confetti),
            CourseParts.Effect("ConfettiR", arch.transform, new Vector3(ctx.Half, 3.8f, 0f), ParticleEffectKind.Confetti),
        ];
        ctx.Reach(p.z);
    }

    /// <summary>
    /// An arch over the lane clears away as the girl runs under it: its bar crosses the camera's view of her
    /// soon after she is through.
    /// </summary>
    public static NearFade FadeNearTheLens(GameObject arch, TextMesh? label = null)
    {
        NearFade fade = arch.AddComponent<NearFade>();
        fade.far = NearFade.CameraLag + 1.5f;
        fade.near = NearFade.CameraLag;
        fade.renderers = [arch.GetComponent<Renderer>()!];
        if (label != null) fade.labels = [label];
        return fade;
    }

    /// <summary>A flipping-slat conveyor beside the lane (decoration).</summary>
    private static void Conveyor(CourseContext ctx, LevelPiece p)
    {
        bool right = p.side != "left";
        float x = right ? ctx.Half + 3f : -ctx.Half - 3f;
        GameObject root = CourseParts.Child("Conveyor", ctx.Root, new Vector3(x, 0f, p.z));
        CourseParts.Cube("Base", root.transform, new Vector3(0f, -0.9f, 0f), new Vector3(5f, 1.8f, 2f), CourseLook.Metal);
        CourseParts.Cube("Bed", root.transform, new Vector3(0f, 0.02f, 0f), new Vector3(4.4f, 0.1f, 1.6f), CourseLook.Dark);
        Transform start = CourseParts.Marker("treadmillStart", root.transform, new Vector3(-1.9f, 0.3f, 0f));
        Transform end = CourseParts.Marker("treadmillEnd", root.transform, new Vector3(1.9f, 0.3f, 0f));
        const int Slats = 6;
        Material[] colours = [CourseLook.Spinner, CourseLook.Gold, CourseLook.Pad];
        for (int i = 0; i < Slats; i++)
        {
            GameObject slat = CourseParts.Child("Slat", root.transform, end.localPosition);
            Сonveyor c = slat.AddComponent<Сonveyor>();
            c.treadmillStart = start;
            c.treadmillEnd = end;
            // One lap takes 6.75 s; spread the slats over it.
            c.duration = i * 6.75f / Slats;
            CourseParts.Cube("Top", slat.transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.55f, 0.08f, 1.4f), colours[i % colours.Length]);
        }
        ctx.Reach(p.z);
    }

    /// <summary>The sea under the course and its trigger, from before the start to well past the finish.</summary>
    public static void Water(CourseContext ctx, float end)
    {
        float z0 = -30f, z1 = end + 160f;
        CourseParts.Model("Sea", ctx.Root, Primitives.GetMesh(PrimitiveType.Plane), CourseThemes.Get(ctx.Data.theme).Water,
            new Vector3(0f, WaterLevel, (z0 + z1) * 0.5f), new Vector3(16f, 1f, (z1 - z0) / 10f));
        CourseParts.Trigger(WaterName, ctx.Root, new Vector3(0f, WaterLevel - 1.5f, (z0 + z1) * 0.5f), new Vector3(160f, 2.6f, z1 - z0));
    }
}
