using System.Collections.Immutable;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gallery;

/// <summary>
/// The showroom scene "gymmap": the gym map with every zone and area bought and every machine running, seen from the gym camera, so each
/// machine model and fitting can be looked at. It plays in a gym save of its own: open it with a data folder
/// of its own. Every five seconds the camera moves on to a closer view of one room.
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
        // The distance fog of the game, which the runner's scene sets when it is there.
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 190f;
        GymSceneParts parts = GymBuilder.Build(scene, GymMapCatalog.Standard, GymInterfaceBuilder.Build);
        parts.manager.gameObject.AddComponent<GymShowroom>();
    }

    /// <summary>Frames of each view.</summary>
    public const int ViewFrames = 300;

    // The whole gym, then each room and the hall from a little behind and above it.
    private static readonly ImmutableArray<(Vector3 at, Vector3 look)> Views =
    [
        (new(0f, 31f, -21f), new(0f, 0f, 6f)),
        (new(-6f, 13f, -2f), new(-6f, 0f, 8.5f)),
        (new(6f, 13f, -2f), new(6f, 0f, 8.5f)),
        (new(-6f, 13f, 10f), new(-6f, 0f, 20.5f)),
        (new(6f, 13f, 10f), new(6f, 0f, 20.5f)),
        (new(0f, 13f, -14f), new(0f, 0f, -3.5f)),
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
        // Every machine busy, so the countdowns and the moving parts show.
        foreach (TrainingApparatusNode machine in FindObjectsOfType<TrainingApparatusNode>())
            if (machine.remainingTime <= 0f) machine.StartTraining();
    }
}
