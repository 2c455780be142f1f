/*
 * Loads full-screen ads, tracking each kind and unit pair as a slot that goes from Empty to
 * Loading and then to Loaded, or back to Empty on failure. The result is settled when the load is
 * requested, and a queued notice announces it after the latency. Show later empties a Loaded slot,
 * which allows the next load.
 */
namespace Vantrip.Game.Services.AdNetwork;

public sealed partial class LocalAdNetwork
{
    public void LoadAppOpenAd(string adUnitId) => Load(AdKinds.AppOpen, adUnitId);

    public bool IsAppOpenAdReady(string adUnitId) => IsLoaded(AdKinds.AppOpen, adUnitId);

    public void LoadInterstitial(string adUnitId) => Load(AdKinds.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdKinds.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => IsLoaded(AdKinds.Rewarded, adUnitId);

    /// <summary>True when an ad of this kind and unit is loaded and waiting to be shown.</summary>
    public bool IsLoaded(AdKinds kind, string adUnitId) =>
        _slots.TryGetValue((kind, adUnitId), out SlotState s) && s == SlotState.Loaded;

    private void Load(AdKinds kind, string unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        Record("call Load" + Format(kind), unit);
        (AdKinds, string) key = (kind, unit);
        // A load already on its way is answered once; a loaded ad stays until it is shown.
        if (_slots.TryGetValue(key, out SlotState state) && state != SlotState.Empty) return;
        if (!_initialized)
        {
            PostLoadFailed(kind, unit, new AdErrorInfo(AdErrorCode.Unspecified, "the ad network is not initialised"));
            return;
        }
        _slots[key] = SlotState.Loading;
        // Rolled at request time, so changing the settings during the latency does not alter this
        // answer. With FillRate at 0.8, a roll of 0.85 gives no fill.
        if (RollFill(kind))
        {
            Post("notice " + Format(kind) + "Loaded", unit, () =>
            {
                // Set before the event is raised, so a handler can show the ad straight away.
                _slots[key] = SlotState.Loaded;
                AdInfo info = InfoFor(kind, unit);
                switch (kind)
                {
                    case AdKinds.AppOpen: OnAppOpenAdLoadedEvent?.Invoke(unit, info); break;
                    case AdKinds.Interstitial: OnInterstitialLoadedEvent?.Invoke(unit, info); break;
                    case AdKinds.Rewarded: OnRewardedAdLoadedEvent?.Invoke(unit, info); break;
                }
            });
            return;
        }
        // A forced failure reports a network error; a lost roll reports no fill.
        AdErrorInfo error = (_settings.FailLoad & kind) != 0
            ? new AdErrorInfo(AdErrorCode.NetworkError, "no connection to the ad network")
            : new AdErrorInfo(AdErrorCode.NoFill, "no ad to show right now");
        PostLoadFailed(kind, unit, error);
    }

    private void PostLoadFailed(AdKinds kind, string unit, AdErrorInfo error)
    {
        (AdKinds, string) key = (kind, unit);
        // The uninitialised path arrives with no Loading mark, and setting it here makes repeated
        // requests share one failure notice.
        _slots[key] = SlotState.Loading;
        Post("notice " + Format(kind) + "LoadFailed", unit, () =>
        {
            // Emptied before the event, so a handler can retry at once; its answer waits for a
            // later frame.
            _slots[key] = SlotState.Empty;
            switch (kind)
            {
                case AdKinds.AppOpen: OnAppOpenAdLoadFailedEvent?.Invoke(unit, error); break;
                case AdKinds.Interstitial: OnInterstitialLoadFailedEvent?.Invoke(unit, error); break;
                case AdKinds.Rewarded: OnRewardedAdLoadFailedEvent?.Invoke(unit, error); break;
            }
        });
    }
}
