using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The gym as a designer writes it (<c>content/gym/gym_map.json</c>): floors and walls, the zones with their
/// hammer prices and their areas with cash prices and machines, and every spot the gym's people use. Places
/// are [x, z] on the floor (top at height 0) in the gym's own space; +z runs away from the door. Yaws are
/// degrees about the vertical axis, 0 facing +z.
/// </summary>
public sealed class GymMapData
{
    public string name { get; set; } = "";

    /// <summary>Where the gym stands in the world, [x, y, z].</summary>
    public float[] origin { get; set; } = [0f, 0f, 0f];

    /// <summary>The walkable floor: the hall and every zone.</summary>
    public List<GymRect> floors { get; set; } = new();

    /// <summary>Walls along [x, z] segments; nobody walks through them.</summary>
    public List<GymWall> walls { get; set; } = new();

    /// <summary>Zones in id order: entry i has id i.</summary>
    public List<GymZoneData> zones { get; set; } = new();

    /// <summary>The queue, back (entry 0) to front (the last entry, next to the icebox).</summary>
    public List<GymQueueSpot> queue { get; set; } = new();

    /// <summary>Where customers come in and leave.</summary>
    public float[] door { get; set; } = [0f, 0f];

    /// <summary>Where customers wait for a busy machine.</summary>
    public float[] waitingPoint { get; set; } = [0f, 0f];

    public GymPlace waterPoint { get; set; } = new();

    public GymPlace icebox { get; set; } = new();

    public GymPorterPoints porter { get; set; } = new();

    /// <summary>Where the gym player starts.</summary>
    public GymPlace player { get; set; } = new();

    /// <summary>The spots the gym player walks onto.</summary>
    public GymSpots spots { get; set; } = new();

    /// <summary>Things that only make the gym look busy: plants, posters, racks, mats.</summary>
    public List<GymDecor> decor { get; set; } = new();
}

/// <summary>A place on the floor, [x, z], facing <see cref="yaw"/>.</summary>
public sealed class GymPlace
{
    public float[] at { get; set; } = [0f, 0f];
    public float yaw { get; set; }
}

/// <summary>A floor rectangle from [x, z] to [x, z], of a colour "#RRGGBB".</summary>
public sealed class GymRect
{
    public float[] from { get; set; } = [0f, 0f];
    public float[] to { get; set; } = [0f, 0f];
    public string color { get; set; } = "#F2E3C6";
}

/// <summary>A wall from [x, z] to [x, z].</summary>
public sealed class GymWall
{
    public float[] from { get; set; } = [0f, 0f];
    public float[] to { get; set; } = [0f, 0f];
    public string color { get; set; } = "#FFB7C5";
    public float height { get; set; } = 1.4f;
}

/// <summary>One zone: a room or the fight zone.</summary>
public sealed class GymZoneData
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public ZoneType type { get; set; } = ZoneType.Common;

    /// <summary>The state of a new game.</summary>
    public NodeState state { get; set; } = NodeState.Default;

    /// <summary>Unlock price in hammers.</summary>
    public int price { get; set; }

    /// <summary>The zone's floor.</summary>
    public GymRect floor { get; set; } = new();

    /// <summary>The way in, closed by a fence until the zone is bought: [x, z] to [x, z].</summary>
    public GymWall entrance { get; set; } = new();

    /// <summary>Where its unlock spot lies (outside the zone, in front of the way in).</summary>
    public float[] unlockSpot { get; set; } = [0f, 0f];

    public List<GymAreaData> areas { get; set; } = new();
}

/// <summary>One area of a zone: the spot of one machine.</summary>
public sealed class GymAreaData
{
    /// <summary>The area's own id, unique in its zone; saved states are matched by it.</summary>
    public int id { get; set; }
    public AreaType type { get; set; }

    /// <summary>Unlock price in cash.</summary>
    public int price { get; set; }

    public NodeState state { get; set; } = NodeState.Default;
    public float[] at { get; set; } = [0f, 0f];
    public float yaw { get; set; }
}

/// <summary>A queue spot, and the sofa seat beside it when it has one.</summary>
public sealed class GymQueueSpot
{
    public float[] at { get; set; } = [0f, 0f];
    public float yaw { get; set; }

    /// <summary>The sofa seat, or null; its yaw points from the sofa's back out to the room.</summary>
    public GymPlace? sofa { get; set; }
}

/// <summary>The porter's four points.</summary>
public sealed class GymPorterPoints
{
    public GymPlace home { get; set; } = new();
    public float[] water { get; set; } = [0f, 0f];
    public float[] icebox { get; set; } = [0f, 0f];
    public float[] wait { get; set; } = [0f, 0f];
}

/// <summary>The trigger spots of the gym player.</summary>
public sealed class GymSpots
{
    public float[] exit { get; set; } = [0f, 0f];
    public float[] hirePorter { get; set; } = [0f, 0f];
    public float[] upgradeRoom { get; set; } = [0f, 0f];
    public float[] upgradeHealth { get; set; } = [0f, 0f];
    public float[] upgradeAttack { get; set; } = [0f, 0f];
    public float[] fight { get; set; } = [0f, 0f];
    public float[] vfx { get; set; } = [0f, 0f];
}

/// <summary>One decoration: a kind the builder knows ("plant", "poster", …) at a place.</summary>
public sealed class GymDecor
{
    public string kind { get; set; } = "";
    public float[] at { get; set; } = [0f, 0f];
    public float yaw { get; set; }
    public string color { get; set; } = "";
}
