using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>The pictures a sprite-swap button shows while pressed and while disabled (null keeps the normal one).</summary>
public record struct SpriteState(Sprite? pressedSprite, Sprite? disabledSprite);
