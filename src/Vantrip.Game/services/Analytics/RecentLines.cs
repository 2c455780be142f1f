using System.Text;

namespace Vantrip.Game.Services.Analytics;

/// <summary>
/// The latest lines of UTF-8 text, kept as bytes in place so adding one allocates nothing once the store has
/// grown to its working size; when full, the oldest quarter is dropped. <see cref="Read"/> turns them into
/// strings for whoever looks (tests, diagnostics), once per change.
/// </summary>
public sealed class RecentLines
{
    private readonly int _capacity;
    private readonly int[] _ends;
    private byte[] _bytes = new byte[16 * 1024];
    private int _count;
    private List<string>? _read;

    public RecentLines(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 4);
        _capacity = capacity;
        _ends = new int[capacity];
    }

    public int Count => _count;

    public void Add(ReadOnlySpan<byte> line)
    {
        if (_count >= _capacity) DropOldest(_capacity / 4);
        int start = _count == 0 ? 0 : _ends[_count - 1];
        int end = start + line.Length;
        if (end > _bytes.Length) Array.Resize(ref _bytes, Math.Max(end, _bytes.Length * 2));
        line.CopyTo(_bytes.AsSpan(start));
        _ends[_count++] = end;
        _read = null;
    }

    /// <summary>The lines, oldest first.</summary>
    public IReadOnlyList<string> Read()
    {
        if (_read is not null) return _read;
        var lines = new List<string>(_count);
        int start = 0;
        for (int i = 0; i < _count; i++)
        {
            lines.Add(Encoding.UTF8.GetString(_bytes, start, _ends[i] - start));
            start = _ends[i];
        }
        return _read = lines;
    }

    private void DropOldest(int n)
    {
        int cut = _ends[n - 1];
        int total = _ends[_count - 1];
        Buffer.BlockCopy(_bytes, cut, _bytes, 0, total - cut);
        for (int i = n; i < _count; i++) _ends[i - n] = _ends[i] - cut;
        _count -= n;
    }
}
