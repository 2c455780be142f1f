using System.Numerics;
using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The interface's geometry for one pass, built on the CPU and handed to the GPU in one upload: triangles of
/// <see cref="UiVertex"/>, one draw call per run of one texture and clip rectangle. Each graphic's vertices
/// (<see cref="BeginGraphic"/>) form pieces; on <see cref="Flush"/> the pieces are regrouped by texture where
/// that cannot change the picture (<see cref="UiBatchOrder"/>), so a button's label and the next button's label
/// share a draw. The pen (<see cref="Color"/>, <see cref="Outline"/>, <see cref="Shading"/>) applies to the
/// vertices written after it is set. The pass remembers which graphic wrote what (<see cref="GraphicAt"/>), and
/// can draw the graphics of one part of it (<see cref="Draw"/>) so that the still and the changing parts of the
/// interface can be drawn apart. Each draw of a frame is appended after the last one in the GPU buffer, so
/// nothing a draw of this frame reads is overwritten; <see cref="BeginFrame"/> starts over. Allocates nothing
/// once its arrays have grown to the interface's size.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    private const int FloatType = 0x1406; // GL_FLOAT
    private const int ByteType = 0x1401;  // GL_UNSIGNED_BYTE

    private readonly UiProgram _pictures = new(text: false);
    private readonly UiProgram _text = new(text: true);
    private readonly UiBatchOrder _order = new();
    private UiVertex[] _vertices = new UiVertex[6 * 2048];
    private UiVertex[] _sorted = new UiVertex[6 * 2048];
    private UiGraphicSpan[] _spans = new UiGraphicSpan[256];
    private int _spanCount;
    private int _vertexCount;
    private uint _texture;
    private bool _textTexture;
    private bool _clipOn;
    private RectI _clip;
    private int _key = -1;
    private bool _newGraphic = true;
    private uint _vao, _vbo;
    private int _capacity;
    private int _used;

    /// <summary>The pen's fill colour (<see cref="UiVertex.Pack"/>).</summary>
    public uint Color;

    /// <summary>The pen's outline colour, read by the text shader.</summary>
    public uint Outline;

    /// <summary>The pen's shading values.</summary>
    public UiShading Shading = UiShading.Picture;

    /// <summary>
    /// Folds a texture the current graphic draws, in the version it is drawn in, into its
    /// <see cref="UiGraphicSpan.Content"/>: a graphic with the same vertices and the same stamp looks the same.
    /// </summary>
    public void AddContent(object texture, int version)
    {
        if (_spanCount == 0) return;
        ref ulong c = ref _spans[_spanCount - 1].Content;
        c = (c ^ (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(texture)) * 1099511628211UL + (uint)version;
    }

    /// <summary>The graphics begun in this pass (<see cref="BeginGraphic"/>).</summary>
    public int GraphicCount => _spanCount;

    /// <summary>What graphic <paramref name="index"/> of the pass wrote.</summary>
    public ref readonly UiGraphicSpan GraphicAt(int index) => ref _spans[index];

    /// <summary>The pass's vertices as written, graphic after graphic.</summary>
    public ReadOnlySpan<UiVertex> Written => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The key piece <paramref name="index"/> of the pass draws with.</summary>
    public UiBatchOrder.Key KeyOfPiece(int index) => _order.KeyOfPiece(index);

    /// <summary>Draw calls of the passes since the last <see cref="BeginFrame"/> (a bench figure).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>A new frame: the GPU buffer's every vertex is free again (last frame's draws are done).</summary>
    public void BeginFrame()
    {
        _used = 0;
        DrawCalls = 0;
    }

    /// <summary>The texture the next vertices sample; <paramref name="text"/> for a font's (drawn by the text shader).</summary>
    public void SetTexture(uint id, bool text = false)
    {
        if (id != _texture || text != _textTexture) _key = -1;
        _texture = id;
        _textTexture = text;
    }

    /// <summary>Clips the next vertices to a window rectangle in GL pixels (origin bottom left), or stops clipping.</summary>
    public void SetClip(bool on, int x = 0, int y = 0, int width = 0, int height = 0)
    {
        var clip = on ? new RectI(x, y, width, height) : default;
        if (on != _clipOn || clip != _clip) _key = -1;
        _clipOn = on;
        _clip = clip;
    }

    /// <summary>The next vertices belong to a new graphic, the pass's next (pieces never span two graphics).</summary>
    public void BeginGraphic()
    {
        _newGraphic = true;
        if (_spanCount == _spans.Length) Array.Resize(ref _spans, _spans.Length * 2);
        _spans[_spanCount++] = new UiGraphicSpan
        {
            FirstVertex = _vertexCount,
            FirstPiece = _order.PieceCount,
            Min = new Vector2(float.MaxValue),
            Max = new Vector2(float.MinValue),
        };
    }

    /// <summary>Room for <paramref name="count"/> vertices (a multiple of three) drawn with the current state.</summary>
    public Span<UiVertex> Reserve(int count)
    {
        if (_spanCount == 0) BeginGraphic();
        if (_key < 0) _key = _order.KeyOf(new UiBatchOrder.Key(_texture, _textTexture, _clipOn, _clip.X, _clip.Y, _clip.Width, _clip.Height));
        ref UiGraphicSpan g = ref _spans[_spanCount - 1];
        if (_newGraphic || !_order.LastPieceHas(_key))
        {
            _order.StartPiece(_key, _vertexCount, _spanCount - 1);
            g.PieceCount++;
        }
        _newGraphic = false;
        if (_vertexCount + count > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        Span<UiVertex> span = _vertices.AsSpan(_vertexCount, count);
        _vertexCount += count;
        g.VertexCount += count;
        _order.GrowPiece(count);
        return span;
    }

    /// <summary>A quad from window corners (top left, bottom left, bottom right, top right) and their texture points.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        Span<UiVertex> v = Reserve(6);
        Cover(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        Set(ref v[0], p0, t0);
        Set(ref v[1], p1, t1);
        Set(ref v[2], p2, t2);
        v[3] = v[0];
        v[4] = v[2];
        Set(ref v[5], p3, t3);
    }

    /// <summary>One triangle of window points and texture points.</summary>
    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2)
    {
        Span<UiVertex> v = Reserve(3);
        Cover(Vector2.Min(Vector2.Min(p0, p1), p2), Vector2.Max(Vector2.Max(p0, p1), p2));
        Set(ref v[0], p0, t0);
        Set(ref v[1], p1, t1);
        Set(ref v[2], p2, t2);
    }

    private void Cover(Vector2 min, Vector2 max)
    {
        _order.Cover(min, max);
        ref UiGraphicSpan g = ref _spans[_spanCount - 1];
        g.Min = Vector2.Min(g.Min, min);
        g.Max = Vector2.Max(g.Max, max);
    }

    /// <summary>Draws what was written since the last flush over the window, then empties the batch.</summary>
    public void Flush(int screenWidth, int screenHeight)
    {
        Draw(screenWidth, screenHeight, default, 0);
        Clear();
    }

    /// <summary>The window rectangle (pixels, y down) that the last <see cref="Draw"/> covered.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => _order.Bounds;

    /// <summary>Empties the batch.</summary>
    public void Clear() => Reset();

    /// <summary>
    /// Draws, into whatever is being drawn to, the graphics of the pass whose entry in <paramref name="parts"/>
    /// (one per graphic) is <paramref name="part"/>, or the whole pass when <paramref name="parts"/> is empty, in
    /// drawing order. The batch keeps what it holds, so another part can be drawn next.
    /// </summary>
    public void Draw(int screenWidth, int screenHeight, ReadOnlySpan<byte> parts, byte part)
    {
        if (_vertexCount == 0) return;
        if (_sorted.Length < _vertexCount) _sorted = new UiVertex[_vertices.Length];
        int runs = _order.Arrange(_vertices, _sorted, parts, part);
        if (runs == 0) return;
        UiBatchOrder.Run lastRun = _order.RunAt(runs - 1);
        int count = lastRun.First + lastRun.Count;
        Rlgl.DrawRenderBatchActive(); // whatever raylib has queued is drawn first
        if (_used + count > _capacity)
        {
            // GL orders a write after the draws that read the old data, so starting over is always correct;
            // it only costs a wait where a driver has not finished with them.
            if (count > _capacity) Grow(Math.Max(count, _capacity * 2));
            _used = 0;
        }
        fixed (UiVertex* p = _sorted) Rlgl.UpdateVertexBuffer(_vbo, p, count * UiVertex.Size, _used * UiVertex.Size);

        Rlgl.EnableVertexArray(_vao);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling(); // mirrored widgets (a negative scale) turn their triangles around
        Rlgl.EnableColorBlend();
        Rlgl.ActiveTextureSlot(0);
        bool clipping = false;
        UiProgram? program = null;
        for (int i = 0; i < runs; i++)
        {
            UiBatchOrder.Run r = _order.RunAt(i);
            UiBatchOrder.Key k = r.Key;
            UiProgram wanted = k.Text ? _text : _pictures;
            if (!ReferenceEquals(wanted, program))
            {
                wanted.Begin(screenWidth, screenHeight);
                program = wanted;
            }
            if (k.ClipOn)
            {
                if (!clipping) Rlgl.EnableScissorTest();
                Rlgl.Scissor(k.X, k.Y, k.Width, k.Height);
                clipping = true;
            }
            else if (clipping)
            {
                Rlgl.DisableScissorTest();
                clipping = false;
            }
            Rlgl.EnableTexture(k.Texture);
            Rlgl.DrawVertexArray(_used + r.First, r.Count);
            DrawCalls++;
        }
        if (clipping) Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        _used += count;
    }

    private void Reset()
    {
        _vertexCount = 0;
        _spanCount = 0;
        _order.Clear();
        _key = -1;
        _newGraphic = true;
    }

    private void Set(ref UiVertex v, Vector2 p, Vector2 t)
    {
        v.Position = p;
        v.Uv = t;
        v.Color = Color;
        v.Outline = Outline;
        v.Shading = Shading;
    }

    private void Grow(int vertices)
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _capacity = Math.Max(6 * 4096, vertices);
        _used = 0;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _capacity * UiVertex.Size, true);
        Attribute(UiProgram.PositionLocation, 2, FloatType, false, 0);
        Attribute(UiProgram.UvLocation, 2, FloatType, false, 8);
        Attribute(UiProgram.ColorLocation, 4, ByteType, true, 16);
        Attribute(UiProgram.OutlineLocation, 4, ByteType, true, 20);
        Attribute(UiProgram.ShadingLocation, 3, FloatType, false, 24);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, UiVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vbo = _vao = 0;
        _pictures.Dispose();
        _text.Dispose();
    }

    private readonly record struct RectI(int X, int Y, int Width, int Height);
}
