using System.Globalization;

namespace Vantrip.Game.Ads;

public sealed partial class DebugManager
{
    /// <summary>The yellow of a test reward arriving.</summary>
    public static readonly Color RewardFlash = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Opens the panel (after refreshing its tables) or closes it.</summary>
    public void onClickDebugPanel()
    {
        if (debugPanel is null && buildPanel is { } build)
        {
            buildPanel = null;
            build(this);
        }
        if (debugPanel is null) return;
        if (!debugPanel.activeSelf)
        {
            updateTimeInfo();
            adProvider();
            debugPanel.SetActive(true);
            RedrawAll();
        }
        else
        {
            debugPanel.SetActive(false);
        }
    }

    public void onClickFps()
    {
        if (fps is not null) fps.SetActive(!fps.activeSelf);
    }

    /// <summary>Fills the source table: for each setting, which column (A/B, remote, default) its value matches.</summary>
    public void updateTimeInfo()
    {
        Row(BaseAdsManager.AFK_ADS, AfkRemote, AfkDefault, ref AfkAB, SourceRowIdle);
        Row(BaseAdsManager.FORCE_ADS, FRemote, FDefault, ref FAB, SourceRowForce);
        Row(BaseAdsManager.INTER_ADS, InterRemote, InterDefault, ref InterAB, SourceRowInter);
    }

    private static void Row(float v, float remote, float def, ref float ab, string[] row)
    {
        if (v == remote)
        {
            row[0] = "-";
            row[1] = Number(remote);
            row[2] = "-";
        }
        else if (v == def)
        {
            row[0] = "-";
            row[1] = "-";
            row[2] = Number(def);
        }
        else
        {
            ab = v;
            row[0] = Number(v);
            row[1] = "-";
            row[2] = "-";
        }
    }

    /// <summary>The idle row of the source table: A/B, remote and default columns.</summary>
    public readonly string[] SourceRowIdle = ["-", "-", "-"];

    /// <summary>The forced-interstitial row.</summary>
    public readonly string[] SourceRowForce = ["-", "-", "-"];

    /// <summary>The interstitial row.</summary>
    public readonly string[] SourceRowInter = ["-", "-", "-"];

    /// <summary>The active ad provider as the panel names it ("" when none is found).</summary>
    public string ProviderText { get; private set; } = "";

    /// <summary>Names the active ad provider after the scene object that carries it.</summary>
    public void adProvider()
    {
        if (GameObject.Find("ToponAdsManager") != null) ProviderText = "Topon";
        if (GameObject.Find(BaseAdsManager.ObjectName) != null) ProviderText = "MAX";
        ShowProvider();
    }

    /// <summary>Asks for a test rewarded ad whose payout flashes the reward label.</summary>
    public void showReward()
    {
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads == null) return;
        ads.SetRewardRequest(BaseAdsManager.RewardType.Test, FlashReward);
        ads.PlayerRewardAds();
    }

    /// <summary>Test rewards received so far (each also flashes the reward label).</summary>
    public int TestRewardsReceived { get; private set; }

    private void FlashReward()
    {
        TestRewardsReceived++;
        SetRewardColor(RewardFlash);
        Invoke(RewardBackToWhite, 2f);
    }

    private void RewardBackToWhite() => SetRewardColor(new Color(1f, 1f, 1f, 1f));

    /// <summary>Starts the forced-interstitial routine unless it runs.</summary>
    public void test()
    {
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads != null && !ads.crunning) ads.showForceInterstitial();
    }

    public void addGold() { }

    public void skipLevel() { }

    private static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
}
