using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// One skin tile of the shop: locked (a cover), owned (the portrait) or worn (the portrait with a tick). An
/// owned tile is worn with a tap; a locked one only opens through the shop's lottery, during which it flashes.
/// Tiles hear <see cref="GameEvent.OnSkinChange"/>, so wearing one skin takes the tick off the others.
/// </summary>
public sealed class ShopOption : MonoBehaviour
{
    public int skinIdx;
    public GameObject? haveSkin;
    public GameObject? chooseSkin;
    public GameObject? lockedSkin;
    public Button? selectBtn;
    public Color changeColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color lockeColor;
    public Image? lockedIamge;

    private OnEvent? _onSkinChange;
    private int _flashFor = -1;
    private Action? _flashed;

    protected override void Start()
    {
        if (lockedIamge == null && lockedSkin != null && lockedSkin.transform.childCount > 0)
            lockedIamge = lockedSkin.transform.GetChild(0).GetComponent<Image>();
        if (lockedIamge != null) lockeColor = lockedIamge.color;
        EventManager? bus = EventManager.Instance;
        if (bus != null)
        {
            _onSkinChange = OnSkinChange;
            bus.AddListener(GameEvent.OnSkinChange, _onSkinChange);
        }
        Initial();
    }

    protected override void OnDestroy()
    {
        EventManager? bus = EventManager.Instance;
        if (bus != null && _onSkinChange is not null) bus.RemoveEvent(GameEvent.OnSkinChange, _onSkinChange);
    }

    /// <summary>Shows the tile as the profile has the skin.</summary>
    public void Initial()
    {
        Profile? profile = Profile.Instance;
        if (profile == null) return;
        int state = profile.GetSkin(skinIdx);
        lockedSkin?.SetActive(state == 0);
        haveSkin?.SetActive(state == 1);
        chooseSkin?.SetActive(state == 2);
        if (state != 0) ShowPortrait();
    }

    /// <summary>The tile's tap: wears the skin when it is the player's (a locked tile does nothing).</summary>
    public void OnChangeSkinButton()
    {
        Profile? profile = Profile.Instance;
        if (profile == null || profile.GetSkin(skinIdx) == 0) return;
        Wear(profile);
    }

    /// <summary>The lottery passing over this tile: a flash, and the skin if <paramref name="idx"/> is this tile's.</summary>
    public void Lottery(int idx)
    {
        _flashFor = idx;
        if (lockedIamge == null)
        {
            Flashed();
            return;
        }
        _flashed ??= Flashed;
        lockedIamge.ColorTo(changeColor, 0.25f).SetTarget(this).OnComplete(_flashed);
    }

    private void Flashed()
    {
        if (_flashFor == skinIdx && Profile.Instance is { } profile) Wear(profile);
        if (lockedIamge != null) lockedIamge.color = lockeColor;
    }

    // Unlocks (if need be) and wears this skin, and tells the girl and the other tiles.
    private void Wear(Profile profile)
    {
        lockedSkin?.SetActive(false);
        haveSkin?.SetActive(true);
        chooseSkin?.SetActive(true);
        profile.SetSkin(skinIdx, 2);
        ShowPortrait();
        EventManager.Instance?.PostNotification(GameEvent.OnSkinChange, this, skinIdx);
    }

    private void OnSkinChange(GameEvent eventType, Component sender, object? param)
    {
        if (param is not int worn || worn == skinIdx) return;
        Profile? profile = Profile.Instance;
        if (profile == null || profile.GetSkin(skinIdx) == 0) return;
        profile.SetSkin(skinIdx, 1);
        haveSkin?.SetActive(true);
        chooseSkin?.SetActive(false);
    }

    private void ShowPortrait()
    {
        Image? image = selectBtn != null ? selectBtn.GetComponent<Image>() : null;
        Sprite? portrait = GameManager.Instance?.GetPlayerSkin(skinIdx)?.skinImage;
        if (image != null && portrait != null) image.sprite = portrait;
    }
}
