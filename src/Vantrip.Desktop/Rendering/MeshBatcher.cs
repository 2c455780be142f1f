using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Gathers the meshes of a pass with their per-object data and draws them with as few calls as it can: every
/// object that shares a GPU mesh and a texture goes out in one instanced draw. Opaque lists are sorted so the
/// copies meet; see-through lists keep their back-to-front order and only neighbours merge. Arrays grow to the
/// largest pass seen and are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class MeshBatcher
{
    private GpuMesh[] _meshes = new GpuMesh[256];
    private uint[] _textures = new uint[256];
    private InstanceData[] _data = new InstanceData[256];
    private ulong[] _keys = new ulong[256];
    private int[] _order = new int[256];
    private InstanceData[] _upload = new InstanceData[256];
    private int _count;

    public int Count => _count;

    /// <summary>Adds one object and returns its data record to fill.</summary>
    public ref InstanceData Add(GpuMesh mesh, uint texture)
    {
        if (_count == _meshes.Length) Grow();
        _meshes[_count] = mesh;
        _textures[_count] = texture;
        return ref _data[_count++];
    }

    /// <summary>Draws what was added and empties the list; returns the number of draw calls made.</summary>
    public int Flush(LitShader shader, InstanceBuffer buffer, bool sort)
    {
        int n = _count;
        if (n == 0) return 0;
        for (int i = 0; i < n; i++)
        {
            _keys[i] = ((ulong)(uint)_meshes[i].Id << 32) | _textures[i];
            _order[i] = i;
        }
        if (sort) Array.Sort(_keys, _order, 0, n);
        for (int i = 0; i < n; i++) _upload[i] = _data[_order[i]];
        int first = buffer.Upload(_upload, n);

        Rlgl.ActiveTextureSlot(0);
        int calls = 0;
        uint boundTexture = uint.MaxValue, boundProgram = 0, white = Rlgl.GetTextureIdDefault();
        for (int a = 0; a < n;)
        {
            int b = a + 1;
            while (b < n && _keys[b] == _keys[a]) b++;
            int at = _order[a];
            GpuMesh g = _meshes[at];
            uint tex = _textures[at];
            // Plain colours (the white texture) use the variant that reads no texture at all.
            uint program = tex == white ? shader.Plain.Shader.Id : shader.Textured.Shader.Id;
            if (program != boundProgram)
            {
                Rlgl.EnableShader(program);
                boundProgram = program;
            }
            if (tex != boundTexture && tex != white)
            {
                Rlgl.EnableTexture(tex);
                boundTexture = tex;
            }
            Rlgl.EnableVertexArray(g.Mesh.VaoId);
            buffer.Bind(first + a);
            Rlgl.DrawVertexArrayElementsInstanced(0, g.Mesh.TriangleCount * 3, null, b - a);
            calls++;
            a = b;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Array.Clear(_meshes, 0, n); // let destroyed meshes go
        _count = 0;
        return calls;
    }

    private void Grow()
    {
        int size = _meshes.Length * 2;
        Array.Resize(ref _meshes, size);
        Array.Resize(ref _textures, size);
        Array.Resize(ref _data, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _upload, size);
    }
}
