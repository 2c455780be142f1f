using Vantrip.Game.Gym.Sim;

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

    /// <summary>Gym cash + 500.</summary>
    public void AddCash() => SaveManagerIO.Instance.Cash += 500;

    /// <summary>Hammers + 50.</summary>
    public void AddHammer() => SaveManagerIO.Instance.Hammer += 50;

    /// <summary>Gym energy + 50 (up to its top).</summary>
    public void AddEnergy() => SaveManagerIO.Instance.Energy += 50;
}
