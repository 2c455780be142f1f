using Vantrip.Engine.UI;

namespace Vantrip.Game.Shell;

/// <summary>Debug tool: jumps to the level typed into the text input on its own object.</summary>
public sealed class levelSkip : MonoBehaviour
{
    private InputField? _inputField;

    protected override void Awake() => _inputField = GetComponent<InputField>();

    /// <summary>
    /// Sets the profile's level to the typed number (saved), hides the tool and rebuilds the runner scene. Text
    /// that is not a whole number of at least 1 changes nothing and the tool stays up.
    /// </summary>
    public void Skip()
    {
        if (!DebugLevelText.TryParse(_inputField?.text, out int level)) return;
        Profile.Instance!.Level = level;
        gameObject.SetActive(false);
        GameManager.Instance!.ReLoadScene();
    }
}
