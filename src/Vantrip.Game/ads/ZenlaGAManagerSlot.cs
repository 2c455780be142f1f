namespace Vantrip.Game.Ads;

/// <summary>The running game's registered bridge to the maker's analytics library.</summary>
public sealed class ZenlaGAManagerSlot
{
    public ZenlaGAManager? Instance;
}
