using Vantrip.Engine.Physics;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Runner.Finale;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The finish runway "FinishGameAss", built at the level's finish point over the sea: the run-up with its start
/// and jump marks, the waiting girl, and the group where the multiplier tiles and the end wall are laid when the
/// level starts. Along +Z from the finish point.
/// </summary>
public static class RunwayBuilder
{
    /// <summary>Where the tiles begin, from the finish point.</summary>
    public const float TilesStart = 31f;

    public const float Width = 8f;

    /// <summary>Where the run-up begins, from the finish point (the course's last stretch runs on to it).</summary>
    public const float EntranceZ = 8.5f;

    /// <summary>Half a tile: each half is its own surface.</summary>
    public const float HalfLength = FinishGameAss.TileStep * 0.5f;

    public static readonly Vector3 StartMark = new(0f, 0f, 10f);
    public static readonly Vector3 JumpMark = new(0f, 0f, 22f);
    public static readonly Vector3 EnemyMark = new(0f, 0f, 28f);

    private static readonly Material s_runUp = new("Runway Run-up", Color.FromHex("#FFF1F6"));
    private static readonly Material s_stripe = new("Runway Stripe", Color.FromHex("#FF7BAC"));
    private static readonly Material s_wall = new("Runway Wall", Color.FromHex("#FFC83D"));
    private static readonly Material s_wallTrim = new("Runway Wall Trim", Color.FromHex("#FF5C8A"));

    private static readonly Prefab s_tile = new("FinishFloor", BuildTile);
    private static readonly Prefab s_wallPrefab = new("FinishWall", BuildWall);

    public static void Build(GameObject root)
    {
        Transform t = root.transform;
        GameObject runUp = CourseParts.Cube("Floor", t, new Vector3(0f, -0.5f, TilesStart * 0.5f), new Vector3(Width, 1f, TilesStart), s_runUp);
        runUp.tag = CoursePieces.FloorTag;
        CourseParts.Box(runUp, Vector3.Zero, Vector3.One, trigger: false);
        for (int i = 0; i < 6; i++)
            CourseParts.Cube("Stripe", t, new Vector3(0f, 0.01f, 12f + i * 1.6f), new Vector3(Width, 0.02f, 0.5f), s_stripe);
        CourseParts.Cube("JumpLine", t, new Vector3(0f, 0.015f, JumpMark.Z), new Vector3(Width, 0.03f, 0.6f), CourseLook.Gold);
        CourseParts.Label("JumpLabel", t, new Vector3(0f, 0.5f, JumpMark.Z + 0.9f), "JUMP!", Color.FromHex("#FFD54A"), 0.6f);
        Sea(t);

        FinishGameAss runway = root.AddComponent<FinishGameAss>();
        runway.f_floor = s_tile;
        runway.f_wall = s_wallPrefab;
        runway.f_fgroup = CourseParts.Marker("f_fgroup", t, new Vector3(0f, 0f, TilesStart + HalfLength));

        GameObject entrance = CourseParts.Trigger("EnterFinish", t, new Vector3(0f, 1.5f, EntranceZ), new Vector3(Width + 2f, 3f, 1f));
        EnterFinish enter = entrance.AddComponent<EnterFinish>();
        enter.startFinish = CourseParts.Marker("startFinish", t, StartMark);
        enter.jumpFinish = CourseParts.Marker("jumpFinish", t, JumpMark);

        GameObject jump = CourseParts.Trigger("JumpFinish", t, JumpMark + new Vector3(0f, 1.5f, 0f), new Vector3(Width + 2f, 3f, 1f));
        JumpFinish leap = jump.AddComponent<JumpFinish>();
        leap.enemy = CourseParts.Marker("enemy", t, EnemyMark);

        EnemyGirlBuilder.Build(t, EnemyMark + new Vector3(0f, 0f, 0.6f));
    }

    // The sea goes on under the tiles as far as the longest runway reaches.
    private static void Sea(Transform t)
    {
        const float z0 = 140f, z1 = 1200f;
        CourseParts.Model("Sea", t, Primitives.GetMesh(PrimitiveType.Plane), CourseLook.Water,
            new Vector3(0f, CoursePieces.WaterLevel, (z0 + z1) * 0.5f), new Vector3(16f, 1f, (z1 - z0) / 10f));
    }

    // A tile: two halves side by side along the runway, each a solid slab with its own material and label.
    private static void BuildTile(GameObject root)
    {
        root.SetActive(false);
        FinishFloorText text = root.AddComponent<FinishFloorText>();
        text.half0 = Half(root.transform, "Half0", -HalfLength * 0.5f);
        text.half1 = Half(root.transform, "Half1", HalfLength * 0.5f);
        root.AddComponent<FinishFloorLook>().tile = text;
        CourseParts.Cube("Seam", root.transform, new Vector3(0f, 0.005f, -HalfLength), new Vector3(Width, 0.02f, 0.12f), CourseLook.Painted);
    }

    private static FinishFloorEffect Half(Transform tile, string name, float z)
    {
        var material = new Material("Runway Tile", Color.white);
        GameObject half = CourseParts.Cube(name, tile, new Vector3(0f, -0.25f, z), new Vector3(Width, 0.5f, HalfLength), material);
        CourseParts.Box(half, Vector3.Zero, Vector3.One, trigger: false);
        half.tag = CoursePieces.FloorTag;
        FinishFloorEffect effect = half.AddComponent<FinishFloorEffect>();
        effect.halfSprite = half.GetComponent<MeshRenderer>();
        // The label stands over the slab (the slab's own scale would squash it).
        effect.halfText = CourseParts.Label("Label", tile, new Vector3(0f, 0.75f, z), "1.0", Color.white, 0.95f);
        return effect;
    }

    // The end of the row: a tall wall the flying girl cannot clear, closing the last tile.
    private static void BuildWall(GameObject root)
    {
        root.SetActive(false);
        const float depth = HalfLength * 0.5f;
        GameObject wall = CourseParts.Cube("Wall", root.transform, new Vector3(0f, 6f, 0f), new Vector3(Width + 1f, 14f, depth), s_wall);
        CourseParts.Box(wall, Vector3.Zero, Vector3.One, trigger: false);
        CourseParts.Cube("Trim", root.transform, new Vector3(0f, 13.1f, -depth * 0.5f - 0.05f), new Vector3(Width + 1.2f, 0.8f, 0.2f), s_wallTrim);
        CourseParts.Label("Max", root.transform, new Vector3(0f, 4f, -depth * 0.5f - 0.3f), "MAX!", Color.white, 1.6f);
    }
}
