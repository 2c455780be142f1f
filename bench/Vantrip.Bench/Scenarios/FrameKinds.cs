using System.Globalization;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The window runner's frames of play in two kinds, the girl running and everything else (start screen, finish,
/// pages, ads): for each, its 90th-percentile frame and, over the frames slower than 8.3 ms, how many there are
/// and their mean update and draw, so a slow kind and the half of the frame it is slow in show.
/// </summary>
internal sealed class FrameKinds(int capacity)
{
    private const double Slow = 8.3;

    public readonly Kind Running = new("running", capacity);
    public readonly Kind Still = new("pages", capacity);

    public static void Add(Kind kind, double ms, double updateMs, double drawMs)
    {
        kind.Frames[kind.Count++] = ms;
        if (ms <= Slow) return;
        kind.SlowCount++;
        kind.SlowUpdate += updateMs;
        kind.SlowDraw += drawMs;
    }

    public void Print()
    {
        Running.Print();
        Still.Print();
    }

    internal sealed class Kind(string name, int capacity)
    {
        public readonly double[] Frames = new double[capacity];
        public int Count, SlowCount;
        public double SlowUpdate, SlowDraw;

        public void Print()
        {
            Array.Sort(Frames, 0, Count);
            double p90 = Count == 0 ? 0 : Frames[Math.Min(Count - 1, (int)Math.Ceiling(Count * 0.9) - 1)];
            double n = Math.Max(1, SlowCount);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"p90_frame_ms_{name}={p90:F1} frames={Count} over_8_3={SlowCount} (mean update {SlowUpdate / n:F1} ms, draw {SlowDraw / n:F1} ms)"));
        }
    }
}
