using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// The weight gauge shown while a level is played. Every weight change slides the marker and the fill from
/// the shown weight to the new one, at one full gauge per <see cref="TOTAL_MOVE_TIME"/>; a change that arrives
/// while a slide runs starts its own slide beside it, and the last to finish decides what the gauge shows.
/// At full weight the fire icon lights and shakes; below it the grey icon shows.
/// </summary>
public sealed class PowerLine : MonoBehaviour
{
    /// <summary>Seconds the marker takes to travel the whole gauge.</summary>
    public const float TOTAL_MOVE_TIME = 1.0f;

    // Sliding writes through this property, so a slide per frame (a treadmill) captures nothing.
    private static readonly TweenProperty<PowerLine, float> Shown =
        new(static p => p.currentWeight, static (p, v) => p.ShowWeight(v));

    public Image? powerBar;
    public RectTransform? startMark;
    public RectTransform? endMark;
    public RectTransform? markTip;
    public GameObject? fireIcon;
    public GameObject? greyIcon;
    public TweenSequence fireMove;
    public float maxWeight = GameFormula.maxWeight;
    public float currentWeight;
    public float startWeight = GameFormula.startWeight;
    public Vector3 startPos;
    public Vector3 endPos;

    private bool _setUp;
    private OnEvent? _onWeightChange;
    private OnEvent? _onLevelChange;
    private Action? _onSlideDone;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        _onSlideDone = UpdateFireIcon;
        // The fire's shake is made now, paused, rather than at the first full weight mid-level.
        MakeFireMove();
        ReadMarks();
        ShowWeight(startWeight);
        UpdateFireIcon();
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        _onWeightChange = OnPlayerWeightChange;
        _onLevelChange = OnLevelChange;
        bus.AddListener(GameEvent.OnPlayerWeightChange, _onWeightChange);
        bus.AddListener(GameEvent.OnLevelChange, _onLevelChange);
    }

    protected override void OnDestroy()
    {
        fireMove.Kill(false);
        EventManager? bus = EventManager.Instance;
        if (bus == null) return;
        if (_onWeightChange is not null) bus.RemoveEvent(GameEvent.OnPlayerWeightChange, _onWeightChange);
        if (_onLevelChange is not null) bus.RemoveEvent(GameEvent.OnLevelChange, _onLevelChange);
    }

    /// <summary>Puts the fill and the marker at weight <paramref name="v"/> (the marker is not held inside the gauge).</summary>
    public void ShowWeight(float v)
    {
        float a = v / maxWeight;
        if (powerBar != null) powerBar.fillAmount = a;
        if (markTip != null) markTip.anchoredPosition3D = startPos + a * (endPos - startPos);
        currentWeight = v;
    }

    private void OnPlayerWeightChange(GameEvent eventType, Component sender, object? param)
    {
        if (param is not float w) return;
        float duration = TOTAL_MOVE_TIME * MathF.Abs(currentWeight - w) / maxWeight;
        Tweens.To(this, Shown, w, duration).OnComplete(_onSlideDone);
    }

    private void OnLevelChange(GameEvent eventType, Component sender, object? param)
    {
        ReadMarks();
        ShowWeight(startWeight);
        UpdateFireIcon();
    }

    private void ReadMarks()
    {
        if (startMark != null) startPos = startMark.anchoredPosition3D;
        if (endMark != null) endPos = endMark.anchoredPosition3D;
    }

    private void UpdateFireIcon()
    {
        bool full = currentWeight >= maxWeight;
        if (fireIcon != null) fireIcon.SetActive(full);
        if (greyIcon != null) greyIcon.SetActive(!full);
        if (full)
        {
            if (!fireMove.IsActive()) MakeFireMove();
            fireMove.Play();
        }
        else
        {
            fireMove.Pause();
        }
    }

    private void MakeFireMove()
    {
        if (fireIcon == null) return;
        Transform icon = fireIcon.transform;
        fireMove = Tweens.Sequence()
            .Append(icon.ShakeScale(0.25f, new Vector3(0.25f, 0.1f, 0f), 10, 90f, true).SetEase(Ease.Linear))
            .Join(icon.ShakeRotation(0.25f, new Vector3(0f, 0f, 18f), 10, 90f, true).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart)
            .Pause();
    }
}
