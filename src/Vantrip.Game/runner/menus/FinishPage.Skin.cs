using System.Collections;
using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

public sealed partial class FinishPage
{
    private Action? _onSkinAdPaid;

    /// <summary>
    /// A win while a skin is on offer: the new-skin panel, the preview dressed as that skin, the progress bars
    /// moving up by <see cref="skinUnlockRate"/>, and the coins. When the offer completes, the coin line and the
    /// bar give way to the skin's buttons and the preview walks to the middle and dances.
    /// </summary>
    private void ShowNewSkin(Profile profile, SkinLock offer, float rate)
    {
        ShowPanel(3);
        unlockIdx = offer.skin;
        if (skinUnlock != null)
        {
            originSkinSize = skinUnlock.transform.localScale;
            skinUnlock.SkinChange(unlockIdx);
        }
        gameObject.SetActive(true);

        float before = offer.rate;
        if (skinBar != null) skinBar.fillAmount = 1f - before / 100f;
        if (skinProcess != null) skinProcess.fillAmount = before / 100f;
        bool unlocked = profile.AddSkinLock(skinUnlockRate);
        float after = before + skinUnlockRate;
        skinBar?.FillAmountTo(1f - after / 100f, 1f).SetTarget(this);
        skinProcess?.FillAmountTo(after / 100f, 1f).SetTarget(this);
        if (skinProcessText != null) skinProcessText.text = after.ToString(CultureInfo.InvariantCulture) + "%";

        PayCoins(profile, rate, skinWinCoin);
        if (!unlocked) return;

        skinNextBtn?.gameObject.SetActive(false);
        skinWinCoin?.gameObject.SetActive(false);
        skinWinCoinIcon?.SetActive(false);
        processBar?.SetActive(false);
        // Without an ad service the skin cannot be taken: only the way on is left.
        skinAdsBtn?.gameObject.SetActive(BaseAdsManager.INSTANCE != null);
        loseAdsBtn?.gameObject.SetActive(true);
        if (skinUnlock != null) Dance(skinUnlock);
    }

    // Wait 1 s; to the dance spot while growing to full size; dance while settling at three quarters; spin for ever.
    private void Dance(SkinUnlock preview)
    {
        Transform t = preview.transform;
        Vector3 spot = dancePos != null ? dancePos.localPosition : t.localPosition;
        Tweens.Sequence()
            .AppendInterval(1f)
            .Append(t.LocalMoveTo(spot, 0.5f))
            .Join(t.ScaleTo(Vector3.One, 0.5f))
            .AppendCallback(StartPreviewDance)
            .Append(t.ScaleTo(originSkinSize * 0.75f, 1f))
            .AppendCallback(preview.Spin)
            .SetTarget(this);
    }

    private void StartPreviewDance() => skinUnlock?.SetSkinDance(skinDanceIdx);

    /// <summary>The skin's rewarded ad: when it pays, the skin is the player's and worn, and the next level loads.</summary>
    public void WatchAdsButton()
    {
        if (Leaving) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads == null) return;
        ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, _onSkinAdPaid ??= OnSkinAdPaid);
    }

    private void OnSkinAdPaid()
    {
        // An ad that pays after the page has gone (or after another way off began) gives nothing here.
        if (IsDestroyed || Leaving) return;
        Leaving = true;
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Level += 1;
        skinAdsBtn?.gameObject.SetActive(false);
        loseAdsBtn?.gameObject.SetActive(false);
        if (unlockIdx != -1) profile?.SetSkin(unlockIdx, 2);
        PauseNeedle();
        StartCoroutine(ReloadAfter(getRewardSkinTime));
    }

    // Real seconds: the wait runs on while an ad's close still holds game time. It dies with the page.
    private IEnumerator ReloadAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        GameManager.Instance?.ReLoadScene();
    }
}
