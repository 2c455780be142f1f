using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// A camera: the world seen from its transform (looking along its forward, +Z) with a vertical field of view,
/// drawn into the window or into <see cref="targetTexture"/>. Cameras that are on draw in order of
/// <see cref="depth"/>, lowest first. Screen points are pixels with the origin at the top-left corner and y
/// downward (the same as the pointer); a screen point's z is the distance in world units in front of the camera.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag that makes a camera <see cref="main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The first camera that is on and tagged "MainCamera" in the running game, or null.</summary>
    public static Camera? main => GameRuntime.Current.GetSystem<RenderWorld>().MainCamera;

    /// <summary>Every camera that is on, in the order they turned on (a new array).</summary>
    public static Camera[] allCameras => GameRuntime.Current.GetSystem<RenderWorld>().Cameras.ToArray();

    public static int allCamerasCount => GameRuntime.Current.GetSystem<RenderWorld>().Cameras.Count;

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units when <see cref="orthographic"/>.</summary>
    public float orthographicSize { get; set; } = 5f;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order among cameras: lower first, higher on top.</summary>
    public float depth { get; set; }

    /// <summary>Layers drawn: bit n set draws objects whose layer is n. All by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Draws into this picture instead of the window when set.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The part of the window drawn into, as fractions (x, y from the top-left, width, height).</summary>
    public Vector4 rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Width of the drawn area in pixels.</summary>
    public int pixelWidth => targetTexture?.width ?? Math.Max(1, (int)MathF.Round(Runtime.ScreenWidth * rect.Z));

    /// <summary>Height of the drawn area in pixels.</summary>
    public int pixelHeight => targetTexture?.height ?? Math.Max(1, (int)MathF.Round(Runtime.ScreenHeight * rect.W));

    /// <summary>Width over height of the drawn area.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>Order of turning on, kept by <see cref="RenderWorld"/> to break depth ties.</summary>
    public long EnableOrder { get; internal set; }

    /// <summary>
    /// World to camera space (row vectors, <c>v * M</c>): +X right, +Y up, +Z the camera's forward.
    /// The transform's scale is ignored.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Transform t = transform;
            return Matrix4x4.CreateTranslation(-t.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.rotation));
        }
    }

    /// <summary>
    /// Camera space to clip space (row vectors). Left-handed: points in front have positive w; after dividing
    /// by w, x and y run −1..1 left to right and bottom to top, z runs −1 (near) .. 1 (far).
    /// </summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>World to clip space: <see cref="worldToCameraMatrix"/> then <see cref="projectionMatrix"/>.</summary>
    public Matrix4x4 worldToClipMatrix => worldToCameraMatrix * projectionMatrix;

    /// <summary>Left-handed perspective projection (row vectors) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * Mathf.Deg2Rad * 0.5f);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>Left-handed orthographic projection (row vectors) of half-height <paramref name="size"/>.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (size * aspect), 0f, 0f, 0f,
            0f, 1f / size, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }

    protected override void OnEngineEnable() => Runtime.GetSystem<RenderWorld>().AddCamera(this);

    protected override void OnEngineDisable() => Runtime.GetSystem<RenderWorld>().RemoveCamera(this);
}
