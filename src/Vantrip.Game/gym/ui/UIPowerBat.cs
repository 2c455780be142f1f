using System.Collections;
using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The power gauge: a needle swinging ±65° at 150° per second of real time over 13 segments. A tap fixes the
/// power 1..7 of the segment under it (7 in the middle), flashes that segment for a second and hides the gauge.
/// </summary>
public sealed class UIPowerBat : MonoBehaviour
{
    private static ReadOnlySpan<float> FlashSteps => [0.25f, 0.5f, 1.0f, 1.5f, 2.0f, 3.0f];

    public RectTransform? arrow;
    public Text? attackText;
    public UiMaterial? flash;
    public Image[] images = [];
    public float angleSpeed = 300f;
    public Image? _targetFlashImg;
    public float maxAngle = 65f;
    public float minAngle = -65f;
    public float _curAngle;
    public float _angleDirect = 1f;
    public bool _isPress;
    public bool _active;
    public int _power = 7;
    public FightArea? _owner;

    private readonly WaitForSeconds _hideWait = new(0.25f);

    /// <summary>The power 1..7 of the coming hit.</summary>
    public int Power => _power;

    protected override void OnEnable()
    {
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io)) _owner = io.fightArea;
        flash ??= Resources.Load<UiMaterial>(Content.ResourcePaths.Materials.Flash);
        // The flash is this gauge's own copy, so a flashing segment lights nothing else up.
        if (flash is not null && flash.name != "GaugeFlash") flash = new UiMaterial("GaugeFlash", flash.effect, 2f);
        flash?.SetFloat(UiMaterial.GrayScaleProperty, 2f);
        foreach (Image image in images) image.material = null;
        _isPress = false;
        _active = false;
    }

    protected override void Update()
    {
        if (_isPress) return;
        SetArrowPos();
        if (!Input.GetMouseButtonDown(0) || _targetFlashImg is null) return;
        _isPress = true;
        _targetFlashImg.material = flash;
        Time.timeScale = 1f;
        if (!_active) StartCoroutine(Flash());
        GameVibration.Instance?.GirlFight();
    }

    /// <summary>One needle step; also picks the segment, power and damage label under the needle.</summary>
    public void SetArrowPos()
    {
        if (MathF.Abs(_curAngle + _angleDirect) >= maxAngle) _angleDirect = -_angleDirect;
        float target = _curAngle + _angleDirect * angleSpeed;
        _curAngle += (target - _curAngle) * MathF.Min(Time.unscaledDeltaTime * 0.5f, 1f);
        _curAngle = Math.Clamp(_curAngle, minAngle, maxAngle);
        SetAngle(_curAngle);
    }

    /// <summary>Puts the needle at <paramref name="angle"/> degrees and reads the segment under it.</summary>
    public void SetAngle(float angle)
    {
        _curAngle = angle;
        if (arrow is not null) arrow.localRotation = QuaternionEx.Euler(0f, 0f, angle);
        int i = (int)MathF.Floor(MathF.Abs(angle / 6f - 6.45f));
        if (i >= images.Length) return;
        _targetFlashImg = images[i];
        _power = i < 7 ? i + 1 : 7 - (i + 1) % 7;
        if (attackText is not null && _owner is not null)
            attackText.text = MathF.Round((0.4f + 0.1f * _power) * _owner.playerMaxAttack, MidpointRounding.ToEven)
                .ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Flash()
    {
        _active = true;
        float timer = 1f;
        int step = 0;
        while (timer > 0f)
        {
            step = (step + 1) % FlashSteps.Length;
            flash?.SetFloat(UiMaterial.GrayScaleProperty, FlashSteps[step]);
            timer -= Time.deltaTime;
            yield return null;
        }
        flash?.SetFloat(UiMaterial.GrayScaleProperty, FlashSteps[^1]);
        yield return _hideWait;
        gameObject.SetActive(false);
    }
}
