using System.Diagnostics;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Content.GymPeople;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Skins;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// A scaled gym for the crowd figures: one open hall with a machine and a queue spot per customer, the
/// icebox kept stocked, and the crowd topped up at the door as customers leave, so the given number of
/// customers is in the gym at every moment (queuing, walking, training). The figure is the mean frame time of
/// the quickest of five blocks of 300 frames.
/// </summary>
internal static class ScaledGymBench
{
    private const float Frame = 1f / 60f;

    /// <summary>A figure of one size: the frame time, and how many customers trained and stood in the line at its end.</summary>
    public readonly record struct Result(double MsPerFrame, int Training, int Queued, double PosesShared);

    public static Result Measure(int crowd)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 9 });
        using GameRuntime.EnterScope scope = game.Enter();
        GymFolk.Register(game.Resources);
        SkinCatalog.Register(game.Resources);
        game.Scenes.Register(2, "IOScene", scene => Build(scene, crowd));
        GameManager runner = GameManager.Instance!;
        game.RunFrames(3);
        runner.isInIO = true;
        CustomerManager manager = EngineObject.FindObjectOfType<CustomerManager>()!;
        IceboxRoot box = GameManagerIO.Instance.iceboxRoot!;
        manager.customerPrefab = GymFolk.Customer;

        // Settle: the crowd walks in and spreads over the queue and the machines.
        for (int i = 0; i < 60 * 60; i++) Step(game, manager, box, crowd);
        // The best of five blocks of 300 frames: the machine is shared, and a block with no one else busy shows the cost.
        const int frames = 300;
        double ms = double.MaxValue;
        SharedPoses poses = game.GetSystem<SharedPoses>();
        (long computed0, long shared0) = (poses.Computed, poses.Shared);
        for (int block = 0; block < 5; block++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++) Step(game, manager, box, crowd);
            ms = Math.Min(ms, Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames);
        }
        int training = 0, queued = 0;
        foreach (CustomerController c in manager.allCustomers)
        {
            if (c.IsTraining) training++;
            if (c.curQueuePosition is not null) queued++;
        }
        long computed = poses.Computed - computed0, shared = poses.Shared - shared0;
        return new Result(ms, training, queued, (double)shared / Math.Max(1, computed + shared));
    }

    private static void Step(GameRuntime game, CustomerManager manager, IceboxRoot box, int crowd)
    {
        box.waterCount = Math.Max(box.waterCount, 3);
        while (manager.allCustomers.Count < crowd && manager.CreateOneCustomer() is not null) { }
        game.Tick(Frame);
    }

    private static void Build(Scene scene, int crowd)
    {
        int columns = (int)MathF.Ceiling(MathF.Sqrt(crowd));
        int rows = (crowd + columns - 1) / columns;
        // The hall just holds the machines (2.5 apart, north of the door) and the queue (1.2 apart, south of it).
        float width = columns * 2.5f + 4f;
        float north = 8f + rows * 2.5f + 2f;
        float south = -4f - rows * 1.2f - 2f;
        var root = new GameObject("ScaledGym");
        NavMeshSurface surface = root.AddComponent<NavMeshSurface>();
        surface.collectColliders = false;
        surface.area.AddRectangle(new Vector3(0f, 0f, (north + south) * 0.5f), new Vector2(width, north - south));

        var managers = new GameObject("GameManagerIO");
        managers.AddComponent<SaveManagerIO>();
        GameManagerIO io = managers.AddComponent<GameManagerIO>();
        managers.AddComponent<TimeMangerIO>();

        var zoneObject = new GameObject("Hall");
        ZoneNode zone = zoneObject.AddComponent<ZoneNode>();
        zone.curNodeInfo = new NodeInfo(0, ZoneType.Common, AreaType.None) { level = 1, curState = NodeState.IsUnlock };
        for (int i = 0; i < crowd; i++)
        {
            var areaObject = new GameObject("Area" + i);
            areaObject.transform.SetParent(zoneObject.transform, false);
            areaObject.transform.position = new Vector3((i % columns) * 2.5f - columns * 1.25f, 0f, 8f + (i / columns) * 2.5f);
            AreaNode area = areaObject.AddComponent<AreaNode>();
            area.curNodeInfo = new NodeInfo(i, ZoneType.None, (AreaType)(1 + i % 14)) { level = 1, curState = NodeState.IsUnlock };
            var money = new GameObject("MoneyArea");
            money.transform.SetParent(areaObject.transform, false);
            area.moneyArea = money.transform;
            var machineObject = new GameObject("Machine");
            machineObject.transform.SetParent(areaObject.transform, false);
            var use = new GameObject("Use");
            use.transform.SetParent(machineObject.transform, false);
            TrainingApparatusNode machine = machineObject.AddComponent<TrainingApparatusNode>();
            machine.usePosition = use.transform;
            machine.trainingType = area.curNodeInfo.areaType;
        }
        io.zoneNodes = [zone];

        var iceObject = new GameObject("Icebox");
        iceObject.transform.position = new Vector3(0f, 0f, 4f);
        IceboxRoot box = iceObject.AddComponent<IceboxRoot>();
        io.iceboxRoot = box;

        var managerObject = new GameObject("CustomerManager");
        CustomerManager manager = managerObject.AddComponent<CustomerManager>();
        manager.exitPosition = Point("Door", new Vector3(0f, 0f, -6f));
        manager.noTraningPosition = Point("Waiting", new Vector3(0f, 0f, 5f));
        for (int i = 0; i < crowd; i++)
        {
            // A snaking line: each row runs the other way, so the spot in front is always a step away.
            // The front (the last spot) is by the door and the icebox; the line snakes back from there.
            int fromFront = crowd - 1 - i;
            int row = fromFront / columns, col = fromFront % columns;
            if (row % 2 == 1) col = columns - 1 - col;
            Transform spot = Point("Queue" + i, new Vector3(col * 1.2f - columns * 0.6f, 0f, -4f - row * 1.2f));
            manager.queuePositions.Add(spot.gameObject.AddComponent<QueuePosition>());
        }
    }

    private static Transform Point(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.transform;
    }
}
