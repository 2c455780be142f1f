using System.Diagnostics;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Gets the game's pictures ready ahead of their first use while the splash waits for its way on: past the
/// splash's first frames it starts drawing the catalog on a worker (<see cref="PictureDrawings.DrawAhead"/>, once
/// per process), and each frame it loads into this game the pictures the worker has drawn so far until
/// <see cref="BudgetMilliseconds"/> of the frame is spent (each is a copy of pixels), so the runner's screens find
/// them ready and no frame draws one. A picture the worker has not reached is skipped for now, never waited for.
/// Pictures loaded before it gets to them are drawn when first loaded, as before. It removes itself when every
/// picture is in; it never changes what a picture looks like, only when it is drawn.
/// </summary>
public sealed class PictureWarmer : MonoBehaviour
{
    /// <summary>Milliseconds of each frame the warmer may take.</summary>
    public float BudgetMilliseconds = 4f;

    /// <summary>Frames at the start left to the splash itself.</summary>
    private const int FramesFirst = 2;

    private int _next;
    private int _waited;

    /// <summary>Pictures loaded so far, in catalog order.</summary>
    public int Drawn => _next;

    protected override void Update()
    {
        if (_waited < FramesFirst)
        {
            _waited++;
            return;
        }
        _ = PictureDrawings.DrawAhead();
        IReadOnlyList<string> paths = PictureCatalog.PicturePaths;
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_next >= paths.Count)
            {
                Destroy(this);
                return;
            }
            if (!PictureDrawings.IsDrawn(_next)) return;
            Runtime.Resources.Load(paths[_next++]);
        }
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds);
    }
}
