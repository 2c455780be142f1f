using Vantrip.Engine.Physics;

namespace Vantrip.Game.Ads;

public static partial class CommonTools
{
    /// <summary>The camera on the object tagged <see cref="Tags.MainCamera"/>, or null when there is none.</summary>
    public static Camera? MainCamera() => GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();

    /// <summary>The main camera's screen point of a world point (pixels, origin top-left; z the depth).</summary>
    public static Vector3 GetScreenPosition(Vector3 worldPoint) => RequireMainCamera().WorldToScreenPoint(worldPoint);

    public static Vector3 ScreenPosition(Vector3 worldPoint) => GetScreenPosition(worldPoint);

    /// <summary>The main camera's world point of a screen point, its z the depth in front of the camera.</summary>
    public static Vector3 CamWorldPosition(Vector3 screenPoint) => RequireMainCamera().ScreenToWorldPoint(screenPoint);

    /// <summary>The same with <paramref name="z"/> as the depth.</summary>
    public static Vector3 CamWorldPosition(Vector3 screenPoint, float z) =>
        CamWorldPosition(new Vector3(screenPoint.X, screenPoint.Y, z));

    /// <summary>Every physics hit along the main camera's ray through the pointer, nearest first.</summary>
    public static RaycastHit[] MainCamRayHit()
    {
        Ray ray = RequireMainCamera().ScreenPointToRay(Input.mousePosition);
        return Physics.RaycastAll(ray.origin, ray.direction);
    }

    /// <summary>True when one of the hits under the pointer belongs to <paramref name="tar"/>.</summary>
    public static bool MainCamHitTar(GameObject tar)
    {
        RaycastHit[] hits = MainCamRayHit();
        for (int i = 0; i < hits.Length; i++)
            if (hits[i].collider.gameObject == tar) return true;
        return false;
    }

    private static Camera RequireMainCamera() =>
        MainCamera() ?? throw new InvalidOperationException("no camera is tagged \"" + Tags.MainCamera + "\"");
}
