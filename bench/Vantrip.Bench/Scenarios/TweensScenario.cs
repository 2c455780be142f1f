using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Tweening;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// A crowd of tweens like a busy runner level: a quarter bob forever (yoyo), a quarter spin forever, and half
/// move, jump or shake and start a new tween when they finish, so the pool recycles all the time. Frames are
/// headless ticks of 1/60 s; the figures are taken over warm frames only.
/// </summary>
public static class TweensScenario
{
    // Long enough for the pool to reach its peak size and for the JIT to settle on optimised code.
    private const int WarmFrames = 300;

    public static int Run(string[] args)
    {
        int count = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : 1000;
        int frames = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) && f > 0
            ? f
            : 600;

        int[] counts = [count, Math.Max(1, count / 2), count * 2];
        // A first round at every size lets the JIT finish with the code before anything is timed.
        foreach (int c in counts) Measure(c, WarmFrames);

        (double ms, double bytes) = Measure(count, frames);
        Console.WriteLine($"tweens={count}");
        Console.WriteLine($"frames={frames}");
        Console.WriteLine(FormattableString.Invariant($"ms_per_frame={ms:F4}"));
        Console.WriteLine(FormattableString.Invariant($"bytes_per_frame={bytes:F1}"));
        for (int i = 1; i < counts.Length; i++)
        {
            (double oms, double obytes) = Measure(counts[i], frames);
            Console.WriteLine(FormattableString.Invariant($"ms_per_frame_at_{counts[i]}={oms:F4}"));
            Console.WriteLine(FormattableString.Invariant($"bytes_per_frame_at_{counts[i]}={obytes:F1}"));
        }
        return 0;
    }

    private static (double Ms, double Bytes) Measure(int count, int frames)
    {
        using var game = new GameRuntime();
        using var scope = game.Enter();
        for (int i = 0; i < count; i++)
        {
            Transform t = new GameObject("Tweened" + i).transform;
            t.position = new Vector3(i % 40, 0f, i / 40);
            switch (i % 4)
            {
                case 0:
                    t.ScaleTo(1.1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.LocalRotateTo(new Vector3(0f, 360f, 0f), 2f, RotationPath.Beyond360).SetEase(Ease.Linear).SetLoops(-1);
                    break;
                default:
                    new Recycler(t, i).Next();
                    break;
            }
        }
        game.RunFrames(WarmFrames);

        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) game.Tick(1f / 60f);
        long after = GC.GetAllocatedBytesForCurrentThread();
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds / frames, (double)(after - before) / frames);
    }

    /// <summary>Starts a new short tween each time the last one ends; its callback is made once.</summary>
    private sealed class Recycler
    {
        private readonly Transform _t;
        private readonly Action _next;
        private int _step;

        public Recycler(Transform t, int seed)
        {
            _t = t;
            _step = seed;
            _next = Next;
        }

        public void Next()
        {
            _step++;
            float d = 0.2f + (_step % 7) * 0.05f;
            Vector3 p = _t.position;
            switch (_step % 3)
            {
                case 0:
                    _t.MoveTo(p + new Vector3(0f, 0f, 1f), d).SetEase(Ease.InOutSine).OnComplete(_next);
                    break;
                case 1:
                    _t.JumpTo(p + new Vector3(0f, 0f, 2f), 2f, 1, d).OnComplete(_next);
                    break;
                default:
                    _t.ShakeScale(d, new Vector3(0.25f, 0.1f, 0f)).SetEase(Ease.Linear).OnComplete(_next);
                    break;
            }
        }
    }
}
