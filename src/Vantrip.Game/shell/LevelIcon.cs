/*
 * Draws one slot of the progress bar from a level number and a reached flag. Awake loads the
 * sprites and records both badge sizes, and SetState, which LevelBar calls at start and on level
 * changes, chooses among them, so Awake has to run first. Pulse animates the profile's level with
 * an endless tween that OnDestroy kills.
 */
using System.Globalization;
using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Shell;

/// <summary>
/// One icon of the level bar: the level's number, a round badge (a fist on boss levels), lit once reached.
/// The current level's badge pulses.
/// </summary>
public sealed class LevelIcon : MonoBehaviour
{
    public const string LevelNormalPath = ResourcePaths.Main.Progress_On;
    public const string LevelWaitPath = ResourcePaths.Main.Progress_Off;
    public const string BossNormalPath = ResourcePaths.Main.Ass_Fight_On;
    public const string BossWaitPath = ResourcePaths.Main.Ass_Fight_Off;

    public Text? levelNum;
    public Image? levelIcon;
    public Image? assIcon;
    public RectTransform? rootRT;
    public Sprite? levelNormal;
    public Sprite? levelWait;
    public Sprite? bossNormal;
    public Sprite? bossWait;
    public Vector2 levelBox;
    public Vector2 assBox;

    protected override void Awake()
    {
        levelNormal = Resources.Load<Sprite>(LevelNormalPath);
        levelWait = Resources.Load<Sprite>(LevelWaitPath);
        bossNormal = Resources.Load<Sprite>(BossNormalPath);
        bossWait = Resources.Load<Sprite>(BossWaitPath);
        // Recorded here because SetState resizes rootRT to one of these two; a missing image
        // leaves its size at zero.
        if (levelIcon != null) levelBox = levelIcon.rectTransform.sizeDelta;
        if (assIcon != null) assBox = assIcon.rectTransform.sizeDelta;
    }

    protected override void OnDestroy()
    {
        if (levelIcon != null) Tweens.Kill(levelIcon.transform, false);
        if (assIcon != null) Tweens.Kill(assIcon.transform, false);
    }

    /// <summary>Shows <paramref name="level"/>, reached when <paramref name="show"/>.</summary>
    public void SetState(int level, bool show)
    {
        if (levelNum != null) levelNum.text = level.ToString("00", CultureInfo.InvariantCulture);
        // With a boss every third level, 6 leaves remainder 0 and shows the fist, while 7 leaves 1
        // and hides it.
        if (level % GameFormula.bossLevel != 0)
        {
            assIcon?.gameObject.SetActive(false);
            if (levelIcon != null) levelIcon.sprite = show ? levelNormal : levelWait;
            if (rootRT != null) rootRT.sizeDelta = levelBox;
        }
        else
        {
            if (assIcon != null)
            {
                assIcon.gameObject.SetActive(true);
                assIcon.sprite = show ? bossNormal : bossWait;
            }
            if (rootRT != null) rootRT.sizeDelta = assBox;
        }

        if (level != (Profile.Instance?.Level ?? 1)) return;
        Pulse(levelIcon);
        Pulse(assIcon);
    }

    private static void Pulse(Image? image)
    {
        // The fist is inactive on ordinary levels, so it gets no tween there.
        if (image == null || !image.gameObject.activeSelf) return;
        // Layout can run again for the same icon and the loop below never ends by itself, so the
        // old tween goes first.
        Tweens.Kill(image.transform, false);
        image.transform.ScaleTo(1.1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
