/*
 * Fills the resource registry with finish stages assembled in code instead of loaded from assets.
 * Register only stores factories; the Build methods do the work when a prefab is made. The runway
 * and the duel both go through Line, whose trigger carries the FinishStandIn that ends the level,
 * while the arenas are scenery without a finish line. The static materials are shared, so changing
 * one recolours each part that uses it.
 */
using System.Globalization;
using Vantrip.Game.Content;
using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Registers the stand-in finishes under the finales' resource paths — the runway
/// "Prefabs/Common/Finish/FinishGameAss", the duel "Prefabs/Common/Finish/FinishFightTweark" and the home stages
/// "Prefabs/Common/Finish/Finish_06" to "_08" — and builds their parts. Paths already registered (by the real
/// finales) are left alone.
/// </summary>
public static class FinishStandInParts
{
    public const string RunwayPath = ResourcePaths.Prefabs.FinishGameAss;
    public const string DuelPath = ResourcePaths.Prefabs.FinishFightTweark;

    private static readonly Material s_tileA = new("Runway Tile", new Color(1f, 0.95f, 0.7f));
    private static readonly Material s_tileB = new("Runway Tile", new Color(1f, 0.78f, 0.85f));
    private static readonly Material s_stage = new("Duel Stage", new Color(0.55f, 0.45f, 0.95f));
    /// <summary>
    /// Indexed by arena number minus 6, so the order must stay 06, 07, 08 and the length must match
    /// the loop in Register.
    /// </summary>
    private static readonly Material[] s_arenas =
    [
        new("Arena 06", new Color(1f, 0.55f, 0.7f)), new("Arena 07", new Color(0.4f, 0.8f, 1f)), new("Arena 08", new Color(1f, 0.8f, 0.3f)),
    ];

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        if (!resources.Contains(RunwayPath)) resources.Register(RunwayPath, static () => new Prefab("FinishGameAss", BuildRunway));
        if (!resources.Contains(DuelPath)) resources.Register(DuelPath, static () => new Prefab("FinishFightTweark", BuildDuel));
        for (int a = 6; a <= 8; a++)
        {
            string path = string.Format(CultureInfo.InvariantCulture, ResourcePaths.Prefabs.FinishArenaFormat, a);
            // A for variable is shared by the closures made in its loop: capturing a itself would
            // let a later build see 9 and index past the end of s_arenas.
            int arena = a;
            if (!resources.Contains(path)) resources.Register(path, () => new Prefab("Finish_0" + arena, root => BuildArena(root, arena)));
        }
    }

    /// <summary>Number of tiles on the stand-in runway.</summary>
    public const int Tiles = 6;

    private static void BuildRunway(GameObject root)
    {
        Floor(root.transform, 0f, 32f, s_tileA);
        FinishGameAss runway = root.AddComponent<FinishGameAss>();
        runway.f_fgroup = CourseParts.Child("f_fgroup", root.transform, Vector3.Zero).transform;
        for (int i = 0; i < Tiles; i++)
        {
            // Tile middles run from z 12 to 27. A depth of 2.8 at a step of 3 leaves gaps of 0.2,
            // and a height of 0.04 centred at 0.02 rests the tile on the floor's top at y 0.
            GameObject tile = CourseParts.Cube("Tile", runway.f_fgroup, new Vector3(0f, 0.02f, 12f + i * 3f),
                new Vector3(7.6f, 0.04f, 2.8f), i % 2 == 0 ? s_tileA : s_tileB);
            // Hidden because CreatNewFinishFloors shows the children of f_fgroup one per frame, in
            // child order.
            tile.SetActive(false);
        }
        Line(root.transform, 8f, bossStage: false);
    }

    private static void BuildDuel(GameObject root)
    {
        Floor(root.transform, 0f, 10f, s_tileA);
        Floor(root.transform, 10f, 30f, s_stage);
        Fight fight = root.AddComponent<Fight>();
        fight.finishPalitra = CourseParts.Marker("finishPalitra", root.transform, new Vector3(0f, 0f, 18f));
        Line(root.transform, 8f, bossStage: true);
    }

    private static void BuildArena(GameObject root, int arena)
    {
        Material m = s_arenas[arena - 6];
        CourseParts.Model("Ring", root.transform, Primitives.GetMesh(PrimitiveType.Cylinder), m, new Vector3(0f, 0.05f, 0f),
            new Vector3(7f, 0.05f, 7f));
        for (int i = 0; i < 6; i++)
        {
            // Six places 60 degrees apart on a circle of radius 4.6: i = 0 gives x 0, z 4.6 and i
            // = 3 gives x 0, z -4.6.
            float a = i * MathF.PI / 3f;
            CourseParts.Model("Pillar", root.transform, Primitives.GetMesh(PrimitiveType.Cylinder), m,
                new Vector3(MathF.Sin(a) * 4.6f, 1.5f, MathF.Cos(a) * 4.6f), new Vector3(0.5f, 1.5f, 0.5f));
            CourseParts.Model("Light", root.transform, Primitives.GetMesh(PrimitiveType.Sphere), CourseLook.Gold,
                new Vector3(MathF.Sin(a) * 4.6f, 3.2f, MathF.Cos(a) * 4.6f), new Vector3(0.6f));
        }
    }

    private static void Floor(Transform root, float z0, float z1, Material m)
    {
        // Height 1 centred at y -0.5 puts the walking surface at y 0. For z0 = 10 and z1 = 30 the
        // middle is z 20 and the length 20.
        GameObject floor = CourseParts.Cube("Floor", root, new Vector3(0f, -0.5f, (z0 + z1) * 0.5f), new Vector3(8f, 1f, z1 - z0), m);
        floor.tag = CoursePieces.FloorTag;
        CourseParts.Box(floor, Vector3.Zero, Vector3.One, trigger: false);
    }

    private static void Line(Transform root, float z, bool bossStage)
    {
        GameObject arch = CourseParts.Model("FinishArch", root, PropModels.Arch(8f, Color.white, new Color(1f, 0.45f, 0.6f)),
            CourseLook.Painted, new Vector3(0f, 0f, z));
        TextMesh text = CourseParts.Label("FinishText", arch.transform, new Vector3(0f, 3.75f, -0.3f), bossStage ? "BOSS" : "FINISH", Color.white, 0.7f);
        CoursePieces.FadeNearTheLens(arch, text);
        // The trigger spans the floor's full width of 8, so she can't pass beside it, and reaches
        // from y 0 to 2.
        GameObject line = CourseParts.Trigger("FinishLine", root, new Vector3(0f, 1f, z), new Vector3(8f, 2f, 1f));
        FinishStandIn standIn = line.AddComponent<FinishStandIn>();
        // Setting this after AddComponent is early enough, since FinishStandIn reads it only when
        // its delay has run out.
        standIn.bossStage = bossStage;
        standIn.confetti =
        [
            CourseParts.Effect("ConfettiL", arch.transform, new Vector3(-4f, 3.8f, 0f), ParticleEffectKind.Confetti),
            CourseParts.Effect("ConfettiR", arch.transform, new Vector3(4f, 3.8f, 0f), ParticleEffectKind.Confetti),
        ];
    }
}
