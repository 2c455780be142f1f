using System.Collections;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Menus;

public sealed partial class Shop
{
    /// <summary>Seconds the lottery's highlight rests on each tile.</summary>
    public const float LotteryStep = 0.25f;

    private readonly List<int> _locked = new(PageSize);
    private Action? _onSkinAdPaid;

    /// <summary>The watch-an-ad button: when the ad pays, the lottery runs over this page's locked skins.</summary>
    public void OnWatchAdsButton()
    {
        if (stop) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads == null || LockedOnPage(page) == 0) return;
        ads.ShowRewardAds(BaseAdsManager.RewardType.GetSkin, _onSkinAdPaid ??= StartLottery);
    }

    /// <summary>
    /// A new list holding <paramref name="list"/>'s elements in a random order: each element in turn goes in at a
    /// random place among the places before the last (at 0 into an empty list), so the first element always ends
    /// last and the others are shuffled before it.
    /// </summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var result = new List<T>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            int at = result.Count == 0 ? 0 : Random.Range(0, result.Count);
            result.Insert(at, list[i]);
        }
        return result;
    }

    private void StartLottery()
    {
        // A payout after the shop was closed or rebuilt runs nothing on the old one.
        if (IsDestroyed || stop || !isActiveAndEnabled) return;
        if (page is < 0 or > 1) return;
        Profile? profile = Profile.Instance;
        if (profile == null) return;
        _locked.Clear();
        for (int i = page * PageSize; i < (page + 1) * PageSize; i++) if (profile.GetSkin(i) == 0) _locked.Add(i);
        if (_locked.Count == 0) return;
        List<int> order = RandomSort(_locked);
        int winner = Random.Range(0, order.Count);
        StartCoroutine(Lottery(order, winner));
    }

    private IEnumerator Lottery(List<int> order, int winner)
    {
        int winningSkin = order[winner];
        for (int i = 0; ; i++)
        {
            stop = true;
            yield return Wait.Seconds(LotteryStep);
            int skin = order[i];
            if ((uint)skin < (uint)classic.Length) classic[skin].Lottery(winningSkin);
            stop = false;
            GameSound.Instance?.Play(i == winner ? SoundCue.LotteryWin : SoundCue.LotteryTick);
            if (i == winner) break;
        }
        // The winner is the player's when its flash ends; the button then reflects what is left to win.
        Profile? profile = Profile.Instance;
        for (int frame = 0; frame < 120 && profile != null && profile.GetSkin(winningSkin) == 0; frame++) yield return null;
        RefreshAdsButton();
    }
}
