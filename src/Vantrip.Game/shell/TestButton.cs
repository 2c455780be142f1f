namespace Vantrip.Game.Shell;

/// <summary>Debug buttons.</summary>
public sealed class TestButton : MonoBehaviour
{
    /// <summary>Moves the profile one level on, saves it and rebuilds the runner scene.</summary>
    public void NextLevel()
    {
        Profile profile = Profile.Instance!;
        profile.data.level += 1;
        profile.SaveData();
        GameManager.ReloadMain();
    }
}
