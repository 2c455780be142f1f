using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using FontStyle = Vantrip.Engine.UI.FontStyle;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// World labels (<see cref="TextMesh"/>): each faces the screen at its object's position, sized so a line is
/// <see cref="TextMesh.characterSize"/> world units high, with a dark rim, in the interface's bold font (from the
/// loaded size nearest above the drawn one, so letters stay sharp). They are drawn in the 3D pass, depth-tested
/// against the world: a label hidden behind a wall or another gate's board does not shine through it. Each is
/// pulled a little toward the eye along its line of sight (at the same screen place and size), so the board it
/// stands on never cuts into its letters. Far labels are drawn first, so where two overlap the nearer one reads
/// on top.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly Utf8Text _utf8 = new();
    private Fonts? _own;
    private FontFace[]? _faces;
    private Fonts? _facesFrom;
    private float[] _depth = new float[16];
    private int[] _order = new int[16];

    /// <summary>
    /// The interface's fonts, when the host has them (the painter's, so the font files are loaded once); while
    /// it gives none, labels load the same fonts themselves.
    /// </summary>
    public Func<Fonts?>? FontSource { get; set; }

    /// <summary>The face that draws text <paramref name="pixelSize"/> high.</summary>
    public Font FontFor(float pixelSize)
    {
        Fonts? shared = FontSource?.Invoke();
        if (shared is not null && _own is not null)
        {
            // The interface has loaded its fonts by now: drop the copy (after drawing what still uses it).
            Rlgl.DrawRenderBatchActive();
            _own.Dispose();
            _own = null;
        }
        Fonts fonts = shared ?? (_own ??= new Fonts());
        if (!ReferenceEquals(fonts, _facesFrom))
        {
            _faces = fonts.Faces(null, FontStyle.Bold);
            _facesFrom = fonts;
        }
        return fonts.Pick(_faces!, pixelSize).Font;
    }

    /// <summary>Draws the labels; call inside the camera's 3D pass, after the solid world.</summary>
    public unsafe void Draw(RenderWorld world, Camera cam)
    {
        List<TextMesh> list = world.Texts;
        if (list.Count > _order.Length)
        {
            _depth = new float[list.Count * 2];
            _order = new int[list.Count * 2];
        }
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            TextMesh t = list[i];
            if (t.text.Length == 0 || (cam.cullingMask & (1 << (t.gameObject.layer & 31))) == 0) continue;
            float z = Vector3.Dot(t.transform.position - cam.transform.position, cam.transform.forward);
            if (z <= cam.nearClipPlane) continue;
            _depth[n] = -z; // farthest first
            _order[n++] = i;
        }
        if (n == 0) return;
        Array.Sort(_depth, _order, 0, n);
        float tan = MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f);
        Vector3 eye = cam.transform.position, right = cam.transform.right, up = cam.transform.up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int k = 0; k < n; k++)
        {
            TextMesh t = list[_order[k]];
            Vector3 s = cam.WorldToScreenPoint(t.transform.position);
            if (s.Z <= cam.nearClipPlane) continue;
            float px = cam.orthographic
                ? t.characterSize / (2f * cam.orthographicSize) * cam.pixelHeight
                : t.characterSize / (2f * s.Z * tan) * cam.pixelHeight;
            if (px < 4f) continue;
            Font font = FontFor(px);
            sbyte* text = _utf8.Encode(t.text);
            float spacing = px * 0.02f;
            Vector2 size = Raylib.MeasureTextEx(font, text, px, spacing);
            if (s.X + size.X * 0.5f < 0f || s.X - size.X * 0.5f > cam.pixelWidth) continue;
            float y = t.anchor switch
            {
                TextAlignment3D.UpperCenter => s.Y,
                TextAlignment3D.LowerCenter => s.Y - size.Y,
                _ => s.Y - size.Y * 0.5f,
            };
            var at = new Vector2(s.X - size.X * 0.5f, y);

            // Screen pixels around the label's screen point, laid on a plane facing the camera nearer the eye.
            Vector3 p = t.transform.position;
            float pull = MathF.Min(0.4f, s.Z * 0.3f);
            float z2 = s.Z - pull;
            Vector3 near = eye + (p - eye) * (z2 / s.Z);
            float unit = cam.orthographic ? 2f * cam.orthographicSize / cam.pixelHeight : 2f * z2 * tan / cam.pixelHeight;
            Vector3 ax = right * unit, ay = -up * unit;
            Vector3 origin = near - ax * s.X - ay * s.Y;
            var model = new Matrix4x4(
                ax.X, ax.Y, ax.Z, 0f,
                ay.X, ay.Y, ay.Z, 0f,
                0f, 0f, 0f, 0f, // raylib's 2D depth counter is ignored
                origin.X, origin.Y, origin.Z, 1f);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(model)); // raylib keeps column-vector matrices
            if (t.outline)
            {
                // The rim is the glyphs repeated round a circle: four copies along the axes left stair steps on
                // every slope and curve of big letters, so the count grows with the rim's width.
                var dark = new Raylib_cs.Color(30, 30, 50, (int)(220 * t.color.a));
                float o = MathF.Max(1f, px / 14f);
                int copies = o < 2f ? 4 : o < 4f ? 8 : 16;
                for (int c = 0; c < copies; c++)
                {
                    float angle = c * MathF.Tau / copies;
                    Raylib.DrawTextEx(font, text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * o, px, spacing, dark);
                }
            }
            Raylib.DrawTextEx(font, text, at, px, spacing, RayColor.From(t.color));
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _own?.Dispose();
        _own = null;
    }
}
