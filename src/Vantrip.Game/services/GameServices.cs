using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Services.JavaBridge;

namespace Vantrip.Game.Services;

/// <summary>
/// The outside services one running game talks to. The desktop stand-ins fill these slots at boot; until then
/// the slots hold quiet defaults, so game code can always call them. Disposed with the game: services that
/// hold files close them then.
/// </summary>
public sealed class GameServices : IDisposable
{
    /// <summary>The services of the game running on this thread.</summary>
    public static GameServices Current => GameRuntime.Current.State<GameServices>();

    public IAnalyticsService Analytics { get; set; } = new NoAnalytics();

    /// <summary>The ad service; null until the ad manager has been created in the first scene.</summary>
    public IAdService? Ads { get; set; }

    /// <summary>The ad-mediation network the ad manager talks to; null until the ads are installed.</summary>
    public IAdMediationSdk? AdNetwork { get; set; }

    /// <summary>The machine: its kind, model and local clock.</summary>
    public DeviceInfo Device { get; } = new();

    /// <summary>The Java classes the game can reach (on the desktop, stand-ins of the phone's libraries).</summary>
    public JavaClassRegistry JavaClasses { get; } = new();

    /// <summary>The pause switch of all game audio.</summary>
    public AudioListenerState Audio { get; } = new();

    public void Dispose() => (Analytics as IDisposable)?.Dispose();
}
