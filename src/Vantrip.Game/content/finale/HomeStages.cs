/*
 * Builds one stage layout in three colour variants and offers each to the resource registry as a
 * prefab. Register pairs the stage numbers with rows of the theme table, and each prefab carries a
 * callback that runs Build with its own row. The dais and rim scale with DuelBuilder.StageRadius,
 * while the pillars, lamps and banner stand at fixed offsets and do not follow a change of that
 * radius.
 */
using System.Collections.Immutable;
using System.Globalization;
using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The three home stages a boss level shows from afar until the duel begins ("Finish_06" to "Finish_08"): a
/// round dais ringed by pillars with lamps and a crown-topped banner, each in its own colours.
/// </summary>
public static class HomeStages
{
    /// <summary>
    /// Floor also colours the banner and Pillar also colours the rim, so three colours dress the
    /// whole stage.
    /// </summary>
    private sealed record Theme(Color Floor, Color Pillar, Color Lamp);

    /// <summary>
    /// Row order follows the stage number: row 0 is stage 6, row 2 is stage 8.
    /// </summary>
    private static readonly ImmutableArray<Theme> s_themes =
    [
        new(Color.FromHex("#FF7BAC"), Color.FromHex("#FFF1F6"), Color.FromHex("#FFD54A")),
        new(Color.FromHex("#5CC8FF"), Color.FromHex("#E9F7FF"), Color.FromHex("#FF6FA8")),
        new(Color.FromHex("#FFC83D"), Color.FromHex("#FFF8E1"), Color.FromHex("#7E5CF0")),
    ];

    /// <summary>Resource path of home stage <paramref name="number"/> (6, 7 or 8).</summary>
    public static string PathOf(int number) =>
        string.Format(CultureInfo.InvariantCulture, ResourcePaths.Prefabs.FinishArenaFormat, number);

    public static void Register(ResourceRegistry resources)
    {
        for (int n = 6; n <= 8; n++)
        {
            // These locals live inside the loop so that each lambda keeps its own pair; a captured
            // n would already be 9 once the loop has ended.
            int theme = n - 6;
            string name = "Finish_0" + n.ToString(CultureInfo.InvariantCulture);
            resources.Register(PathOf(n), () => new Prefab(name, root => Build(root, s_themes[theme])));
        }
    }

    private static void Build(GameObject root, Theme theme)
    {
        Transform t = root.transform;
        var floor = new Material("Home Floor", theme.Floor);
        var pillar = new Material("Home Pillar", theme.Pillar);
        var lamp = new Material("Home Lamp", theme.Lamp);
        Mesh cylinder = Primitives.GetMesh(PrimitiveType.Cylinder);
        CourseParts.Model("Dais", t, cylinder, floor, new Vector3(0f, -0.45f, 0f), new Vector3(DuelBuilder.StageRadius * 2f, 0.45f, DuelBuilder.StageRadius * 2f));
        CourseParts.Model("Rim", t, cylinder, pillar, new Vector3(0f, 0.02f, 0f), new Vector3(DuelBuilder.StageRadius * 1.6f, 0.04f, DuelBuilder.StageRadius * 1.6f));
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60° round a circle of radius 5.2, with angle 0 on +Z: i = 1 lands at about
            // (4.5, 0, 2.6).
            float a = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Sin(a) * 5.2f, 0f, MathF.Cos(a) * 5.2f);
            CourseParts.Model("Pillar", t, cylinder, pillar, at + new Vector3(0f, 1.6f, 0f), new Vector3(0.55f, 1.6f, 0.55f));
            CourseParts.Model("Lamp", t, Primitives.GetMesh(PrimitiveType.Sphere), lamp, at + new Vector3(0f, 3.5f, 0f), new Vector3(0.75f));
        }
        CourseParts.Cube("Banner", t, new Vector3(0f, 4.6f, 4.8f), new Vector3(6f, 1.6f, 0.2f), floor);
        // The banner's front face is at z = 4.7, so the text at 4.5 stands 0.2 clear of it.
        CourseParts.Label("BannerText", t, new Vector3(0f, 4.6f, 4.5f), "BOSS FIGHT", Color.white, 0.9f);
    }
}
