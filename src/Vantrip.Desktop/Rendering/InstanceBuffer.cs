using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// One GPU vertex buffer that holds the per-object data of every instanced draw in a frame. Each pass appends
/// its instances after the ones already written this frame (so nothing a draw still reads is overwritten),
/// and the buffer grows when a frame needs more room. <see cref="Bind"/> points a mesh's vertex array at a
/// stretch of it, one record per instance.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int FloatType = 0x1406; // GL_FLOAT
    private uint _vbo;
    private int _capacity;
    private int _used;

    /// <summary>Starts a new frame: the whole buffer is free again (last frame's draws have finished).</summary>
    public void BeginFrame() => _used = 0;

    /// <summary>Copies <paramref name="count"/> records into the buffer and returns the first one's index.</summary>
    public int Upload(InstanceData[] data, int count)
    {
        if (count == 0) return 0;
        if (_used + count > _capacity)
        {
            if (count > _capacity) Grow(Math.Max(count, _capacity * 2));
            _used = 0;
        }
        int first = _used;
        fixed (InstanceData* p = data) Rlgl.UpdateVertexBuffer(_vbo, p, count * InstanceData.Size, first * InstanceData.Size);
        _used += count;
        return first;
    }

    /// <summary>Points the instance attributes of the bound vertex array at records from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        int offset = first * InstanceData.Size;
        for (int k = 0; k < InstanceData.Fields; k++)
        {
            uint loc = (uint)(InstanceData.FirstLocation + k);
            Rlgl.SetVertexAttribute(loc, 4, FloatType, false, InstanceData.Size, offset + k * 16);
            Rlgl.EnableVertexAttribute(loc);
            Rlgl.SetVertexAttributeDivisor(loc, 1);
        }
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _capacity = 0;
    }

    private void Grow(int records)
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _capacity = Math.Max(256, records);
        _vbo = Rlgl.LoadVertexBuffer(null, _capacity * InstanceData.Size, true);
    }
}
