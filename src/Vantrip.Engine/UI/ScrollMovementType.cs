namespace Vantrip.Engine.UI;

/// <summary>How far a scroll view's content may be moved.</summary>
public enum ScrollMovementType
{
    /// <summary>Anywhere.</summary>
    Unrestricted = 0,

    /// <summary>Never past its edges: the content always covers the viewport.</summary>
    Clamped = 2,
}
