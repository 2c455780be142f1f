using Vantrip.Game.Content.Screens;
using System.Collections.Concurrent;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Physics;
using Vantrip.Game.Content.Course;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// Builds the gym scene "IOScene" from the gym map: the managers (save, registry, clock), the gym camera,
/// interface root and light (hidden until the gym mode is shown), the floors and walls with a navigation
/// surface baked from them, every zone and area with its three roots, the machines, the icebox, the water
/// point, the queue with its sofas, the door, the waiting point, the porter's points and every trigger spot.
/// </summary>
public static partial class GymBuilder
{
    /// <summary>Height of the wall pieces' thickness, and of the spot labels above the floor.</summary>
    private const float WallThickness = 0.3f;

    private static readonly ConcurrentDictionary<string, Material> s_materials = new(StringComparer.Ordinal);

    /// <summary>Registers the gym's prefabs (the money pack); paths registered already are left alone.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        if (!resources.Contains(ResourcePaths.Gym.PackMoney))
            resources.Register(ResourcePaths.Gym.PackMoney, static () => new Prefab("PackMoney", BuildMoneyPack));
    }

    /// <summary>
    /// The gym scene of <paramref name="map"/>. <paramref name="buildInterface"/> makes the gym's interface root
    /// (a bare canvas when not given); it runs after the managers exist, before the map is built.
    /// </summary>
    public static GymSceneParts Build(Scene scene, GymMapData map, Func<GameObject>? buildInterface = null)
    {
        ArgumentNullException.ThrowIfNull(map);
        Register(GameRuntime.Current.Resources);

        // The save first: the registry and every zone read it when they wake.
        var managerObject = new GameObject("GameManagerIO");
        managerObject.AddComponent<SaveManagerIO>();
        GameManagerIO manager = managerObject.AddComponent<GameManagerIO>();
        managerObject.AddComponent<TimeMangerIO>();

        Vector3 origin = new(map.origin[0], map.origin[1], map.origin[2]);
        var root = new GameObject("IOGym");
        root.transform.position = origin;
        NavMeshSurface navigation = root.AddComponent<NavMeshSurface>();
        navigation.collectColliders = false;

        GameObject camera = BuildCamera(origin);
        var light = new GameObject("IOLight");
        light.AddComponent<Light>().intensity = 1.1f;
        light.transform.rotation = QuaternionEx.Euler(55f, 30f, 0f);
        GameObject ui = buildInterface is not null ? buildInterface() : ScreenCatalog.Build("gym_interface");
        manager.cameraIOScene = camera;
        manager.uiIOScene = ui;
        manager.uiIOMain = ui;
        manager.light = light;

        BuildFloors(root.transform, map, navigation.area, origin);
        var parts = new GymSceneParts
        {
            map = map, root = root, navigation = navigation, manager = manager, camera = camera, interfaceRoot = ui,
            icebox = BuildIcebox(root.transform, map.icebox),
        };
        manager.iceboxRoot = parts.icebox;
        BuildHall(root.transform, map, parts);
        foreach (GymZoneData zone in map.zones) manager.zoneNodes.Add(BuildZone(root.transform, zone, parts));
        foreach (GymDecor d in map.decor) BuildDecor(root.transform, d);

        PlaceGymPlayer(parts);
        PlaceJoystick(parts);
        PlaceCameraRig(parts);
        PlaceCustomerManager(parts);
        PlacePorter(parts);
        AttachSpots(parts);
        return parts;
    }

    /// <summary>An overview of the whole gym from above the door.</summary>
    private static GameObject BuildCamera(Vector3 origin)
    {
        var cameraObject = new GameObject("IOCamera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        cameraObject.transform.position = origin + new Vector3(0f, 31f, -21f);
        cameraObject.transform.LookAt(origin + new Vector3(0f, 0f, 6f));
        return cameraObject;
    }

    private static void BuildFloors(Transform root, GymMapData map, WalkableArea walkable, Vector3 origin)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (GymRect r in map.floors)
        {
            (Vector3 center, Vector2 size) = Span(r.from, r.to);
            Slab("Floor", root, center, size, 0f, r.color);
            walkable.AddRectangle(origin + center, size);
            minX = MathF.Min(minX, center.X - size.X * 0.5f); maxX = MathF.Max(maxX, center.X + size.X * 0.5f);
            minZ = MathF.Min(minZ, center.Z - size.Y * 0.5f); maxZ = MathF.Max(maxZ, center.Z + size.Y * 0.5f);
        }
        // One solid slab under everything carries the player; the coloured floors only paint it.
        var ground = CourseParts.Child("Ground", root, new Vector3((minX + maxX) * 0.5f, -0.25f, (minZ + maxZ) * 0.5f));
        CourseParts.Box(ground, Vector3.Zero, new Vector3(maxX - minX + 2f, 0.5f, maxZ - minZ + 2f), trigger: false);
        var outside = CourseParts.Cube("Surround", root, new Vector3((minX + maxX) * 0.5f, -0.06f, (minZ + maxZ) * 0.5f),
            new Vector3(maxX - minX + 40f, 0.1f, maxZ - minZ + 40f), Mat("#BDE7FF"));
        outside.name = "Surround";
        foreach (GymWall w in map.walls)
        {
            GameObject wall = Wall("Wall", root, w, w.color);
            (Vector3 center, float length, float yaw) = Segment(w.from, w.to);
            walkable.AddObstacleRectangle(origin + center, new Vector2(length + WallThickness, WallThickness), yaw);
            wall.name = "Wall";
        }
    }

    /// <summary>A wall along a map segment, solid to the player.</summary>
    private static GameObject Wall(string name, Transform parent, GymWall w, string color)
    {
        (Vector3 center, float length, float yaw) = Segment(w.from, w.to);
        GameObject go = CourseParts.Child(name, parent, center + new Vector3(0f, w.height * 0.5f, 0f));
        go.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        CourseParts.Cube("Body", go.transform, Vector3.Zero, new Vector3(length + WallThickness, w.height, WallThickness), Mat(color));
        CourseParts.Cube("Top", go.transform, new Vector3(0f, w.height * 0.5f, 0f), new Vector3(length + WallThickness + 0.04f, 0.08f, WallThickness + 0.06f), Mat("#FFFFFF"));
        CourseParts.Box(go, Vector3.Zero, new Vector3(length + WallThickness, w.height, WallThickness), trigger: false);
        return go;
    }

    /// <summary>A painted floor rectangle lying just above the ground.</summary>
    private static GameObject Slab(string name, Transform parent, Vector3 center, Vector2 size, float lift, string color) =>
        CourseParts.Cube(name, parent, center + new Vector3(0f, 0.005f + lift, 0f), new Vector3(size.X, 0.01f, size.Y), Mat(color));

    /// <summary>A shared material of a colour "#RRGGBB".</summary>
    private static Material Mat(string hex) =>
        s_materials.GetOrAdd(hex, static h => new Material("Gym " + h, Color.FromHex(h)) { shader = "Toon" });

    private static Vector3 P(float[] at, float y = 0f) => new(at[0], y, at[1]);

    private static (Vector3 center, Vector2 size) Span(float[] from, float[] to)
    {
        float x0 = MathF.Min(from[0], to[0]), x1 = MathF.Max(from[0], to[0]);
        float z0 = MathF.Min(from[1], to[1]), z1 = MathF.Max(from[1], to[1]);
        return (new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f), new Vector2(x1 - x0, z1 - z0));
    }

    /// <summary>A segment's middle, length and the yaw that turns +x along it.</summary>
    private static (Vector3 center, float length, float yaw) Segment(float[] from, float[] to)
    {
        Vector3 a = P(from), b = P(to);
        Vector3 d = b - a;
        float yaw = -MathF.Atan2(d.Z, d.X) * 180f / MathF.PI;
        return ((a + b) * 0.5f, d.Length(), yaw);
    }
}
