namespace Vantrip.Game.Ads;

/// <summary>The running game's registered debug panel.</summary>
public sealed class DebugManagerSlot
{
    public DebugManager? instance;
}
