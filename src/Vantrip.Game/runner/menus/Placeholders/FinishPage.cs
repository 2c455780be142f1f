using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// Stand-in for the finish page until the real one lands: the win, lose and boss-defeated panels with their
/// buttons — next level (the level goes up and the runner scene reloads) or try again (the same level reloads).
/// A win pays the plain coins of its multiplier; skins, coin showers and the boss bonus are the real page's.
/// </summary>
public sealed class FinishPage : MonoBehaviour
{
    public GameObject? winPanel;
    public GameObject? losePanel;
    public GameObject? bossDefeatedPanel;
    public GameObject? newSkinPanel;
    public Text? winCoin;
    public Text? bossCoin;

    /// <summary>Shows exactly the panel of <paramref name="type"/>: 0 win, 1 lose, 2 boss defeated, 3 new skin.</summary>
    public void ShowPanel(int type)
    {
        gameObject.SetActive(true);
        winPanel?.SetActive(type == 0);
        losePanel?.SetActive(type == 1);
        bossDefeatedPanel?.SetActive(type == 2);
        newSkinPanel?.SetActive(type == 3);
    }

    /// <summary>The level was won with multiplier <paramref name="rate"/>.</summary>
    public void ShowWin(float rate)
    {
        ShowPanel(0);
        int coins = (int)((GameFormula.baseCoin + Random.Range(0, 10)) * rate);
        if (winCoin != null) winCoin.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Coin += coins;
    }

    /// <summary>The boss was beaten.</summary>
    public void ShowBossWin()
    {
        ShowPanel(2);
        if (bossCoin != null) bossCoin.text = GameFormula.bossHammer.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowGameOver() => ShowPanel(1);

    public void NextLevelButton()
    {
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Level += 1;
        gameObject.SetActive(false);
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        GameManager.Instance?.ReLoadScene();
    }

    public void NextLevelButtonFromBoss()
    {
        Profile? profile = Profile.Instance;
        if (profile != null)
        {
            profile.Level += 1;
            profile.Hammer += GameFormula.bossHammer;
        }
        gameObject.SetActive(false);
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        GameManager.Instance?.ReLoadScene();
    }

    public void TryAganinButton()
    {
        gameObject.SetActive(false);
        GameManager.Instance?.ReLoadScene();
    }
}
