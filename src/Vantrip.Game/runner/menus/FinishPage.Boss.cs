using System.Collections;
using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

public sealed partial class FinishPage
{
    // The offer's four possible texts ("GET +{0}" with 1, 2, 3 or 5 × the boss hammers), made once.
    private static readonly IReadOnlyList<string> OfferTexts = Array.AsReadOnly(MakeOfferTexts());

    private Action? _onBossAdPaid;
    private int _shownMultiplier;

    /// <summary>The boss was beaten: hammers, and the needle whose position sets the ad's bonus.</summary>
    public void ShowBossWin()
    {
        gameObject.SetActive(true);
        // Without an ad service no bonus can be paid, so none is offered.
        bossAdsBtn?.SetActive(BaseAdsManager.INSTANCE != null);
        if (bossCoin != null) bossCoin.text = GameFormula.bossHammer.ToString(CultureInfo.InvariantCulture);
        ShowOffer(1);

        if (bossArrow != null)
        {
            bossArrow.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
            if (_hasArrowSequence) arrowSequence.Play();
            else
            {
                Transform t = bossArrow.transform;
                arrowSequence = Tweens.Sequence()
                    .Append(t.LocalRotateTo(new Vector3(0f, 0f, -180f), 1f, RotationPath.LocalAxisAdd).SetEase(Ease.Linear))
                    .Append(t.LocalRotateTo(new Vector3(0f, 0f, 180f), 1f, RotationPath.LocalAxisAdd).SetEase(Ease.Linear))
                    .SetLoops(-1, LoopType.Restart)
                    .SetTarget(this);
                _hasArrowSequence = true;
            }
        }
        StartCoroutine(FollowNeedle());
        ShowPanel(2);
    }

    /// <summary>The needle's angle in degrees: its z rotation, from −270 up to 90 (so the sweep reads +90 … −90).</summary>
    public float NeedleAngle
    {
        get
        {
            if (bossArrow == null) return 0f;
            float a = bossArrow.localEulerAngles.Z % 360f;
            if (a < 0f) a += 360f;
            return a > 90f ? a - 360f : a;
        }
    }

    /// <summary>The bonus multiplier at needle angle <paramref name="a"/>: 2, 5 or 3 over the dial's three fields, 1 off it.</summary>
    public static int NeedleMultiplier(float a) => a switch
    {
        >= 9.5f and <= 90f => 2,
        >= -32f and < 9.5f => 5,
        >= -90f and < -32f => 3,
        _ => 1,
    };

    // Every frame while the page is up, the ad button offers what the needle points at.
    private IEnumerator FollowNeedle()
    {
        while (true)
        {
            if (!Leaving) ShowOffer(NeedleMultiplier(NeedleAngle));
            yield return null;
        }
    }

    private void ShowOffer(int multiplier)
    {
        if (bossAdsCoin == null || (multiplier == _shownMultiplier && bossAdsCoin.text.Length > 0)) return;
        _shownMultiplier = multiplier;
        bossAdsCoin.text = OfferTexts[multiplier];
    }

    /// <summary>The boss bonus's rewarded ad: when it pays, m × the boss hammers instead of the plain ones, then the next level.</summary>
    public void WatchAdsFromBossButton()
    {
        if (Leaving) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads == null) return;
        ads.ShowRewardAds(BaseAdsManager.RewardType.GetMoney, _onBossAdPaid ??= OnBossAdPaid);
    }

    private void OnBossAdPaid()
    {
        if (IsDestroyed || Leaving) return;
        Leaving = true;
        PauseNeedle();
        int m = NeedleMultiplier(NeedleAngle);
        ShowOffer(m);
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Hammer += m * GameFormula.bossHammer;
        bossAdsBtn?.SetActive(false);
        StartCoroutine(NextLevelAfter(1.5f));
    }

    private IEnumerator NextLevelAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        GoToNextLevel();
    }

    private void PauseNeedle()
    {
        if (_hasArrowSequence) arrowSequence.Pause();
    }

    private static string[] MakeOfferTexts()
    {
        var texts = new string[6];
        for (int m = 1; m <= 5; m++)
            texts[m] = "GET +" + (m * GameFormula.bossHammer).ToString(CultureInfo.InvariantCulture);
        texts[0] = texts[1];
        return texts;
    }
}
