using System.Runtime.InteropServices;
using Vantrip.Engine.UI;

namespace Vantrip.Desktop.UI;

/// <summary>
/// What one graphic of the overlay drew last frame (its vertices, the keys of its pieces and the stamp of its
/// pictures) and how many frames in a row it has drawn the same, for <see cref="UiLayerCache"/>. Kept per
/// graphic and reused for another once its graphic has left the interface.
/// </summary>
internal sealed class UiGraphicHistory
{
    private UiVertex[] _vertices = new UiVertex[24];
    private UiBatchOrder.Key[] _keys = new UiBatchOrder.Key[2];
    private int _vertexCount = -1, _keyCount;
    private ulong _content;

    /// <summary>The graphic this history follows.</summary>
    public Graphic? Graphic { get; private set; }

    /// <summary>Frames in a row (counting the last) in which the graphic drew exactly what it drew the frame before.</summary>
    public int Unchanged { get; private set; }

    /// <summary>The frame (the cache's count) in which the graphic was last part of the overlay.</summary>
    public long Seen;

    /// <summary>The count of the kept picture drawn with this graphic in it (the cache's); -1 for none.</summary>
    public long InPicture = -1;

    /// <summary>Starts following <paramref name="graphic"/> afresh.</summary>
    public void Follow(Graphic graphic)
    {
        Graphic = graphic;
        _vertexCount = -1;
        _keyCount = 0;
        Unchanged = 0;
        InPicture = -1;
    }

    /// <summary>Compares what the graphic wrote this frame with last frame's and remembers it.</summary>
    public void Update(UiBatch batch, in UiGraphicSpan span)
    {
        if (Same(batch, span))
        {
            if (Unchanged < int.MaxValue) Unchanged++;
            return;
        }
        Unchanged = 0;
        ReadOnlySpan<UiVertex> v = batch.Written.Slice(span.FirstVertex, span.VertexCount);
        if (_vertices.Length < v.Length) _vertices = new UiVertex[Math.Max(v.Length, _vertices.Length * 2)];
        v.CopyTo(_vertices);
        _vertexCount = v.Length;
        if (_keys.Length < span.PieceCount) _keys = new UiBatchOrder.Key[Math.Max(span.PieceCount, _keys.Length * 2)];
        for (int i = 0; i < span.PieceCount; i++) _keys[i] = batch.KeyOfPiece(span.FirstPiece + i);
        _keyCount = span.PieceCount;
        _content = span.Content;
    }

    /// <summary>Lets go of the graphic (it left the interface).</summary>
    public void Release() => Graphic = null;

    private bool Same(UiBatch batch, in UiGraphicSpan span)
    {
        if (span.VertexCount != _vertexCount || span.PieceCount != _keyCount || span.Content != _content) return false;
        for (int i = 0; i < _keyCount; i++)
            if (batch.KeyOfPiece(span.FirstPiece + i) != _keys[i]) return false;
        ReadOnlySpan<UiVertex> now = batch.Written.Slice(span.FirstVertex, span.VertexCount);
        return MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount)));
    }
}
