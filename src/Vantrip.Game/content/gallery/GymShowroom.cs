using Vantrip.Game.Content.Gym;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The showroom scene "gymmap": the gym map with every zone and area bought, seen from the gym camera, so each
/// machine model and fitting can be looked at. It plays in a gym save of its own: open it with a data folder
/// of its own. Every few seconds the camera moves on to a closer view of two rooms.
/// </summary>
public sealed class GymShowroom : MonoBehaviour
{
    public const string Name = "gymmap";

    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
    }

    private static void Build(Scene scene)
    {
        GymSceneParts parts = GymBuilder.Build(scene, GymMapCatalog.Standard);
        parts.manager.gameObject.AddComponent<GymShowroom>();
    }

    /// <summary>Frames of each view: the whole gym, then the first two rooms, then the last two zones and back.</summary>
    public const int ViewFrames = 300;

    private static readonly (Vector3 at, Vector3 look)[] Views =
    [
        (new(0f, 36f, -26f), new(0f, 0f, 6.5f)),
        (new(0f, 13f, -1.5f), new(0f, 0f, 8.5f)),
        (new(0f, 13f, 11f), new(0f, 0f, 21f)),
        (new(0f, 12f, -13f), new(0f, 0f, -3.5f)),
    ];

    private int _frames;

    protected override void Update()
    {
        _frames++;
        if (_frames % ViewFrames == 0)
        {
            GameManagerIO gym = GameManagerIO.Instance;
            Vector3 origin = gym.zoneNodes[0].transform.parent!.position;
            (Vector3 at, Vector3 look) = Views[_frames / ViewFrames % Views.Length];
            gym.cameraIOScene!.transform.position = origin + at;
            gym.cameraIOScene.transform.LookAt(origin + look);
        }
        // Zones start up on their first frame; everything is bought on the next.
        if (_frames != 2) return;
        GameManagerIO io = GameManagerIO.Instance;
        io.ChangeScene(true);
        foreach (ZoneNode zone in io.zoneNodes)
        {
            if (zone.curNodeInfo.curState != NodeState.IsUnlock) zone.UpGradeZone();
            foreach (AreaNode area in zone.subAreaNodes)
                if (area.curNodeInfo.curState != NodeState.IsUnlock) area.UpgradeArea();
        }
    }
}
