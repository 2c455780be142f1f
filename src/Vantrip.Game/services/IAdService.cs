namespace Vantrip.Game.Services;

/// <summary>
/// What the shell asks of the ad service. The ad manager of the ads layer implements it and puts itself into
/// <see cref="GameServices.Ads"/> when it is created.
/// </summary>
public interface IAdService
{
    /// <summary>The splash is moving on: no app-open ad may show from now on.</summary>
    void NotShowOpenAd();
}
