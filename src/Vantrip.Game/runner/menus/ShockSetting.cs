using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// The start screen's settings button: a tap folds the vibration toggle out from behind it to the toggle's own
/// place in 0.5 s, the next tap folds it back and hides it. A tap on the toggle switches haptic feedback and
/// shows picture 1 (on) or 0 (off). A tap during a slide starts the other slide at once; the later slide ends
/// later, so it decides where the toggle stays.
/// </summary>
public sealed class ShockSetting : MonoBehaviour
{
    public const float SlideTime = 0.5f;

    public Button? shockBtn;
    public Sprite?[] shockImages = new Sprite?[2];
    public bool shockHide;
    public Vector3 shockTargetPos;

    private Action? _shownAtEnd;
    private Action? _hiddenAtEnd;

    protected override void Start()
    {
        if (shockImages.Length < 2 || shockImages[0] is null)
            shockImages = [Resources.Load<Sprite>(ResourcePaths.SettingsPanel.Vibration_Off), Resources.Load<Sprite>(ResourcePaths.SettingsPanel.Vibration_On)];
        if (shockBtn == null) return;
        Transform toggle = shockBtn.transform;
        shockTargetPos = toggle.position;
        toggle.position = transform.position;
        ShowPicture();
        shockBtn.gameObject.SetActive(false);
    }

    /// <summary>The settings button: fold the toggle out, or back in.</summary>
    public void ShowShockButton()
    {
        if (shockBtn == null) return;
        Transform toggle = shockBtn.transform;
        if (!shockHide)
        {
            shockHide = true;
            toggle.position = transform.position;
            shockBtn.gameObject.SetActive(true);
            toggle.MoveTo(shockTargetPos, SlideTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(_shownAtEnd ??= ShowToggle);
        }
        else
        {
            shockHide = false;
            shockBtn.gameObject.SetActive(true);
            toggle.MoveTo(transform.position, SlideTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(_hiddenAtEnd ??= HideToggle);
        }
    }

    /// <summary>The toggle: vibration on or off, and its picture.</summary>
    public void SetVibrate()
    {
        GameVibration? vibration = GameVibration.Instance;
        if (vibration == null) return;
        vibration.IsVibration = !vibration.IsVibration;
        ShowPicture();
    }

    private void ShowPicture()
    {
        Image? image = shockBtn != null ? shockBtn.GetComponent<Image>() : null;
        GameVibration? vibration = GameVibration.Instance;
        if (image == null || vibration == null) return;
        int v = vibration.Vibration;
        if ((uint)v < (uint)shockImages.Length && shockImages[v] is { } picture) image.sprite = picture;
    }

    private void ShowToggle() => shockBtn?.gameObject.SetActive(true);

    private void HideToggle() => shockBtn?.gameObject.SetActive(false);
}
