namespace Vantrip.Engine.Rendering;

/// <summary>Kinds of light. The desktop renderer lights the world with the first directional light.</summary>
public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}
