using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Physics;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// A busy physics world: a floor of static tiles with pillars, turned blocks and trigger spots (the statics),
/// and bodies on it: capsules, balls and boxes dropped with a shove (dynamic), plus one in five kinematic and
/// driven round in circles through the trigger spots by MovePosition, so contacts begin and end all the time.
/// Each frame is one physics step (frames of 0.02 s). Figures are taken over warm steps only; the scene is
/// built again at half and double the counts (bodies and statics together) to show how the cost grows.
/// </summary>
public static class PhysicsScenario
{
    // Long enough for the bodies to settle and the world's lists to reach their working size.
    private const int WarmSteps = 900;

    public static int Run(string[] args)
    {
        int bodies = ReadInt(args, 0, 500);
        int statics = ReadInt(args, 1, 2000);
        int steps = ReadInt(args, 2, 600);

        (int b, int s)[] sizes = [(bodies, statics), (Math.Max(1, bodies / 2), Math.Max(1, statics / 2)), (bodies * 2, statics * 2)];
        foreach ((int b, int s) in sizes) Measure(b, s, WarmSteps); // lets the JIT settle before anything is timed

        (double ms, double bytes, int pairs) = Measure(bodies, statics, steps);
        Console.WriteLine($"bodies={bodies}");
        Console.WriteLine($"statics={statics}");
        Console.WriteLine($"steps={steps}");
        Console.WriteLine($"touching_pairs={pairs}");
        Console.WriteLine(FormattableString.Invariant($"ms_per_frame={ms:F4}"));
        Console.WriteLine(FormattableString.Invariant($"bytes_per_frame={bytes:F1}"));
        for (int i = 1; i < sizes.Length; i++)
        {
            (double oms, double obytes, _) = Measure(sizes[i].b, sizes[i].s, steps);
            Console.WriteLine(FormattableString.Invariant($"ms_per_frame_at_{sizes[i].b}={oms:F4}"));
            Console.WriteLine(FormattableString.Invariant($"bytes_per_frame_at_{sizes[i].b}={obytes:F1}"));
        }
        return 0;
    }

    private static int ReadInt(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v
            : fallback;

    private static (double Ms, double Bytes, int Pairs) Measure(int bodies, int statics, int steps)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 7 });
        using var scope = game.Enter();
        var rng = new System.Random(7);
        float side = Build(statics, rng);
        for (int i = 0; i < bodies; i++) AddBody(i, side, rng);

        const float step = 0.02f;
        for (int i = 0; i < WarmSteps; i++) game.Tick(step);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) game.Tick(step);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (seconds * 1000.0 / steps, (double)bytes / steps, game.GetSystem<PhysicsWorld>().TouchingPairCount);
    }

    /// <summary>Lays the statics: four in five are floor tiles in a square, the rest stand on them. Returns the floor's side.</summary>
    private static float Build(int statics, System.Random rng)
    {
        int tiles = Math.Max(1, statics * 4 / 5);
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(tiles));
        const float tile = 1.5f;
        float side = perRow * tile;
        for (int i = 0; i < tiles; i++)
        {
            var go = new GameObject("Tile");
            go.transform.position = new Vector3((i % perRow + 0.5f) * tile - side / 2f, -0.25f, (i / perRow + 0.5f) * tile - side / 2f);
            go.AddComponent<BoxCollider>().size = new Vector3(tile, 0.5f, tile);
        }
        for (int i = tiles; i < statics; i++)
        {
            var go = new GameObject("Prop");
            go.transform.position = new Vector3(Next(rng, side), 0.5f, Next(rng, side));
            switch (i % 4)
            {
                case 0:
                    go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 1f, 0.4f);
                    break;
                case 1:
                    go.transform.rotation = QuaternionEx.Euler(0f, (float)(rng.NextDouble() * 90.0), 0f);
                    go.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 0.3f);
                    break;
                case 2:
                    go.AddComponent<CapsuleCollider>().radius = 0.25f;
                    break;
                default:
                    BoxCollider spot = go.AddComponent<BoxCollider>();
                    spot.size = new Vector3(1.4f, 1f, 1.4f);
                    spot.isTrigger = true;
                    go.AddComponent<SpotCounter>();
                    break;
            }
        }
        return side;
    }

    private static void AddBody(int i, float side, System.Random rng)
    {
        var go = new GameObject("Body");
        go.transform.position = new Vector3(Next(rng, side * 0.9f), 1f + (float)rng.NextDouble() * 2f, Next(rng, side * 0.9f));
        switch (i % 3)
        {
            case 0:
                CapsuleCollider cap = go.AddComponent<CapsuleCollider>();
                cap.radius = 0.3f;
                cap.height = 1.6f;
                break;
            case 1:
                go.AddComponent<SphereCollider>().radius = 0.3f;
                break;
            default:
                go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
                break;
        }
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        if (i % 5 == 4)
        {
            rb.isKinematic = true;
            Circler c = go.AddComponent<Circler>();
            c.Center = go.transform.position;
            c.Phase = i * 0.37f;
            return;
        }
        rb.velocity = new Vector3((float)rng.NextDouble() * 6f - 3f, 0f, (float)rng.NextDouble() * 6f - 3f);
    }

    private static float Next(System.Random rng, float side) => ((float)rng.NextDouble() - 0.5f) * side;

    /// <summary>Drives a kinematic body round a circle with MovePosition every physics step.</summary>
    private sealed class Circler : MonoBehaviour
    {
        public Vector3 Center;
        public float Phase;
        private Rigidbody? _rb;

        protected override void Start() => _rb = GetComponent<Rigidbody>();

        protected override void FixedUpdate()
        {
            float t = Vantrip.Engine.Timing.Time.time + Phase;
            _rb!.MovePosition(Center + new Vector3(MathF.Cos(t) * 3f, 0f, MathF.Sin(t) * 3f));
        }
    }

    /// <summary>A trigger spot that counts its visitors, so every contact call does some game-like work.</summary>
    private sealed class SpotCounter : MonoBehaviour
    {
        public int Inside;

        protected override void OnTriggerEnter(Collider other) => Inside++;

        protected override void OnTriggerExit(Collider other) => Inside--;
    }
}
