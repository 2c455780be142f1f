/*
 * Takes a full-screen ad from show request to hidden notice. Show uses up a loaded slot and
 * reserves Showing, and the ad goes up when its queued display notice is delivered. From then on
 * TickShowing measures the time watched at each frame end, starts the reward worker when enough
 * has passed, and closes the ad if an auto-close time is set. CloseShowing frees Showing and
 * queues the hidden notice.
 */
namespace Vantrip.Game.Services.AdNetwork;

public sealed partial class LocalAdNetwork
{
    public void ShowAppOpenAd(string adUnitId) => Show(AdKinds.AppOpen, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(AdKinds.Interstitial, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(AdKinds.Rewarded, adUnitId);

    private void Show(AdKinds kind, string unit)
    {
        Record("call Show" + Format(kind), unit);
        (AdKinds, string) key = (kind, unit);
        AdInfo info = InfoFor(kind, unit);
        bool loaded = _slots.TryGetValue(key, out SlotState s) && s == SlotState.Loaded;
        if (!loaded)
        {
            // Asking for an ad that is not there: interstitials and app-open ads are simply not shown.
            if (kind == AdKinds.Rewarded)
                PostDisplayFailed(kind, unit, new AdErrorInfo(AdErrorCode.FullscreenAdNotReady, "no rewarded ad is loaded"), info);
            return;
        }
        // Showing is also set while an ad waits for its display notice, so a second request in
        // that gap is refused too. The refused ad keeps its Loaded slot and can be shown later.
        if (Showing is not null)
        {
            PostDisplayFailed(kind, unit, new AdErrorInfo(AdErrorCode.FullscreenAdAlreadyShowing, "another ad is on screen"), info);
            return;
        }
        // The ad is used up here, even if the display then fails, so another needs a new load.
        _slots[key] = SlotState.Empty;
        if ((_settings.FailShow & kind) != 0)
        {
            PostDisplayFailed(kind, unit, new AdErrorInfo(AdErrorCode.DisplayFailed, "the ad could not be displayed"), info);
            return;
        }
        var ad = new LocalAdShowing(kind, unit, info) { RewardSecondsLeft = kind == AdKinds.Rewarded ? _settings.RewardSeconds : 0f };
        // Reserved before the latency passes; Displayed stays false until the notice, and until
        // then closing, clicking and ticking ignore the ad.
        Showing = ad;
        Post("notice " + Format(kind) + "Displayed", unit, () =>
        {
            if (!ReferenceEquals(Showing, ad)) return;
            ad.Displayed = true;
            // Watch time starts here and not at the request, so latency does not count towards the
            // reward.
            ad.DisplayedAt = Runtime.Time.unscaledTimeAsDouble;
            View?.ShowFullScreen(this, ad);
            switch (kind)
            {
                case AdKinds.AppOpen: OnAppOpenAdDisplayedEvent?.Invoke(unit, info); break;
                case AdKinds.Interstitial: OnInterstitialDisplayedEvent?.Invoke(unit, info); break;
                case AdKinds.Rewarded:
                    OnRewardedAdDisplayedEvent?.Invoke(unit, info);
                    OnRewardedAdRevenuePaidEvent?.Invoke(unit, info);
                    break;
            }
            OnAdRevenuePaidEvent?.Invoke(unit, info);
        });
    }

    /// <summary>
    /// An app-open failure reaches only the journal, as there is no event for it.
    /// </summary>
    private void PostDisplayFailed(AdKinds kind, string unit, AdErrorInfo error, AdInfo info) =>
        Post("notice " + Format(kind) + "DisplayFailed", unit, () =>
        {
            if (kind == AdKinds.Interstitial) OnInterstitialAdFailedToDisplayEvent?.Invoke(unit, error, info);
            else if (kind == AdKinds.Rewarded) OnRewardedAdFailedToDisplayEvent?.Invoke(unit, error, info);
        });

    /// <summary>
    /// The player closes the ad on screen (its close button). A rewarded ad closed before it paid pays nothing.
    /// The hidden notice follows between frames. Does nothing while no displayed ad is up.
    /// </summary>
    public void CloseShowing()
    {
        LocalAdShowing? ad = Showing;
        if (ad is null || !ad.Displayed) return;
        Record("player closes " + Format(ad.Kind), ad.AdUnitId);
        // Cleared before the hidden notice goes out, so a handler of that notice can show another
        // loaded ad.
        Showing = null;
        View?.HideFullScreen();
        AdKinds kind = ad.Kind;
        string unit = ad.AdUnitId;
        AdInfo info = ad.Info;
        // Zero delay still means a later frame, because DeliverDue skips notices queued in the
        // current one.
        PostAfter(0, "notice " + Format(kind) + "Hidden", unit, () =>
        {
            switch (kind)
            {
                case AdKinds.AppOpen: OnAppOpenAdHiddenEvent?.Invoke(unit, info); break;
                case AdKinds.Interstitial: OnInterstitialHiddenEvent?.Invoke(unit, info); break;
                case AdKinds.Rewarded: OnRewardedAdHiddenEvent?.Invoke(unit, info); break;
            }
        });
    }

    /// <summary>The player taps the ad itself.</summary>
    public void ClickShowing()
    {
        LocalAdShowing? ad = Showing;
        if (ad is null || !ad.Displayed) return;
        Record("player clicks " + Format(ad.Kind), ad.AdUnitId);
        AdKinds kind = ad.Kind;
        string unit = ad.AdUnitId;
        AdInfo info = ad.Info;
        PostAfter(0, "notice " + Format(kind) + "Clicked", unit, () =>
        {
            if (kind == AdKinds.Interstitial) OnInterstitialClickedEvent?.Invoke(unit, info);
            else if (kind == AdKinds.Rewarded) OnRewardedAdClickedEvent?.Invoke(unit, info);
        });
    }

    private void TickShowing()
    {
        LocalAdShowing? ad = Showing;
        if (ad is null || !ad.Displayed) return;
        // Uses the unscaled clock, so the ad keeps counting down when the game's time scale is
        // zero.
        double watched = Runtime.Time.unscaledTimeAsDouble - ad.DisplayedAt;
        if (ad.Kind == AdKinds.Rewarded && !ad.RewardEarned)
        {
            // With RewardSeconds at 5 and 3.2 s watched, 1.8 s are left; the floor at zero keeps
            // the countdown from going negative.
            ad.RewardSecondsLeft = (float)Math.Max(0.0, _settings.RewardSeconds - watched);
            if (watched + Slack >= _settings.RewardSeconds)
            {
                // Set before the worker starts, so later ticks cannot start a second one for this
                // ad.
                ad.RewardEarned = true;
                ad.RewardSecondsLeft = 0f;
                StartRewardWorker(ad);
            }
        }
        View?.UpdateFullScreen(ad);
        float? autoClose = _settings.AutoCloseSeconds;
        // Null, zero or a negative value leaves closing to the player. This runs after the reward
        // check, so if both times fall in one frame the reward is still earned. The worker is
        // joined at the next frame start, ahead of the hidden notice at that frame's end.
        if (autoClose is > 0f && watched + Slack >= autoClose.Value) CloseShowing();
    }

    /// <summary>Reports the reward from a thread of its own, as a phone network does; waited for next frame.</summary>
    private void StartRewardWorker(LocalAdShowing ad)
    {
        // Recorded here on the main thread, because the journal is a plain list without locking.
        Record("notice RewardedReceivedReward", ad.AdUnitId);
        string unit = ad.AdUnitId;
        AdInfo info = ad.Info;
        int times = _settings.DoubleReward ? 2 : 1;
        // The handlers and the log are read before the thread starts, so the worker never touches
        // Runtime and later subscription changes do not affect this reward.
        Action<string, AdReward, AdInfo>? handlers = OnRewardedAdReceivedRewardEvent;
        GameLog log = Runtime.Log;
        var reward = new AdReward("coins", 1);
        _rewardWorker = new Thread(() =>
        {
            try
            {
                // An exception ends the loop, so with DoubleReward a throw in the first call also
                // drops the second.
                for (int i = 0; i < times; i++) handlers?.Invoke(unit, reward, info);
            }
            catch (Exception ex)
            {
                // A failing handler must not take the process down from a thread nobody watches.
                log.LogException(ex);
            }
        })
        {
            // A background thread does not keep the process alive at exit.
            IsBackground = true,
            Name = "ad network rewards",
        };
        _rewardWorker.Start();
    }
}
