namespace Vantrip.Engine.Rendering;

/// <summary>What a camera paints behind the world before drawing it.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Skybox = 1,

    /// <summary><see cref="Camera.backgroundColor"/>.</summary>
    SolidColor = 2,

    /// <summary>Keeps the colours below (a camera drawn over another); only depth is cleared.</summary>
    Depth = 3,

    /// <summary>Clears nothing.</summary>
    Nothing = 4,
}
