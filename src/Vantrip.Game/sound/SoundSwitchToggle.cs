using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Sound;

/// <summary>
/// A settings toggle of the game's sound: <see cref="Switch"/> (bound to the toggle button's click) flips its
/// switch in <see cref="GameSound"/>, which stores it, and shows the on or off picture. On its first frame it
/// shows the stored state. Layouts bind <see cref="image"/> to the toggle's picture (the widget's own image
/// when left unbound) and may set <see cref="onPicture"/> and <see cref="offPicture"/> (the settings panel's
/// pictures when left unset).
/// </summary>
public abstract class SoundSwitchToggle : MonoBehaviour
{
    /// <summary>The picture that shows the switch.</summary>
    public Image? image;

    /// <summary>Shown while the switch is on.</summary>
    public Sprite? onPicture;

    /// <summary>Shown while the switch is off.</summary>
    public Sprite? offPicture;

    /// <summary>The switch this toggle shows, read from and written to <see cref="GameSound"/>.</summary>
    protected abstract bool IsOn { get; set; }

    /// <summary>The picture paths used when none are set.</summary>
    protected abstract (string On, string Off) Pictures { get; }

    /// <summary>Flips the switch and shows its new state.</summary>
    public void Switch()
    {
        IsOn = !IsOn;
        Show();
    }

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        onPicture ??= Resources.Load<Sprite>(Pictures.On);
        offPicture ??= Resources.Load<Sprite>(Pictures.Off);
        Show();
    }

    private void Show()
    {
        if (image != null) image.sprite = IsOn ? onPicture : offPicture;
    }
}
