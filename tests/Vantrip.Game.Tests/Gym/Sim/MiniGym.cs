/*
 * Builds a complete gym in code and gives tests its objects, its log and ways to pass game time.
 * The constructor creates and enters a GameRuntime, registers pictures, people and Build under the
 * scene name "IOScene", then touches GameManager.Instance, which loads that scene. Build fills the
 * public fields, so they are null until the first frames have run. After that a test changes state
 * through the fields, moves the pointer and advances time with RunSeconds or RunUntil. Dispose
 * must be called, since the runtime stays entered for the object's whole life.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.GymPeople;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

/// <summary>
/// A small gym for the gym's tests, loaded as "IOScene" beside nothing else: one room (zone 0) with four
/// machine areas in a row (x = −6, −2, 2, 6 at z = 6), a queue of five spots along z = −4 (back at x = −6,
/// front at x = 0) with a sofa at spot 1, the waiting point, the icebox, the water point, the door, the
/// customer manager, the porter and the gym player with the joystick. Which areas start bought is up to
/// the test.
/// </summary>
internal sealed class MiniGym : IDisposable
{
    public static readonly Vector3 Door = new(0f, 0f, -8f);
    public static readonly Vector3 WaitingPoint = new(0f, 0f, 2f);
    public static readonly Vector3 IceboxAt = new(3f, 0f, -4f);
    public static readonly Vector3 WaterAt = new(-7f, 0f, 0f);
    public static readonly Vector3 PlayerStart = new(0f, 0f, -1f);

    public readonly ManualPointer Pointer = new();
    public readonly GameRuntime Game;
    /// <summary>
    /// Holds only error messages, while Lines holds messages of every level, errors included.
    /// </summary>
    public readonly List<string> Errors = new();
    public readonly List<string> Lines = new();
    /// <summary>
    /// Kept open from constructor to Dispose, so tests can use Instance properties and create
    /// objects without entering the game themselves.
    /// </summary>
    private readonly GameRuntime.EnterScope _scope;
    private readonly int _boughtAreas;
    private readonly bool _withCustomers;

    public GameManagerIO IO = null!;
    public CustomerManager Customers = null!;
    public IceboxRoot Icebox = null!;
    public PorterController Porter = null!;
    public PlayerControllerIO Player = null!;
    public PlayerWork Work = null!;
    public GetWarterTrigger Water = null!;
    public readonly List<TrainingApparatusNode> Machines = new();
    public readonly List<AreaNode> Areas = new();
    public ZoneNode Zone = null!;

    public MiniGym(int boughtAreas = 1, bool withCustomers = true, bool showGym = true, string? dataFolder = null)
    {
        // Stored before the scene is loaded, because Build reads both values.
        _boughtAreas = boughtAreas;
        _withCustomers = withCustomers;
        Game = new GameRuntime(new GameRuntimeOptions { Pointer = Pointer, DataFolder = dataFolder });
        _scope = Game.Enter();
        // Attached before anything is registered or loaded, so messages logged while the gym is
        // being built are recorded too.
        Game.Log.MessageLogged += (level, message) =>
        {
            Lines.Add(message);
            if (level == LogLevel.Error) Errors.Add(message);
        };
        PictureCatalog.Register(Game.Resources);
        GymFolk.Register(Game.Resources);
        Vantrip.Game.Content.Skins.SkinCatalog.Register(Game.Resources);
        // Registered as a function under the path by which the pack is loaded, so the game drops
        // the same prefab that the tests instantiate themselves.
        Game.Resources.Register("Prefabs/PackMoney", () => PackPrefab);
        Game.Scenes.Register(2, "IOScene", Build);
        _ = GameManager.Instance; // loads the gym beside it
        // These frames let the scene load and its components start; IO, used right below, is
        // assigned during Build.
        Game.RunFrames(3);
        // Both managers have to be told. With showGym false neither is, and no customer spawns
        // even when a machine is bought.
        if (showGym)
        {
            GameManager.Instance!.ChangeScene(true);
            IO.ChangeScene(true);
        }
        Game.RunFrames(1);
    }

    /// <summary>
    /// The root carries the trigger and the Cash component, and the bill is only its visible part.
    /// A trigger lets people walk through the pack, and its centre at 0.2 with height 0.4 rests it
    /// on the floor.
    /// </summary>
    public static readonly Prefab PackPrefab = new("PackMoney", root =>
    {
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.6f, 0.4f, 0.6f);
        box.center = new Vector3(0f, 0.2f, 0f);
        GameObject bill = Primitives.Create(PrimitiveType.Cube, "Bill", root.transform, Color.green);
        bill.transform.localScale = new Vector3(0.5f, 0.15f, 0.3f);
        // Removes any collider that comes with the cube, so the trigger on the root is the only
        // shape that can be touched. It is done immediately, so none is left when the prefab is
        // finished.
        foreach (Collider c in bill.GetComponentsInChildren<Collider>()) EngineObject.DestroyImmediate(c);
        Cash cash = root.AddComponent<Cash>();
        cash.meshRenderers = [bill.GetComponent<MeshRenderer>()!];
    });

    private void Build(Scene scene)
    {
        var root = new GameObject("Gym");
        NavMeshSurface surface = root.AddComponent<NavMeshSurface>();
        // Centred at −0.1 with a thickness of 0.2, its top lies at y = 0, the height used for the
        // spots and the player's start.
        Box(root.transform, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), trigger: false);

        var managers = new GameObject("GameManagerIO");
        managers.AddComponent<SaveManagerIO>();
        IO = managers.AddComponent<GameManagerIO>();
        managers.AddComponent<TimeMangerIO>();

        var zoneObject = new GameObject("Zone0");
        zoneObject.transform.SetParent(root.transform, false);
        Zone = zoneObject.AddComponent<ZoneNode>();
        // The room itself starts unlocked at level 1, so only the state of the areas decides which
        // machines can be used.
        Zone.curNodeInfo = new NodeInfo(0, ZoneType.Common, AreaType.None) { level = 1, curState = NodeState.IsUnlock };
        AreaType[] kinds = [AreaType.Treadmill, AreaType.Bench, AreaType.Boxing, AreaType.Bike];
        for (int i = 0; i < 4; i++)
        {
            var areaObject = new GameObject("Area" + i);
            areaObject.transform.SetParent(zoneObject.transform, false);
            areaObject.transform.localPosition = new Vector3(-6f + 4f * i, 0f, 6f);
            var unlocked = new GameObject("Unlocked");
            unlocked.transform.SetParent(areaObject.transform, false);
            var money = new GameObject("MoneyArea");
            money.transform.SetParent(areaObject.transform, false);
            money.transform.localPosition = new Vector3(1.5f, 0f, 0f);
            AreaNode area = areaObject.AddComponent<AreaNode>();
            // The first _boughtAreas areas count as bought: with 3, areas 0 to 2 are unlocked at
            // level 1 and area 3 is only offered for sale.
            bool bought = i < _boughtAreas;
            area.curNodeInfo = new NodeInfo(i, ZoneType.None, kinds[i])
            {
                level = bought ? 1 : 0,
                curState = bought ? NodeState.IsUnlock : NodeState.IsCanShow,
            };
            area.unlockedRoot = unlocked;
            area.moneyArea = money.transform;
            area.nodeUpGradeRequires = [new NodeLevelUpInfo { purchaseCost = 50 }];
            var machineObject = new GameObject("Machine");
            machineObject.transform.SetParent(unlocked.transform, false);
            var use = new GameObject("UsePosition");
            use.transform.SetParent(machineObject.transform, false);
            TrainingApparatusNode machine = machineObject.AddComponent<TrainingApparatusNode>();
            // A separate child at the machine's own origin, so the customer trains exactly where
            // the machine stands.
            machine.usePosition = use.transform;
            machine.trainingType = kinds[i];
            Machines.Add(machine);
            Areas.Add(area);
            // The machine hangs under this root, so in an area not yet bought it is inactive as
            // well. A test that buys an area later may have to switch the root on itself.
            unlocked.SetActive(bought);
        }
        IO.zoneNodes = [Zone];

        var iceboxObject = new GameObject("Icebox");
        iceboxObject.transform.position = IceboxAt;
        BoxCollider iceTrigger = iceboxObject.AddComponent<BoxCollider>();
        iceTrigger.isTrigger = true;
        iceTrigger.size = new Vector3(1.4f, 2f, 1.4f);
        // Half of the height of 2, so the trigger reaches from the floor up to y = 2; the water
        // point is set up the same way.
        iceTrigger.center = new Vector3(0f, 1f, 0f);
        Icebox = iceboxObject.AddComponent<IceboxRoot>();
        IO.iceboxRoot = Icebox;

        var waterObject = new GameObject("WaterPoint");
        waterObject.transform.position = WaterAt;
        BoxCollider waterTrigger = waterObject.AddComponent<BoxCollider>();
        waterTrigger.isTrigger = true;
        waterTrigger.size = new Vector3(1.6f, 2f, 1.6f);
        waterTrigger.center = new Vector3(0f, 1f, 0f);
        Water = waterObject.AddComponent<GetWarterTrigger>();
        Water.waterCountText = new GameObject("Count").AddComponent<TextMesh>();

        var managerObject = new GameObject("CustomerManager");
        Customers = managerObject.AddComponent<CustomerManager>();
        Customers.exitPosition = Point("Door", Door, 0f);
        Customers.noTraningPosition = Point("WaitingPoint", WaitingPoint, 0f);
        // The fallback that GetOneTrainingNode returns, along with an error, when no machine is
        // idle or counting down.
        Customers.firstNode = Machines[0];
        Transform sofa = Point("Sofa", new Vector3(-4.5f, 0f, -5.5f), 0f);
        for (int i = 0; i < 5; i++)
        {
            // The index grows towards the front: spot 0 is at x = −6 and spot 4 at x = 0, so
            // queuePositions[^1] is the head of the queue. A yaw of 90 turns people to +x, towards
            // the spot ahead.
            Transform spot = Point("Queue" + i, new Vector3(-6f + 1.5f * i, 0f, -4f), 90f);
            QueuePosition q = spot.gameObject.AddComponent<QueuePosition>();
            if (i == 1) q.sofaPosition = sofa;
            Customers.queuePositions.Add(q);
        }
        // Without a prefab the manager has nobody to create, so tests can mark spots and machines
        // without customers interfering.
        Customers.customerPrefab = _withCustomers ? GymFolk.Customer : null;

        GameObject porterObject = EngineObject.Instantiate(GymFolk.Porter, new Vector3(-8f, 0f, 4f), Quaternion.Identity);
        Porter = porterObject.GetComponent<PorterController>()!;
        Porter._startPoint = Point("PorterStart", new Vector3(-8f, 0f, 4f), 0f);
        // 0.3 units off the centre is still well inside the water trigger, which reaches 0.8 units
        // to each side.
        Porter._getWaterPoint = Point("PorterWater", WaterAt + new Vector3(0f, 0f, 0.3f), 0f);
        Porter._iceboxPoint = Point("PorterIcebox", IceboxAt, 0f);
        // Two units away lies outside the icebox trigger, whose half width is 0.7, so waiting here
        // does not unload anything.
        Porter._waitPoint = Point("PorterWait", IceboxAt + new Vector3(0f, 0f, 2f), 0f);
        Porter.iceboxRoot = Icebox;
        IO.porter = Porter;

        GameObject playerObject = EngineObject.Instantiate(GymFolk.Player, PlayerStart, Quaternion.Identity);
        Player = playerObject.GetComponent<PlayerControllerIO>()!;
        Work = playerObject.GetComponent<PlayerWork>()!;
        IO.player = playerObject;
        IO.playerScript = Player;

        Canvas canvas = UiFactory.CreateCanvas("GymUI");
        IO.joystick = GymJoystickBuilder.Build(canvas.transform);
        // The canvas is what IO.ChangeScene shows and hides, so the joystick inside it follows the
        // gym's visibility.
        IO.uiIOScene = canvas.gameObject;
    }

    /// <summary>
    /// Has no parent, so the position is in world space, unlike Box, which places its object
    /// relative to the parent.
    /// </summary>
    private static Transform Point(string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.rotation = QuaternionEx.Euler(0f, yaw, 0f);
        return go.transform;
    }

    private static void Box(Transform parent, string name, Vector3 at, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the seconds of game time it took.</summary>
    public float RunUntil(Func<bool> done, float maxSeconds = 120f)
    {
        int max = (int)(maxSeconds * 60f);
        // The condition is checked after each tick, so at least one frame passes even if it
        // already held. If it first holds on the 15th tick the result is 15 / 60 = 0.25 s.
        for (int i = 1; i <= max; i++)
        {
            Game.Tick(1f / 60f);
            if (done()) return i / 60f;
        }
        // Throwing makes a wait that never ends fail the test at that point, instead of letting
        // later asserts run on a wrong state.
        throw new TimeoutException($"not done after {maxSeconds} s");
    }

    /// <summary>
    /// Rounded, so that a product slightly below a whole number does not lose a frame: 0.1 s gives
    /// 6 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Game.RunFrames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        // The scope is left before the runtime it belongs to is disposed.
        _scope.Dispose();
        Game.Dispose();
    }
}
