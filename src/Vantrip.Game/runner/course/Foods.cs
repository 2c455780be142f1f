using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;
using PlayerBody = Vantrip.Game.Runner.Player.Player;

namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A pick-up on the course. When the girl runs into it, it changes her weight by <see cref="Weight"/> (positive
/// fattens, negative slims), bursts, buzzes and hides its body. A food is taken at most once; the object stays
/// in the level until the level goes.
/// </summary>
public sealed class Foods : MonoBehaviour
{
    public string? foodName;
    public FoodStyle foodStyle = FoodStyle.PutOn;
    public bool isRotate = true;
    public ParticleSystem? eatFx;
    public GameObject? foodBody;
    public bool isEat;
    public int Weight;
    public TweenHandle tween;

    private bool _setUp;

    /// <summary>The food's name key; nothing in the game depends on it.</summary>
    public string? FoodNameKey => foodName;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        if (!isRotate) return;
        // The model spins on its own child, so the trigger volume never turns.
        Transform? model = transform.Find("p0/p1");
        if (model == null) return;
        tween = model.LocalRotateTo(new Vector3(0f, 360f, 0f), 2f, RotationPath.Beyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable() => tween.Kill(false);

    protected override void OnDestroy() => tween.Kill(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEat) return;
        PlayerBody? girl = other.GetComponent<PlayerBody>();
        if (girl == null) return;

        // Taken first, so a second collider of the girl in the same step changes nothing.
        isEat = true;
        if (eatFx != null)
        {
            eatFx.gameObject.SetActive(true);
            eatFx.Play();
        }
        if (foodBody != null) foodBody.SetActive(false);
        // The first food of a gate's lane rings the gate; the rest sound as foods.
        if (GetComponentInParent<Gates>() is { } gate && gate.TakeFirstFood())
            GameSound.Instance?.Play(Weight > 0 ? SoundCue.GatePlus : SoundCue.GateMinus);
        GameVibration.Instance?.EatFood(Weight > 0);
        girl.SetWeight(Weight);
    }
}
