namespace Vantrip.Engine.Core;

/// <summary>
/// Reused lists for walks that call game code: a walk copies what it walks into a rented list, so game code
/// that adds, destroys or moves things meanwhile neither skips an entry nor breaks the walk. Walks nest (an
/// OnEnable that switches another object on), so lists are rented from a stack; a steady game allocates none.
/// Main thread only.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : new List<T>(8);

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
