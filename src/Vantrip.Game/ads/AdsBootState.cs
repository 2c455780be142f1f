namespace Vantrip.Game.Ads;

/// <summary>The running game's ad settings, once <see cref="AdsBoot.Install"/> ran.</summary>
public sealed class AdsBootState
{
    public AdsSettings? Settings;
    public bool ObjectsCreated;
}
