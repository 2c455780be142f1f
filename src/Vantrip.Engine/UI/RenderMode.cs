namespace Vantrip.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels; the canvas fills the window.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>In the 3D world, placed by the canvas object's transform and drawn by the world camera.</summary>
    WorldSpace = 2,
}
