/*
 * Gives the registry a factory for the flying coin, whose callback dresses a bare object as an 84
 * by 84 UI image.
 */
using Vantrip.Engine.UI;
using Vantrip.Game.Runner.Menus;

namespace Vantrip.Game.Content.Menus;

/// <summary>The runner menus' object templates: the finish page's flying coin.</summary>
public static class MenuPrefabs
{
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(ResourcePaths.Menus.FlyCoin, () => new Prefab("FlyCoin", BuildCoin));
    }

    private static void BuildCoin(GameObject go)
    {
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(84f, 84f);
        Image image = go.AddComponent<Image>();
        // Looked up while a coin is built, not during Register, so the sprite may be registered
        // later.
        image.sprite = Resources.Load<Sprite>(ResourcePaths.Common.Coin);
        // Keeps the coin out of pointer hits, so it can't block buttons it flies over.
        image.raycastTarget = false;
        go.AddComponent<FlyingCoin>();
    }
}
