namespace Vantrip.Engine.Tweening;

/// <summary>The type of the value a tween reads and writes (stored as a Vector4 in the slot).</summary>
internal enum TweenValueKind : byte
{
    None,
    Float,
    Vector2,
    Vector3,
    Color,
    Quaternion,
}
