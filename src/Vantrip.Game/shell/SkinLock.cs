namespace Vantrip.Game.Shell;

/// <summary>The skin being earned on the win page, saved inside <see cref="UserData"/>.</summary>
public sealed class SkinLock
{
    /// <summary>No skin chosen yet.</summary>
    public const int None = -1;

    /// <summary>Every skin is unlocked already.</summary>
    public const int AllUnlocked = -2;

    /// <summary>The skin index being earned, or <see cref="None"/> or <see cref="AllUnlocked"/>.</summary>
    public int skin = None;

    /// <summary>Earned percentage, 0..100.</summary>
    public float rate = 10f;
}
