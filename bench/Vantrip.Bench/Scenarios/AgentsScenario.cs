using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Physics;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Customers crossing the gym: a 40 × 30 floor with rows of machines, baked by a NavMeshSurface from its
/// colliders, and agents that walk from one side of the gym to the other and back, each time to a new spot,
/// with the customers' speed, acceleration and turning speed. A walker asks for its destination again every
/// frame (as the porter does), so both the repeated asks and the fresh plans are in the figures. Frames are
/// headless ticks of 1/60 s; the figures are taken over warm frames, and again at half and double the crowd.
/// </summary>
public static class AgentsScenario
{
    private const int WarmFrames = 300;

    public static int Run(string[] args)
    {
        int agents = ReadInt(args, 0, 200);
        int frames = ReadInt(args, 1, 600);
        int[] counts = [agents, Math.Max(1, agents / 2), agents * 2];
        foreach (int c in counts) Measure(c, WarmFrames);

        (double ms, double bytes, int plans) = Measure(agents, frames);
        Console.WriteLine($"agents={agents}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine($"paths_planned={plans}");
        Console.WriteLine(FormattableString.Invariant($"ms_per_frame={ms:F4}"));
        Console.WriteLine(FormattableString.Invariant($"bytes_per_frame={bytes:F1}"));
        for (int i = 1; i < counts.Length; i++)
        {
            (double oms, double obytes, _) = Measure(counts[i], frames);
            Console.WriteLine(FormattableString.Invariant($"ms_per_frame_at_{counts[i]}={oms:F4}"));
            Console.WriteLine(FormattableString.Invariant($"bytes_per_frame_at_{counts[i]}={obytes:F1}"));
        }
        return 0;
    }

    private static int ReadInt(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v
            : fallback;

    private static (double Ms, double Bytes, int Plans) Measure(int agents, int frames)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 11 });
        using var scope = game.Enter();
        BuildGym();
        var walkers = new Walker[agents];
        for (int i = 0; i < agents; i++)
        {
            var go = new GameObject("Customer");
            go.transform.position = new Vector3(i % 2 == 0 ? -18f : 18f, 0f, -13f + 26f * ((i * 7919) % agents) / agents);
            NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
            agent.speed = i % 4 == 0 ? 3.5f : 1.5f;
            agent.acceleration = 40f;
            agent.angularSpeed = 1080f;
            walkers[i] = go.AddComponent<Walker>();
            walkers[i].Seed = i;
        }
        game.RunFrames(WarmFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int plansBefore = 0;
        foreach (Walker w in walkers) plansBefore += w.Trips;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) game.Tick(1f / 60f);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int plans = -plansBefore;
        foreach (Walker w in walkers) plans += w.Trips;
        return (seconds * 1000.0 / frames, (double)bytes / frames, plans);
    }

    /// <summary>The gym floor, its outer walls and three rows of machines with aisles between them.</summary>
    private static void BuildGym()
    {
        var gym = new GameObject("Gym");
        NavMeshSurface surface = gym.AddComponent<NavMeshSurface>();
        Box(gym, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 30f));
        Box(gym, "WallN", new Vector3(0f, 1.5f, 15.25f), new Vector3(40f, 3f, 0.5f));
        Box(gym, "WallS", new Vector3(0f, 1.5f, -15.25f), new Vector3(40f, 3f, 0.5f));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                float x = -12f + col * 3.5f, z = -8f + row * 8f;
                Box(gym, "Machine", new Vector3(x, 0.6f, z + (col % 2) * 1.5f), new Vector3(1.4f, 1.2f, 3f));
            }
        }
        surface.BuildNavMesh();
    }

    private static void Box(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>Crosses the gym to a spot on the far side; on arrival turns round for a new spot.</summary>
    private sealed class Walker : MonoBehaviour
    {
        public int Seed;
        public int Trips;
        private NavMeshAgent? _agent;
        private Vector3 _target;
        private bool _east;

        protected override void Start()
        {
            _agent = GetComponent<NavMeshAgent>();
            _east = transform.position.X < 0f;
            Pick();
        }

        protected override void Update()
        {
            Vector3 p = transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(_target.X, _target.Z)) < 0.4f)
            {
                _east = !_east;
                Pick();
            }
            _agent!.SetDestination(_target);
        }

        private void Pick()
        {
            Seed = Seed * 1103515245 + 12345;
            float z = -13f + 26f * ((Seed >> 8) & 1023) / 1023f;
            Vector3 wanted = new(_east ? 18f : -18f, 0f, z);
            _target = NavMesh.SamplePosition(wanted, out NavMeshHit hit, 3f, NavMesh.AllAreas) ? hit.position : wanted;
            Trips++;
        }
    }
}
