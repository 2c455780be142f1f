using Vantrip.Game.Content.Pictures;

namespace Vantrip.Game.Content.Skins;

/// <summary>
/// The code-drawn card and icon of every skin of the built-in table, each drawn once per process and then only
/// read: a look record gets its own pictures with a copy of these pixels, so the shop's frame that loads the
/// records copies bytes instead of drawing 36 pictures. A windowed game starts drawing them all on a worker
/// (<see cref="DrawAhead"/>) as its first record loads, well before the shop opens; a picture asked for before
/// the worker gets to it is drawn there and then (and one the worker is drawing is waited for), so the result
/// is the same whenever it is asked for. Looks that are not rows of the built-in table are drawn every time.
/// </summary>
internal static class SkinDrawings
{
    private static readonly DrawnOnce<byte[]> s_cards = new(SkinTable.Count, i => SkinPictures.Draw(SkinTable.Looks[i], round: false));
    private static readonly DrawnOnce<byte[]> s_icons = new(SkinTable.Count, i => SkinPictures.Draw(SkinTable.Looks[i], round: true));

    private static readonly Lazy<Task> s_ahead = new(static () =>
        Task.Factory.StartNew(DrawAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Starts drawing every skin's pictures on a worker, once per process; the task ends when all are drawn.</summary>
    public static Task DrawAhead() => s_ahead.Value;

    /// <summary>The pixels of <paramref name="look"/>'s card or icon (RGBA, top row first; not to be written), or null when it is not a table row.</summary>
    public static byte[]? Of(SkinLook look, bool round)
    {
        IReadOnlyList<SkinLook> table = SkinTable.Looks;
        for (int i = 0; i < table.Count; i++)
            if (ReferenceEquals(table[i], look)) return (round ? s_icons : s_cards)[i];
        return null;
    }

    private static void DrawAll()
    {
        s_cards.DrawAll();
        s_icons.DrawAll();
    }
}
