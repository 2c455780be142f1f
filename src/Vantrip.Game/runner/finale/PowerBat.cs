using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// The swinging power bar. A needle swings between <see cref="minAngle"/> and <see cref="maxAngle"/> over a
/// row of segments that read, from the right end, 1 … 7 … 1; a tap (or <see cref="AutoPress"/>) stops it on the
/// segment under the needle, which flashes before the bar hides itself. The needle runs on real time, so it
/// swings at full speed through the run-up's slow motion. In the boss duel (<see cref="isNewPower"/>) the label
/// shows the damage the hit would do instead of the multiplier.
/// </summary>
public sealed partial class PowerBat : MonoBehaviour, IPowerGauge
{
    /// <summary>Degrees of needle swing one segment covers.</summary>
    public const float SegmentDegrees = 6f;

    public RectTransform? arrow;
    public Text? powerText;
    public UiMaterial? flash;
    public Image[] images = [];
    public float angleSpeed = 10f;
    /// <summary>The praise pop-up (the finish page's compliment), seen through what the girl's praise needs.</summary>
    public IPraise? compliment;
    public Image? target;
    public float maxAngle = 42f;
    public float minAngle = -42f;
    public float angle;
    public float nextAngle = 1f;
    public bool isPress;
    public bool active;
    public int power = 7;
    public bool isNewPower;
    public float hp = 250f;
    public float cf = 0.5f;

    /// <summary>The segments are laid in a fan, each turned to the needle angles it stands for (a round gauge).</summary>
    public bool arc;

    private bool _autoPress;
    private bool _laidOut;

    /// <summary>The chosen power, 1 to 7.</summary>
    public int Power => power;

    /// <summary>Stops the bar by itself at the next frame it swings.</summary>
    public bool AutoPress
    {
        get => _autoPress;
        set => _autoPress = value;
    }

    /// <summary>The power of needle angle <paramref name="degrees"/>, or 0 when no segment of <paramref name="segments"/> lies under it.</summary>
    public static int PowerAt(float degrees, int segments)
    {
        int k = SegmentAt(degrees);
        if (k >= segments) return 0;
        return k <= 6 ? k + 1 : 7 - (k + 1) % 7;
    }

    /// <summary>The segment under the needle at <paramref name="degrees"/>, counted from the right end.</summary>
    public static int SegmentAt(float degrees) => (int)MathF.Floor(MathF.Abs(degrees / SegmentDegrees - 6.45f));

    protected override void OnEnable()
    {
        if (!_laidOut) LayOut();
        flash?.SetFloat(UiMaterial.GrayScaleProperty, 2f);
        for (int i = 0; i < images.Length; i++)
            if (images[i] != null) images[i].material = images[i].defaultMaterial;
        isPress = false;
        active = false;
        MarkLabelStale();
    }

    protected override void Update()
    {
        if (isPress) return;
        Swing();
        Select();
        WriteLabel();
        if ((target != null && Input.GetMouseButtonDown(0)) || _autoPress) Press();
    }

    // Once, when first shown: the flash material the game authors for gauges, and the fan of a round gauge
    // (segment k lies under the needle from 32.7° − 6k to 38.7° − 6k).
    private void LayOut()
    {
        _laidOut = true;
        flash ??= Resources.Load<UiMaterial>(ResourcePaths.Materials.Flash);
        if (!arc) return;
        for (int k = 0; k < images.Length; k++)
            if (images[k] != null) images[k].transform.localRotation = QuaternionEx.Euler(0f, 0f, 38.7f - SegmentDegrees * (k + 0.5f));
    }

    private void Swing()
    {
        if (MathF.Abs(angle + nextAngle) >= maxAngle) nextAngle = -nextAngle;
        float t = Math.Clamp(0.5f * Time.unscaledDeltaTime, 0f, 1f);
        angle += nextAngle * angleSpeed * t;
        if (angle >= minAngle && angle <= maxAngle)
        {
            if (arrow != null) arrow.localRotation = QuaternionEx.Euler(0f, 0f, angle);
        }
        else
        {
            angle = Math.Clamp(angle, minAngle, maxAngle);
        }
    }

    private void Select()
    {
        int k = SegmentAt(angle);
        if (k >= images.Length) return;
        target = images[k];
        power = k <= 6 ? k + 1 : 7 - (k + 1) % 7;
    }

    private void Press()
    {
        isPress = true;
        GameSound.Instance?.Play(SoundCue.PowerBarStop);
        if (target != null && flash != null) target.material = flash;
        Time.timeScale = 1f;
        if (!active) StartCoroutine(FlashRoutine());
        GameVibration.Instance?.GirlFight();
        if (power > 5 && compliment is not null)
        {
            compliment.complimetTxt = GameFormula.GetComplimentText(1, power);
            if (compliment is Component shown) shown.gameObject.SetActive(true);
        }
    }
}
