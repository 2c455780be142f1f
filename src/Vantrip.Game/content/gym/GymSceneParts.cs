using Vantrip.Engine.Navigation;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// What the gym builder made, handed to the builder's hook points so the gym's people (player, customers,
/// porter), the joystick and the camera rig can be placed on the map's own points. Positions are the markers'
/// world positions; every marker's forward is the map's facing there.
/// </summary>
public sealed class GymSceneParts
{
    public required GymMapData map;

    /// <summary>The gym's root object (it carries the navigation surface).</summary>
    public required GameObject root;

    public required NavMeshSurface navigation;

    /// <summary>The object of the gym's managers (save, registry, clock).</summary>
    public required GameManagerIO manager;

    /// <summary>The gym camera (shown only in gym mode).</summary>
    public required GameObject camera;

    /// <summary>The gym's interface root (shown only in gym mode).</summary>
    public required GameObject interfaceRoot;

    public required IceboxRoot icebox;

    /// <summary>Queue spots, back (0) to front (last).</summary>
    public readonly List<Transform> queueSpots = new();

    /// <summary>The sofa seat of each queue spot, or null.</summary>
    public readonly List<Transform?> sofaSeats = new();

    public Transform door = null!;
    public Transform waitingPoint = null!;
    public Transform playerStart = null!;

    public Transform porterHome = null!;
    public Transform porterWater = null!;
    public Transform porterIcebox = null!;
    public Transform porterWait = null!;

    /// <summary>The water point's spot (its trigger volume is on this object).</summary>
    public GameObject waterSpot = null!;

    public GameObject exitSpot = null!;
    public GameObject hirePorterSpot = null!;
    public GameObject upgradeRoomSpot = null!;
    public GameObject upgradeHealthSpot = null!;
    public GameObject upgradeAttackSpot = null!;
    public GameObject fightSpot = null!;

    /// <summary>The fight zone's floor title ("FIGHT CLUB"), which the arena hides while its camera films.</summary>
    public GameObject? fightTitle;

    /// <summary>The effect spot and the effects it plays.</summary>
    public GameObject vfxSpot = null!;
    public readonly List<GameObject> vfxSpotEffects = new();

    /// <summary>Each zone's unlock spot (trigger volume), by zone id.</summary>
    public readonly List<GameObject> zoneUnlockSpots = new();

    /// <summary>Each area's unlock spot (trigger volume), zone by zone in area order.</summary>
    public readonly List<GameObject> areaUnlockSpots = new();

    /// <summary>Every machine, zone by zone in area order.</summary>
    public readonly List<TrainingApparatusNode> machines = new();
}
