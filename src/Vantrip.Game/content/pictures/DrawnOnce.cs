using System.Collections.Immutable;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Pictures (or their pixels) drawn in code once per process and then only read, one per index: each is drawn
/// the first time it is asked for, on whichever thread asks, and one being drawn on another thread is waited
/// for, so the result is the same whenever it is asked for. <see cref="DrawAll"/> draws the rest (a worker's job).
/// </summary>
internal sealed class DrawnOnce<T> where T : class
{
    private readonly ImmutableArray<Lazy<T>> _each;

    public DrawnOnce(int count, Func<int, T> draw)
    {
        var each = ImmutableArray.CreateBuilder<Lazy<T>>(count);
        for (int i = 0; i < count; i++)
        {
            int index = i;
            each.Add(new Lazy<T>(() => draw(index), LazyThreadSafetyMode.ExecutionAndPublication));
        }
        _each = each.MoveToImmutable();
    }

    /// <summary>Drawing <paramref name="index"/>, drawn now if nobody has yet (not to be written).</summary>
    public T this[int index] => _each[index].Value;

    /// <summary>True once drawing <paramref name="index"/> is done.</summary>
    public bool IsDrawn(int index) => _each[index].IsValueCreated;

    /// <summary>Draws every drawing not drawn yet, on the calling thread.</summary>
    public void DrawAll()
    {
        for (int i = 0; i < _each.Length; i++) _ = _each[i].Value;
    }
}
