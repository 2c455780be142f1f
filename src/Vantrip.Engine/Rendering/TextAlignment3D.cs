namespace Vantrip.Engine.Rendering;

/// <summary>Which point of a world-space label sits on its object's position.</summary>
public enum TextAlignment3D
{
    UpperCenter = 0,
    MiddleCenter = 1,
    LowerCenter = 2,
}
