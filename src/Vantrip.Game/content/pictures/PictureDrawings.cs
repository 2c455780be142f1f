using System.Collections.Immutable;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// The catalog's pictures, each drawn once per process and then only read: a game loading one gets a picture of
/// its own with a copy of these pixels. <see cref="DrawAhead"/> draws them all on a worker (the splash starts it),
/// so no frame of the game draws one (the largest take 80–190 ms); a picture asked for before the worker gets to
/// it is drawn there and then, and one the worker is drawing is waited for, so the result is the same whenever it
/// is asked for. Drawing a picture touches nothing but its own pixels, so any thread may draw.
/// </summary>
internal static class PictureDrawings
{
    private static readonly ImmutableArray<Lazy<Sprite>> s_drawn = Each();

    private static readonly Lazy<Task> s_ahead = new(static () =>
        Task.Factory.StartNew(DrawAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Starts drawing every picture on a worker, once per process; the task ends when all are drawn.</summary>
    public static Task DrawAhead() => s_ahead.Value;

    /// <summary>True once picture <paramref name="index"/> of the catalog is drawn (copying it then costs a copy only).</summary>
    public static bool IsDrawn(int index) => s_drawn[index].IsValueCreated;

    /// <summary>A game's own picture <paramref name="index"/> of the catalog: the drawing's pixels in a new texture.</summary>
    public static Sprite Copy(int index)
    {
        Sprite drawn = s_drawn[index].Value;
        if (drawn.texture is not Texture2D t) return PictureCatalog.Draw(index);
        var copy = new Texture2D(t.name, t.width, t.height);
        t.Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return new Sprite(drawn.name, copy, drawn.rect, drawn.pivot, drawn.border);
    }

    private static void DrawAll()
    {
        for (int i = 0; i < s_drawn.Length; i++) _ = s_drawn[i].Value;
    }

    private static ImmutableArray<Lazy<Sprite>> Each()
    {
        int count = PictureCatalog.PicturePaths.Count;
        var each = ImmutableArray.CreateBuilder<Lazy<Sprite>>(count);
        for (int i = 0; i < count; i++)
        {
            int index = i;
            each.Add(new Lazy<Sprite>(() => PictureCatalog.Draw(index), LazyThreadSafetyMode.ExecutionAndPublication));
        }
        return each.MoveToImmutable();
    }
}
