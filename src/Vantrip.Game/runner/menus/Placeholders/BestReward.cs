using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// Stand-in for the best-reward screen of every eighth level until the real one lands: a "well done" screen
/// whose only button goes on to the next level. The gift boxes are the real screen's.
/// </summary>
public sealed class BestReward : MonoBehaviour
{
    public void NextLevelButton()
    {
        Profile? profile = Profile.Instance;
        if (profile != null) profile.Level += 1;
        GameManager.Instance?.ReLoadScene();
    }
}
