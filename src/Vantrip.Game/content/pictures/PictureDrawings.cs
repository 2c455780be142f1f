namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// The catalog's pictures, each drawn once per process and then only read (<see cref="DrawnOnce{T}"/>): a game
/// loading one gets a picture of its own with a copy of these pixels. <see cref="DrawAhead"/> draws them all on a
/// worker (the splash starts it), so no frame of the game draws one (the largest take 80–190 ms). Drawing a
/// picture touches nothing but its own pixels, so any thread may draw.
/// </summary>
internal static class PictureDrawings
{
    private static readonly DrawnOnce<Sprite> s_drawn = new(PictureCatalog.PicturePaths.Count, PictureCatalog.Draw);

    private static readonly Lazy<Task> s_ahead = new(static () =>
        Task.Factory.StartNew(s_drawn.DrawAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Starts drawing every picture on a worker, once per process; the task ends when all are drawn.</summary>
    public static Task DrawAhead() => s_ahead.Value;

    /// <summary>True once picture <paramref name="index"/> of the catalog is drawn (copying it then costs a copy only).</summary>
    public static bool IsDrawn(int index) => s_drawn.IsDrawn(index);

    /// <summary>A game's own picture <paramref name="index"/> of the catalog: the drawing's pixels in a new texture.</summary>
    public static Sprite Copy(int index)
    {
        Sprite drawn = s_drawn[index];
        if (drawn.texture is not Texture2D t) return PictureCatalog.Draw(index);
        var copy = new Texture2D(t.name, t.width, t.height);
        t.Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return new Sprite(drawn.name, copy, drawn.rect, drawn.pivot, drawn.border);
    }
}
