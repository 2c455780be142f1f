using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Puts a camera's view into raylib. The engine's camera space is left-handed (+Z forward) and its projection
/// already maps it to OpenGL's clip space, so the two matrices go in as they are (transposed: raylib keeps
/// column-vector matrices, the engine row-vector ones). Because the world is seen mirrored compared with
/// OpenGL's usual right-handed view, front faces come out clockwise on screen, so the back-face cull is turned
/// round for the 3D pass and restored after it.
/// </summary>
internal static class ViewSetup
{
    private static Matrix4x4 s_savedProjection;

    public static void Begin3D(Matrix4x4 worldToCamera, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        s_savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(worldToCamera));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0); // cull GL "front" (counter-clockwise) faces: the engine's back faces
    }

    /// <summary>
    /// <paramref name="projection"/> followed by a shift of the drawn picture by <paramref name="pixels"/>
    /// (x right, y down) on a <paramref name="width"/> × <paramref name="height"/> target: the clip-space x and y
    /// move by the shift in normalised units times w, so every depth moves by the same number of pixels.
    /// </summary>
    public static Matrix4x4 Shaken(Matrix4x4 projection, Vector2 pixels, int width, int height)
    {
        if (pixels == Vector2.Zero || width <= 0 || height <= 0) return projection;
        Matrix4x4 shift = Matrix4x4.Identity;
        shift.M41 = 2f * pixels.X / width;
        shift.M42 = -2f * pixels.Y / height; // clip y points up, screen y down
        return projection * shift;
    }

    public static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.SetMatrixProjection(s_savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }
}
