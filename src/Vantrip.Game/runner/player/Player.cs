using System.Globalization;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The runner girl's body: her weight (kept within 0..<see cref="MaxWeight"/>), shown by widening her mesh and
/// announced on the runner bus on every change; the eating streak that earns a praise pop-up; and the eat
/// hints of the first levels.
/// </summary>
public sealed partial class Player : MonoBehaviour
{
    /// <summary>The body's blend shape that makes her fatter (0..100).</summary>
    public const int FatnessBlendShape = 1;

    public GameObject? eatFoodLeftTip;
    public GameObject? eatFoodRightTip;
    public SkinnedMeshRenderer? bodyRenderer;
    public IPraise? compliment;
    public float maxWeight = GameFormula.maxWeight;
    public float startWeight = GameFormula.startWeight;
    public int continuous;
    public float contiDuration = GameFormula.contiDuration;
    public bool isContinuous;

    private float weight;

    // The hints' hiding, made with the body so that a hint shown mid-level allocates nothing.
    private readonly StepRoutinePool<HideTipRoutine> _hideTips = new();

    /// <summary>Her weight now.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = Mathf.Clamp(value, 0f, maxWeight);
            if (bodyRenderer != null) bodyRenderer.SetBlendShapeWeight(FatnessBlendShape, weight / maxWeight * 100f);
            PutOnAss();
            // Formatting the number costs an allocation; skip it when nobody reads the log (the treadmill
            // changes the weight every frame).
            if (Debug.logEnabled) Debug.Log("weight: " + weight.ToString(CultureInfo.InvariantCulture));
        }
    }

    public float MaxWeight => maxWeight;

    protected override void Awake()
    {
        GameManager? manager = GameManager.Instance;
        if (manager != null) manager.Player = this;
        Weight = startWeight;
    }

    /// <summary>Tells the runner bus her weight.</summary>
    public void PutOnAss() =>
        EventManager.Instance?.PostNotification(GameEvent.OnPlayerWeightChange, this, WeightBoxes.Box(weight));

    /// <summary>
    /// Adds <paramref name="value"/> to her weight; its whole part counts toward the eating streak, which
    /// opens the praise window once it reaches 10.
    /// </summary>
    public void SetWeight(float value)
    {
        Weight = weight + value;
        continuous += (int)value;
        if (continuous >= 10) OpenPraiseWindow();
    }

    /// <summary>Shows the hint on her left or right for a few seconds of real time.</summary>
    public void ShowEatFoodTip(bool isLeft)
    {
        GameObject? tip = isLeft ? eatFoodLeftTip : eatFoodRightTip;
        if (tip == null) return;
        tip.SetActive(true);
        StartCoroutine(_hideTips.Take().Begin(tip));
    }

    // Turning off stops the hiding routines, so all of them are free again.
    protected override void OnDisable() => _hideTips.DropAll();

    // Hides a hint after a few seconds of real time.
    private sealed class HideTipRoutine : StepRoutine
    {
        private GameObject? _tip;

        public HideTipRoutine Begin(GameObject tip)
        {
            _tip = tip;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            if (step == 0) return Yield(Wait.Realtime(GameFormula.eatBurgerTipsTimer), 1);
            if (_tip != null) _tip.SetActive(false);
            _tip = null;
            return false;
        }
    }
}
