using System.Diagnostics;
using System.Globalization;
using Vantrip.Engine.Core;
using Vantrip.Game;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The gym, headless at full speed. First the standard gym at full activity: every area bought, the porter
/// hired for good, customers queuing, drinking and training, and the gym player (the autoplay pilot, errands
/// only) fetching water and picking up the money packs; it prints how many simulated seconds pass per wall
/// second and the bytes allocated per frame once the gym has settled (a mean over every frame, customers
/// arriving and leaving and packs paying included; VANTRIP_BENCH_ALLOCATIONS=1 names what allocates). Then a
/// scaled gym (a hall of machines and a long queue, same rules) holding 50, 200, 800 and 1,000 customers at
/// once, each figure the mean time of a frame once that crowd is in.
/// </summary>
public static class GymScenario
{
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        // "--crowd N": only the scaled gym of N customers, five times, for profiling one size.
        if (args.Length == 2 && args[0] == "--crowd" && int.TryParse(args[1], out int only))
        {
            for (int i = 0; i < 5; i++)
            {
                ScaledGymBench.Result r = ScaledGymBench.Measure(only);
                Console.WriteLine(FormattableString.Invariant($"ms_per_frame_at_{only}={r.MsPerFrame:F3} training={r.Training} queued={r.Queued} poses_shared={r.PosesShared:P0}"));
            }
            return 0;
        }
        Standard(out double speed, out double bytesPerFrame, out int allocating, out int customers, out int cash);
        Console.WriteLine(FormattableString.Invariant($"standard_customers={customers}"));
        // Cash the gym player picked up in the measured 3 minutes (every pack collected pays the income).
        Console.WriteLine(FormattableString.Invariant($"standard_cash_collected={cash}"));
        Console.WriteLine(FormattableString.Invariant($"sim_speed_x={speed:F0}"));
        Console.WriteLine(FormattableString.Invariant($"bytes_per_frame={bytesPerFrame:F1}"));
        // Frames of the measured 3 minutes that allocated at all.
        Console.WriteLine(FormattableString.Invariant($"allocating_frames={allocating}"));
        // One scaled gym run untimed first, so the figures are taken on code compiled at its final tier.
        ScaledGymBench.Measure(200);
        int[] crowds = [50, 200, 800, 1000];
        var best = new ScaledGymBench.Result[crowds.Length];
        // Every size three times in turns (50, 200, 800, 1000, 50 …): a busy moment of the shared machine falls on
        // all sizes alike, and each figure is the best of its three.
        for (int round = 0; round < 3; round++)
        {
            for (int k = 0; k < crowds.Length; k++)
            {
                ScaledGymBench.Result r = ScaledGymBench.Measure(crowds[k]);
                if (round == 0 || r.MsPerFrame < best[k].MsPerFrame) best[k] = r;
            }
        }
        for (int k = 0; k < crowds.Length; k++)
        {
            ScaledGymBench.Result r = best[k];
            Console.WriteLine(FormattableString.Invariant($"ms_per_frame_at_{crowds[k]}={r.MsPerFrame:F3}"));
            // Where the crowd was when the figure was taken: on machines, and standing or stepping in the line.
            Console.WriteLine(FormattableString.Invariant($"training_at_{crowds[k]}={r.Training} queued_at_{crowds[k]}={r.Queued}"));
            // The share of the people's poses copied from one already worked out that frame.
            Console.WriteLine(FormattableString.Invariant($"poses_shared_at_{crowds[k]}={r.PosesShared:P0}"));
            if (crowds[k] == 800)
                Console.WriteLine(FormattableString.Invariant($"cost_ratio_800_to_200={r.MsPerFrame / Math.Max(1e-9, best[1].MsPerFrame):F2}"));
        }
        return 0;
    }

    private static bool GymShown() =>
        EngineObject.FindObjectOfType<GameManager>() is { isInIO: true } && GameManagerIO.TryGetInstance(out _);

    private static void Standard(out double speed, out double bytesPerFrame, out int allocatingFrames, out int customers, out int cashCollected)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 5 });
        using GameRuntime.EnterScope scope = game.Enter();
        GameBoot.Install(game, new GameBootOptions { Gym = true, SplashWait = 0f });
        for (int i = 0; i < 10 && EngineObject.FindObjectOfType<GameInit>() is null; i++) game.Tick(Frame);
        EngineObject.FindObjectOfType<GameInit>()?.LoadNext();
        for (int i = 0; i < 3000 && !GymShown(); i++) game.Tick(Frame);
        // The gym player runs the errands a player would in a gym that has everything: water, the icebox, money packs.
        game.PointerSource = new GymAutoplayPilot { ErrandsOnly = true };

        GameManagerIO io = GameManagerIO.Instance;
        foreach (ZoneNode zone in io.zoneNodes)
            if (zone.curNodeInfo.curState != NodeState.IsUnlock) zone.UpGradeZone();
        foreach (ZoneNode zone in io.zoneNodes)
            foreach (AreaNode area in zone.subAreaNodes)
                if (area.curNodeInfo.level == 0) area.UpgradeArea();
        io.porter!.RemainingTime = 1e9f;

        // Warm up: the queue fills, every machine gets its customer, pools reach their working size.
        for (int i = 0; i < 60 * 420; i++) game.Tick(Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        using AllocationSampler? sampler = AllocationSampler.FromEnvironment();
        sampler?.Start();
        int cash0 = SaveManagerIO.Instance.Cash;
        const int frames = 60 * 180;
        long bytes = 0;
        int allocating = 0;
        double sim0 = game.Time.timeAsDouble;
        long wall0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Tick(Frame);
            long got = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += got;
            if (got > 0) allocating++;
        }
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;
        sampler?.Print();
        cashCollected = SaveManagerIO.Instance.Cash - cash0;
        speed = (game.Time.timeAsDouble - sim0) / wall;
        bytesPerFrame = (double)bytes / frames;
        allocatingFrames = allocating;
        customers = EngineObject.FindObjectOfType<CustomerManager>()?.allCustomers.Count ?? 0;
    }
}
