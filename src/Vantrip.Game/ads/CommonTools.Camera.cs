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

    private static Camera RequireMainCamera() =>
        MainCamera() ?? throw new InvalidOperationException("no camera is tagged \"" + Tags.MainCamera + "\"");
}
