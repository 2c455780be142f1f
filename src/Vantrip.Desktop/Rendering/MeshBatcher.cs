using Raylib_cs;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Gathers the meshes of a pass with their per-object data and draws them with as few calls as it can: every
/// object that shares a GPU mesh, a texture and a shader variant (<see cref="LitFeatures"/>) goes out in one
/// instanced draw. Opaque lists are sorted so the
/// copies meet, nearest first within a draw and draws in order of their nearest copy (so hidden pixels fail the
/// depth test before they are shaded); see-through lists keep their back-to-front order and only neighbours
/// merge. Arrays grow to the largest pass seen and are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class MeshBatcher
{
    private GpuMesh[] _meshes = new GpuMesh[256];
    private uint[] _textures = new uint[256];
    private bool[] _fogged = new bool[256];
    private LitFeatures[] _features = new LitFeatures[256];
    private InstanceData[] _data = new InstanceData[256];
    private ulong[] _keys = new ulong[256];
    private int[] _order = new int[256];
    private float[] _depths = new float[256];
    private InstanceData[] _upload = new InstanceData[256];
    private int[] _runStart = new int[64], _runLength = new int[64], _runOrder = new int[64], _runItem = new int[64];
    private float[] _runDepth = new float[64];
    private int _count;

    public int Count => _count;

    /// <summary>Triangles sent to the GPU since this was last set to 0 (a bench and test figure).</summary>
    public int Triangles { get; set; }

    /// <summary>
    /// Adds one object at <paramref name="depth"/> in front of the camera and returns its data record to fill;
    /// <paramref name="fogged"/> says whether the fog can reach it (<see cref="LitShader.Fogs"/>).
    /// </summary>
    public ref InstanceData Add(GpuMesh mesh, uint texture, float depth, bool fogged)
    {
        if (_count == _meshes.Length) Grow();
        _meshes[_count] = mesh;
        _textures[_count] = texture;
        _fogged[_count] = fogged;
        _depths[_count] = depth;
        return ref _data[_count++];
    }

    /// <summary>
    /// Draws what was added and empties the list; returns the number of draw calls made. With
    /// <paramref name="solid"/> plain-colour surfaces are drawn without blending (they replace what is behind
    /// them, which spares the rasterizer reading every covered pixel); pictures keep it for their clear parts.
    /// </summary>
    public int Flush(LitShader shader, InstanceBuffer buffer, bool sort, bool solid = false)
    {
        int n = _count;
        if (n == 0) return 0;
        uint white = Rlgl.GetTextureIdDefault();
        for (int i = 0; i < n; i++)
        {
            _features[i] = shader.Features(_data[i], _textures[i] != white, _fogged[i]);
            _keys[i] = sort ? SortKey(_meshes[i], _textures[i], _features[i], _depths[i]) : 0;
            _order[i] = i;
        }
        if (sort) Array.Sort(_keys, _order, 0, n);
        int runs = FindRuns(n);
        if (sort) Array.Sort(_runDepth, _runOrder, 0, runs);

        // Lay the instances out run after run in drawing order, so each draw reads one stretch of the buffer.
        int at = 0;
        for (int r = 0; r < runs; r++)
        {
            int run = _runOrder[r];
            int start = _runStart[run], length = _runLength[run];
            for (int i = 0; i < length; i++) _upload[at + i] = _data[_order[start + i]];
            _runStart[run] = at; // from here on: where the run sits in the upload
            at += length;
        }
        int first = buffer.Upload(_upload, n);

        int calls = Draw(shader, buffer, first, runs, solid);
        Array.Clear(_meshes, 0, n); // let destroyed meshes go
        _count = 0;
        return calls;
    }

    /// <summary>Splits the (sorted) items into runs of the same mesh, texture and variant; returns how many.</summary>
    private int FindRuns(int n)
    {
        int runs = 0;
        for (int a = 0; a < n;)
        {
            int ia = _order[a];
            int b = a + 1;
            while (b < n && ReferenceEquals(_meshes[_order[b]], _meshes[ia]) && _textures[_order[b]] == _textures[ia]
                   && _features[_order[b]] == _features[ia]) b++;
            if (runs == _runStart.Length) GrowRuns();
            _runStart[runs] = a;
            _runLength[runs] = b - a;
            _runDepth[runs] = _depths[ia];
            _runOrder[runs] = runs;
            _runItem[runs] = ia;
            runs++;
            a = b;
        }
        return runs;
    }

    private int Draw(LitShader shader, InstanceBuffer buffer, int first, int runs, bool solid)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(0);
        int calls = 0;
        bool blending = true;
        uint boundTexture = uint.MaxValue, boundProgram = 0, white = Rlgl.GetTextureIdDefault();
        for (int r = 0; r < runs; r++)
        {
            int run = _runOrder[r];
            int start = _runStart[run];
            int index = _runItem[run]; // the run's first object names its mesh and texture
            GpuMesh g = _meshes[index];
            uint tex = _textures[index];
            uint program = shader.Use(_features[index]);
            if (program != boundProgram)
            {
                Rlgl.EnableShader(program);
                boundProgram = program;
            }
            bool blend = !solid || tex != white;
            if (blend != blending)
            {
                if (blend) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                blending = blend;
            }
            if (tex != boundTexture && tex != white)
            {
                Rlgl.EnableTexture(tex);
                boundTexture = tex;
            }
            Rlgl.EnableVertexArray(g.Mesh.VaoId);
            buffer.Bind(first + start);
            Rlgl.DrawVertexArrayElementsInstanced(0, g.Mesh.TriangleCount * 3, null, _runLength[run]);
            Triangles += g.Mesh.TriangleCount * _runLength[run];
            calls++;
        }
        if (!blending) Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        return calls;
    }

    private void Grow()
    {
        int size = _meshes.Length * 2;
        Array.Resize(ref _meshes, size);
        Array.Resize(ref _textures, size);
        Array.Resize(ref _fogged, size);
        Array.Resize(ref _features, size);
        Array.Resize(ref _data, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _depths, size);
        Array.Resize(ref _upload, size);
    }

    private void GrowRuns()
    {
        int size = _runStart.Length * 2;
        Array.Resize(ref _runStart, size);
        Array.Resize(ref _runLength, size);
        Array.Resize(ref _runOrder, size);
        Array.Resize(ref _runItem, size);
        Array.Resize(ref _runDepth, size);
    }

    /// <summary>
    /// Variant, mesh and texture in the high bits (so copies meet), distance in the low ones (nearest first). Ids
    /// past the bits kept only cost a split draw: runs are cut where the real mesh, texture or variant changes.
    /// </summary>
    private static ulong SortKey(GpuMesh mesh, uint texture, LitFeatures features, float depth)
    {
        // A positive float's bits grow with its value, so its top 24 bits order distances.
        uint d = BitConverter.SingleToUInt32Bits(MathF.Max(depth, 0f)) >> 7;
        return ((ulong)features << 57) | ((ulong)((uint)mesh.Id & 0x1FFFF) << 40) | ((ulong)(texture & 0xFFFF) << 24)
               | (d & 0xFFFFFF);
    }
}
