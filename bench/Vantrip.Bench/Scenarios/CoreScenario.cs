using System.Collections;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Routines;
using Vantrip.Engine.Timing;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The engine's frame loop under load, headless: 10,000 objects whose behaviours move them every frame and
/// 1,000 step routines that keep waiting (frames and pooled seconds), 600 frames after a warm-up.
/// </summary>
public static class CoreScenario
{
    public const int Objects = 10_000;
    public const int Routines = 1_000;
    public const int Frames = 600;

    public static int Run(string[] args)
    {
        using var game = new GameRuntime();
        using GameRuntime.EnterScope _ = game.Enter();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Mover");
            go.transform.position = new Vector3(i % 100, 0f, i / 100);
            Mover m = go.AddComponent<Mover>();
            if (i < Routines) m.StartCoroutine(Mover.Pulse(i));
        }

        BenchClock.Warm(game, 120);
        (double seconds, long bytes) = BenchClock.Measure(game, Frames);
        Console.WriteLine($"frames_per_second={Frames / seconds:F0}");
        Console.WriteLine($"bytes_per_frame={bytes / Frames}");
        Console.WriteLine($"objects={Objects}");
        Console.WriteLine($"routines={Routines}");
        return 0;
    }

    /// <summary>Bobs its object and turns it a little every frame.</summary>
    public sealed class Mover : MonoBehaviour
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.deltaTime;
            Vector3 p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, MathF.Sin(_phase), p.Z);
            transform.Rotate(0f, 30f * Time.deltaTime, 0f);
        }

        /// <summary>A routine that never ends: a frame, then a short game-time wait, again and again.</summary>
        public static IEnumerator Pulse(int seed)
        {
            float wait = 0.05f + (seed % 7) * 0.01f;
            while (true)
            {
                yield return null;
                yield return Wait.Seconds(wait);
            }
        }
    }
}
