namespace Vantrip.Game.Services.AdNetwork;

/// <summary>
/// The desktop's ad network: a stand-in for the phone's ad-mediation network with the same operations and
/// notices. Requests are answered after <see cref="AdNetworkSettings.LatencySeconds"/> of real time (the game's
/// unscaled clock), never in the frame they were made; loads fill at <see cref="AdNetworkSettings.FillRate"/>
/// unless told to fail. Full-screen ads are drawn by the <see cref="View"/> with a close button; a rewarded ad
/// pays after <see cref="AdNetworkSettings.RewardSeconds"/> and reports the reward from a worker thread, as a
/// phone network does. The network works between frames: notices go out after drawing (<see cref="OnFrameEnd"/>),
/// and the reward worker is waited for at the start of the next frame, so a run stays the same run.
/// </summary>
public sealed partial class LocalAdNetwork : EngineSystem, IAdMediationSdk
{
    private const double Slack = 1e-7;
    private const int JournalCapacity = 4000;

    private readonly List<PendingNotice> _pending = new();
    private readonly List<PendingNotice> _due = new();
    // Keyed by kind and unit together: the readiness watchers on ad buttons ask every second or two, and a key
    // made of both needs no text built for each question.
    private readonly Dictionary<(AdKinds Kind, string Unit), SlotState> _slots = new();
    private readonly List<AdNetworkRecord> _journal = new();
    private System.Random _dice = new(7);
    private AdNetworkSettings _settings = new();
    private bool _initialized;
    private bool _initializing;
    private Thread? _rewardWorker;

    private enum SlotState : byte { Empty, Loading, Loaded }

    private sealed class PendingNotice(double due, int frame, string what, string unit, Action deliver)
    {
        public readonly double Due = due;
        public readonly int Frame = frame;
        public readonly string What = what;
        public readonly string Unit = unit;
        public readonly Action Deliver = deliver;
    }

    /// <summary>Late in the frame's system order, after the game's own systems.</summary>
    public override int Order => 1000;

    /// <summary>How the network behaves; may be changed at any time (the next request uses the new values).</summary>
    public AdNetworkSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Seed != _settings.Seed) _dice = new System.Random(value.Seed);
            _settings = value;
        }
    }

    /// <summary>What draws the ads; null draws nothing (the ads still run and can be closed through the network).</summary>
    public IAdNetworkView? View { get; set; }

    /// <summary>The full-screen ad on screen or on its way there; null when none.</summary>
    public LocalAdShowing? Showing { get; private set; }

    /// <summary>The banner is meant to be on screen.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>Calls and notices so far, oldest first (the oldest are dropped past a few thousand).</summary>
    public IReadOnlyList<AdNetworkRecord> Journal => _journal;

    /// <summary>The key the game handed over is set (the key itself is never kept where it can be shown).</summary>
    public bool HasSdkKey { get; private set; }

    public override void OnAttached() => _dice = new System.Random(_settings.Seed);

    public bool IsInitialized() => _initialized;

    public void SetSdkKey(string sdkKey)
    {
        Record("call SetSdkKey", "");
        HasSdkKey = !string.IsNullOrEmpty(sdkKey);
    }

    public void InitializeSdk()
    {
        Record("call InitializeSdk", "");
        if (_initialized || _initializing) return;
        _initializing = true;
        Post("notice SdkInitialized", "", () =>
        {
            _initialized = true;
            _initializing = false;
            OnSdkInitializedEvent?.Invoke(new SdkConfiguration(true, "ZZ"));
        });
    }

    public override void OnFrameStart()
    {
        // The reward worker started after the last frame has finished by now, so its callback is queued
        // before anything of this frame runs.
        if (_rewardWorker is null) return;
        _rewardWorker.Join();
        _rewardWorker = null;
    }

    public override void OnFrameEnd()
    {
        DeliverDue();
        TickShowing();
        TickBanner();
    }

    /// <summary>Appends to the journal (main thread).</summary>
    private void Record(string what, string unit)
    {
        if (_journal.Count >= JournalCapacity) _journal.RemoveRange(0, JournalCapacity / 4);
        _journal.Add(new AdNetworkRecord(Runtime.Time.unscaledTimeAsDouble, Runtime.Time.timeAsDouble,
            Runtime.Time.frameCount, what, unit));
    }

    /// <summary>Queues a notice for after the latency, and never in the frame it was asked for.</summary>
    private void Post(string what, string unit, Action deliver) => PostAfter(_settings.LatencySeconds, what, unit, deliver);

    private void PostAfter(double seconds, string what, string unit, Action deliver) =>
        _pending.Add(new PendingNotice(Runtime.Time.unscaledTimeAsDouble + seconds, Runtime.Time.frameCount, what, unit, deliver));

    private void DeliverDue()
    {
        if (_pending.Count == 0) return;
        double now = Runtime.Time.unscaledTimeAsDouble + Slack;
        int frame = Runtime.Time.frameCount;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            PendingNotice p = _pending[i];
            if (p.Frame < frame && p.Due <= now) _due.Add(p);
            else _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        // Notices raised by these handlers join the pending list and wait for a later frame.
        for (int i = 0; i < _due.Count; i++)
        {
            Record(_due[i].What, _due[i].Unit);
            _due[i].Deliver();
        }
        _due.Clear();
    }

    private bool RollFill(AdKinds kind) =>
        (_settings.FailLoad & kind) == 0 && (_settings.FillRate >= 1f || _dice.NextDouble() < _settings.FillRate);

    private static string Format(AdKinds kind) => kind switch
    {
        AdKinds.AppOpen => "APPOPEN",
        AdKinds.Interstitial => "INTER",
        AdKinds.Rewarded => "REWARDED",
        _ => "BANNER",
    };

    private static double RevenueOf(AdKinds kind) => kind switch
    {
        AdKinds.AppOpen => 0.008,
        AdKinds.Interstitial => 0.012,
        AdKinds.Rewarded => 0.02,
        _ => 0.0005,
    };

    private static AdInfo InfoFor(AdKinds kind, string unit) =>
        new(unit, Format(kind), "LocalAdNetwork", "", RevenueOf(kind));
}
