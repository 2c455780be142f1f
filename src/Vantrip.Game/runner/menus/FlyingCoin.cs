using Vantrip.Engine.Tweening;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Runner.Menus;

/// <summary>
/// One coin of the finish page's shower: flies to the coin counter with an in-cubic ease, makes the counter
/// pop ("smalltobig", a quick grow and settle) and goes.
/// </summary>
public sealed class FlyingCoin : MonoBehaviour
{
    /// <summary>The coin's template: a coin picture that catches no clicks.</summary>
    public static Prefab Template() => new("FlyCoin", static go =>
    {
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(84f, 84f);
        Image image = go.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(ResourcePaths.Common.Coin);
        image.raycastTarget = false;
        go.AddComponent<FlyingCoin>();
    });

    private GameObject? _target;
    private Action? _arrived;

    /// <summary>Starts the flight to <paramref name="target"/>'s position, taking <paramref name="seconds"/>.</summary>
    public void Fly(GameObject target, float seconds)
    {
        _target = target;
        _arrived ??= Arrived;
        transform.MoveTo(target.transform.position, seconds).SetEase(Ease.InCubic).SetTarget(this).OnComplete(_arrived);
    }

    private void Arrived()
    {
        if (_target != null) SmallToBig.Play(_target);
        Destroy(gameObject);
    }
}
