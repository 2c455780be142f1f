/*
 * Writes the panel's readings into its text labels, which may each be unset. The clock methods
 * pass their value and last-shown tenths to ShowClock, which skips closed panels and unchanged
 * readings. Opening the panel calls RedrawAll, which must run after debugPanel is activated,
 * because the clocks and the banner history write nothing while IsOpen is false.
 */
using Vantrip.Engine.UI;

namespace Vantrip.Game.Ads;

public sealed partial class DebugManager
{
    public Text? Afk_time, F_time, Inter_time, Banner_time, Banner_hist;
    public Text? afkab, fab, interab, afkremote, fremote, interremote, afkdefault, fdefault, interdefault;
    public Text? AdsProvider, reward;

    // Tenths last written into each clock label; a label is rebuilt only when its tenths change.
    private int _interShown = int.MinValue, _afkShown = int.MinValue, _forceShown = int.MinValue, _bannerShown = int.MinValue;

    private bool IsOpen => debugPanel != null && debugPanel.activeInHierarchy;

    private void ShowInterTime() => ShowClock(Inter_time, interTime, ref _interShown);

    private void ShowAfkTime() => ShowClock(Afk_time, afkTime, ref _afkShown);

    private void ShowForceTime() => ShowClock(F_time, forceTime, ref _forceShown);

    private void ShowBannerTime() => ShowClock(Banner_time, bannertime, ref _bannerShown);

    private void ShowClock(Text? label, float value, ref int shown)
    {
        if (label is null || !IsOpen) return;
        // At 1.26 the value rounds to 13 tenths and the label reads "1.3"; at 1.28 it is still 13,
        // so no new string is made.
        int tenths = (int)MathF.Round(value * 10f);
        if (tenths == shown) return;
        shown = tenths;
        label.text = F1(value);
    }

    private void ShowBannerHistory()
    {
        if (Banner_hist is not null && IsOpen) Banner_hist.text = BannerHistoryText();
    }

    /// <summary>
    /// Has no IsOpen check, because onClickDebugPanel calls adProvider before it activates the
    /// panel.
    /// </summary>
    private void ShowProvider()
    {
        if (AdsProvider is not null) AdsProvider.text = ProviderText;
    }

    private void SetRewardColor(Color color)
    {
        if (reward is not null) reward.color = color;
    }

    /// <summary>The panel just opened: every label is written afresh.</summary>
    private void RedrawAll()
    {
        // Forgets the remembered tenths, so a clock whose reading equals the one last written is
        // still written again.
        _interShown = _afkShown = _forceShown = _bannerShown = int.MinValue;
        ShowInterTime();
        ShowAfkTime();
        ShowForceTime();
        ShowBannerTime();
        ShowBannerHistory();
        SetRow(SourceRowIdle, afkab, afkremote, afkdefault);
        SetRow(SourceRowForce, fab, fremote, fdefault);
        SetRow(SourceRowInter, interab, interremote, interdefault);
    }

    private static void SetRow(string[] row, Text? ab, Text? remote, Text? def)
    {
        if (ab is not null) ab.text = row[0];
        if (remote is not null) remote.text = row[1];
        if (def is not null) def.text = row[2];
    }
}
