namespace Vantrip.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> (object space): a cylinder with round ends, <see cref="height"/> long
/// from tip to tip along the axis <see cref="direction"/> names (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
    private int _direction = 1;

    /// <summary>The capsule's axis in object space: 0 = X, 1 = Y (the default), 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "direction is 0 (X), 1 (Y) or 2 (Z)");
            _direction = value;
            ShapeChanged();
        }
    }

    private protected override int Axis => _direction;

    private protected override bool Upright => false;
}
