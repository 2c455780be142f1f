using System.Numerics;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The draw order of one interface pass. The pass is written as pieces (a graphic's vertices of one texture and
/// clip, with the window rectangle they cover); <see cref="Arrange"/> gives every piece a layer, one above the
/// highest earlier piece it overlaps that draws with something else (the same layer as an overlapped piece of its
/// own kind), then draws layer by layer, each layer grouped by texture and clip in the order they first
/// appeared. Pieces that overlap keep their order, so the picture is the same as drawing in hierarchy order,
/// while runs of one texture become one draw call. Each piece belongs to a graphic (its index in the pass), so a
/// part of the pass (the graphics of one part, <see cref="Arrange(ReadOnlySpan{UiVertex}, Span{UiVertex}, ReadOnlySpan{byte}, byte)"/>)
/// can be arranged on its own.
/// </summary>
internal sealed class UiBatchOrder
{
    private const int IndexBits = 21;
    private const long IndexMask = (1L << IndexBits) - 1;

    private Key[] _keys = new Key[16];
    private Piece[] _pieces = new Piece[256];
    private long[] _order = new long[256];
    private Run[] _runs = new Run[64];
    private int _keyCount, _pieceCount, _runCount;

    /// <summary>What a run draws with: a texture (a font's when <paramref name="Text"/>) and an optional scissor rectangle (GL pixels).</summary>
    public readonly record struct Key(uint Texture, bool Text, bool ClipOn, int X, int Y, int Width, int Height);

    /// <summary>A stretch of arranged vertices drawn with one key.</summary>
    public readonly record struct Run(Key Key, int First, int Count);

    /// <summary>The pieces written so far.</summary>
    public int PieceCount => _pieceCount;

    /// <summary>The window rectangle every piece of the last <see cref="Arrange"/> lies in.</summary>
    public (Vector2 Min, Vector2 Max) Bounds { get; private set; }

    /// <summary>The index of a key in this pass (added on first use).</summary>
    public int KeyOf(Key key)
    {
        for (int i = 0; i < _keyCount; i++)
            if (_keys[i] == key) return i;
        if (_keyCount == _keys.Length) Array.Resize(ref _keys, _keys.Length * 2);
        _keys[_keyCount] = key;
        return _keyCount++;
    }

    /// <summary>True when the piece being written draws with <paramref name="key"/>.</summary>
    public bool LastPieceHas(int key) => _pieceCount > 0 && _pieces[_pieceCount - 1].Key == key;

    /// <summary>The key a piece draws with.</summary>
    public Key KeyOfPiece(int piece) => _keys[_pieces[piece].Key];

    /// <summary>The window rectangle a piece covers.</summary>
    public (Vector2 Min, Vector2 Max) BoundsOfPiece(int piece) => (_pieces[piece].Min, _pieces[piece].Max);

    /// <summary>
    /// Starts a piece with <paramref name="key"/> whose vertices begin at <paramref name="first"/>, of the
    /// pass's graphic <paramref name="graphic"/>.
    /// </summary>
    public void StartPiece(int key, int first, int graphic = 0)
    {
        if (_pieceCount == _pieces.Length) Array.Resize(ref _pieces, _pieces.Length * 2);
        _pieces[_pieceCount++] = new Piece
        {
            Key = key,
            First = first,
            Graphic = graphic,
            Min = new Vector2(float.MaxValue),
            Max = new Vector2(float.MinValue),
        };
    }

    /// <summary>Adds vertices to the piece being written.</summary>
    public void GrowPiece(int count) => _pieces[_pieceCount - 1].Count += count;

    /// <summary>Widens the piece being written to cover a window rectangle.</summary>
    public void Cover(Vector2 min, Vector2 max)
    {
        ref Piece p = ref _pieces[_pieceCount - 1];
        p.Min = Vector2.Min(p.Min, min);
        p.Max = Vector2.Max(p.Max, max);
    }

    /// <summary>Copies the pieces' vertices from <paramref name="source"/> into <paramref name="target"/> in
    /// drawing order and returns the number of runs (<see cref="RunAt"/>).</summary>
    public int Arrange(ReadOnlySpan<UiVertex> source, Span<UiVertex> target) => Arrange(source, target, default, 0);

    /// <summary>
    /// As <see cref="Arrange(ReadOnlySpan{UiVertex}, Span{UiVertex})"/> for the pieces of the graphics whose entry
    /// in <paramref name="parts"/> (one per graphic of the pass) is <paramref name="part"/>; all pieces when
    /// <paramref name="parts"/> is empty.
    /// </summary>
    public int Arrange(ReadOnlySpan<UiVertex> source, Span<UiVertex> target, ReadOnlySpan<byte> parts, byte part)
    {
        int n = 0;
        if (_order.Length < _pieceCount) _order = new long[_pieces.Length];
        bool all = parts.IsEmpty;
        for (int i = 0; i < _pieceCount; i++)
        {
            ref Piece p = ref _pieces[i];
            if (!all && parts[p.Graphic] != part) continue;
            int layer = 0;
            for (int j = 0; j < i; j++)
            {
                ref Piece q = ref _pieces[j];
                if (!all && parts[q.Graphic] != part) continue;
                if (q.Min.X >= p.Max.X || p.Min.X >= q.Max.X || q.Min.Y >= p.Max.Y || p.Min.Y >= q.Max.Y) continue;
                int need = q.Layer + (q.Key == p.Key ? 0 : 1);
                if (need > layer) layer = need;
            }
            p.Layer = layer;
            _order[n++] = ((long)layer << (2 * IndexBits)) | ((long)p.Key << IndexBits) | (uint)i;
        }
        Array.Sort(_order, 0, n);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        _runCount = 0;
        int at = 0;
        for (int k = 0; k < n; k++)
        {
            Piece p = _pieces[(int)(_order[k] & IndexMask)];
            min = Vector2.Min(min, p.Min);
            max = Vector2.Max(max, p.Max);
            source.Slice(p.First, p.Count).CopyTo(target.Slice(at));
            if (_runCount > 0 && _runs[_runCount - 1].Key == _keys[p.Key])
            {
                Run last = _runs[_runCount - 1];
                _runs[_runCount - 1] = last with { Count = last.Count + p.Count };
            }
            else
            {
                if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
                _runs[_runCount++] = new Run(_keys[p.Key], at, p.Count);
            }
            at += p.Count;
        }
        Bounds = (min, max);
        return _runCount;
    }

    /// <summary>Run <paramref name="index"/> of the last <see cref="Arrange"/>.</summary>
    public Run RunAt(int index) => _runs[index];

    /// <summary>Forgets the pass's pieces and keys.</summary>
    public void Clear()
    {
        _pieceCount = 0;
        _keyCount = 0;
        _runCount = 0;
    }

    private struct Piece
    {
        public int Key;
        public int First;
        public int Graphic;
        public int Count;
        public int Layer;
        public Vector2 Min, Max;
    }
}
