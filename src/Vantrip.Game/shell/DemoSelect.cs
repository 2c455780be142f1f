using Vantrip.Engine.UI;

namespace Vantrip.Game.Shell;

/// <summary>Debug tool: shows the current level in its text input and jumps to the level typed there.</summary>
public sealed class DemoSelect : MonoBehaviour
{
    /// <summary>The text input holding the level.</summary>
    public InputField? InputField;

    protected override void Start()
    {
        if (InputField is not null) InputField.text = GameFormula.ShowNumber(Profile.Instance!.Level);
    }

    /// <summary>
    /// Writes the typed level into the profile, saves it and rebuilds the runner scene. Text that is not a
    /// whole number of at least 1 changes nothing.
    /// </summary>
    public void OnSelectGameLevel()
    {
        if (!DebugLevelText.TryParse(InputField?.text, out int level)) return;
        Profile profile = Profile.Instance!;
        profile.data.level = level;
        profile.SaveData();
        GameManager.ReloadMain();
    }
}
