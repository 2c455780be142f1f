using Vantrip.Game.Ads;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

public sealed partial class FinishPage
{
    /// <summary>On to the next level (the win panel, and the skin panel's "no thanks").</summary>
    public void NextLevelButton()
    {
        if (Leaving) return;
        GoToNextLevel();
    }

    /// <summary>On to the next level with the boss win's hammers.</summary>
    public void NextLevelButtonFromBoss()
    {
        if (Leaving) return;
        Leaving = true;
        Profile? profile = Profile.Instance;
        if (profile != null)
        {
            profile.Level += 1;
            profile.Hammer += GameFormula.bossHammer;
        }
        gameObject.SetActive(false);
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        PauseNeedle();
        GameManager.Instance?.ReLoadScene();
    }

    /// <summary>The same level again.</summary>
    public void TryAganinButton()
    {
        if (Leaving) return;
        Leaving = true;
        gameObject.SetActive(false);
        GameManager.Instance?.ReLoadScene();
    }

    private void GoToNextLevel()
    {
        Leaving = true;
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Level += 1;
        gameObject.SetActive(false);
        BaseAdsManager.INSTANCE?.ShowNormalInterstitial();
        PauseNeedle();
        GameManager.Instance?.ReLoadScene();
    }
}
