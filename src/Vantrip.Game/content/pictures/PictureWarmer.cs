using System.Diagnostics;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Draws the game's pictures ahead of their first use while the splash waits for its way on: each frame it
/// loads the next catalog pictures until <see cref="BudgetMilliseconds"/> of the frame is spent (at least one a
/// frame), so the runner's screens find them ready instead of drawing them all inside the frame that builds the
/// first level. It leaves the splash's first frames alone, so the splash shows as soon as it can. Pictures it has not reached yet are drawn when first loaded, as before. It removes itself when
/// every picture is drawn; it never changes what a picture looks like, only when it is drawn.
/// </summary>
public sealed class PictureWarmer : MonoBehaviour
{
    /// <summary>Milliseconds of each frame the warmer may take.</summary>
    public float BudgetMilliseconds = 4f;

    /// <summary>Frames at the start left to the splash itself.</summary>
    private const int FramesFirst = 2;

    private int _next;
    private int _waited;

    /// <summary>Pictures drawn so far, in catalog order.</summary>
    public int Drawn => _next;

    protected override void Update()
    {
        if (_waited < FramesFirst)
        {
            _waited++;
            return;
        }
        IReadOnlyList<string> paths = PictureCatalog.PicturePaths;
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_next >= paths.Count)
            {
                Destroy(this);
                return;
            }
            Runtime.Resources.Load(paths[_next++]);
        }
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds);
    }
}
