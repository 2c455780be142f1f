namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    public void StartLoopInterstitial()
    {
        _loopInterstitialTimer = 0f;
        _startLoopInterstitialAds = true;
    }

    public void ResetLoopInterstitial() => _loopInterstitialTimer = 0f;

    /// <summary>
    /// Every frame once the network is up: follows <see cref="BaseAdsManager.INTER_ADS"/> (a change starts the
    /// spacing again) and adds the frame's game time, so the timer stands still while an ad has stopped the game.
    /// </summary>
    public void ProcessLoopInterstitial()
    {
        if (!_startLoopInterstitialAds) return;
        float interAds = State.INTER_ADS;
        lock (PayoutLock)
        {
            if (LoopInterstitialCD != interAds)
            {
                LoopInterstitialCD = interAds;
                _loopInterstitialTimer = 0f;
            }
            _loopInterstitialTimer += Time.deltaTime;
        }
    }

    /// <summary>A level-end interstitial, only once more than the spacing has passed since the last one.</summary>
    public override void ShowNormalInterstitial()
    {
        lock (PayoutLock)
        {
            if (!(_loopInterstitialTimer > LoopInterstitialCD)) return;
            _loopInterstitialTimer = 0f;
        }
        ShowInterstitial();
        DebugManager? panel = DebugManager.instance;
        if (panel != null) panel.interTime = 0f;
        Debug.Log("InterTime");
    }

    public void StartTouchInterstitial()
    {
        _touchInterstitialTimer = 0f;
        _startTouchInterstitialAds = true;
    }

    public void ResetTouchInterstitial() => _touchInterstitialTimer = 0f;

    /// <summary>
    /// The idle timer, for a caller that steps it every frame: seconds without touch; past
    /// <see cref="BaseAdsManager.AFK_ADS"/> the level-end spacing starts again. It shows no ad itself.
    /// </summary>
    public void ProcessTouchInterstitial()
    {
        if (!_startTouchInterstitialAds) return;
        _touchInterstitialTimer += Time.deltaTime;
        DebugManager? panel = DebugManager.instance;
        if (panel != null) panel.updateAFKTimeInterval(_touchInterstitialTimer);
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0)) _touchInterstitialTimer = 0f;
        if (_touchInterstitialTimer > State.AFK_ADS)
        {
            _loopInterstitialTimer = 0f;
            _touchInterstitialTimer = 0f;
            if (panel != null) panel.interTime = 0f;
            Debug.Log("InterTime");
        }
    }
}
