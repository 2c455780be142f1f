using Vantrip.Engine.UI;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The gym's floating joystick: a rectangle over the whole interface carrying the <see cref="Joystick"/>, with
/// the base and the knob as its children. Neither picture takes clicks, so the gym's buttons stay usable.
/// </summary>
public static class GymJoystickBuilder
{
    /// <summary>Width of the base, in canvas units of the 1080×1920 reference.</summary>
    public const float BaseSize = 300f;

    /// <summary>Width of the knob.</summary>
    public const float KnobSize = 140f;

    /// <summary>The knob may leave the base's centre by this share of the base's width (its rim).</summary>
    public const float Range = 0.5f;

    public static Joystick Build(Transform canvas)
    {
        RectTransform root = UiFactory.CreateStretched("Joystick", canvas);
        Image center = UiFactory.CreateImage("Center", root.transform, Resources.Load<Sprite>(ResourcePaths.GymUi.Joystick_Base),
            Vector2.Zero, new Vector2(BaseSize, BaseSize), new Color(1f, 1f, 1f, 0.85f));
        Image knob = UiFactory.CreateImage("Knob", root.transform, Resources.Load<Sprite>(ResourcePaths.GymUi.Joystick_Knob),
            Vector2.Zero, new Vector2(KnobSize, KnobSize));
        center.raycastTarget = false;
        knob.raycastTarget = false;
        Joystick joystick = root.gameObject.AddComponent<Joystick>();
        joystick.center = center.rectTransform;
        joystick.knob = knob.rectTransform;
        joystick.range = Range;
        return joystick;
    }
}
