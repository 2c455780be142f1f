namespace Vantrip.Engine.Animation;

/// <summary>The kind of an animation parameter.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it fires switches off again.</summary>
    Trigger,
}
