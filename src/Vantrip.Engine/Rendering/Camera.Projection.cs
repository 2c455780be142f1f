using System.Numerics;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// The screen point of a world point: x, y in pixels of the camera's drawn area (origin top-left, y down),
    /// z the distance in front of the camera along its forward (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 c = Vector3.Transform(worldPoint, worldToCameraMatrix);
        Vector2 ndc = ToNdc(c);
        return new Vector3((ndc.X + 1f) * 0.5f * pixelWidth, (1f - ndc.Y) * 0.5f * pixelHeight, c.Z);
    }

    /// <summary>
    /// The world point at screen point (x, y) in pixels (origin top-left) and z world units in front of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Vector3 c = ScreenToCamera(screenPoint.X, screenPoint.Y, screenPoint.Z);
        return transform.position + Vector3.Transform(c, transform.rotation);
    }

    /// <summary>The ray from the camera through a screen point (pixels, origin top-left); z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        Vector3 near = ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, nearClipPlane));
        Vector3 far = ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>A world point as a fraction of the drawn area: (0,0) top-left, (1,1) bottom-right; z as above.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        Vector3 s = WorldToScreenPoint(worldPoint);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    private Vector2 ToNdc(Vector3 c)
    {
        if (orthographic)
            return new Vector2(c.X / (orthographicSize * aspect), c.Y / orthographicSize);
        float t = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * Mathf.Deg2Rad * 0.5f);
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        return new Vector2(c.X / (z * t * aspect), c.Y / (z * t));
    }

    private Vector3 ScreenToCamera(float sx, float sy, float z)
    {
        float nx = sx / pixelWidth * 2f - 1f;
        float ny = 1f - sy / pixelHeight * 2f;
        if (orthographic) return new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, z);
        float t = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * Mathf.Deg2Rad * 0.5f);
        return new Vector3(nx * z * t * aspect, ny * z * t, z);
    }
}
