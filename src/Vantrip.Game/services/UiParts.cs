using Vantrip.Engine.UI;

namespace Vantrip.Game.Services;

/// <summary>Small builders for the interface pieces the desktop stand-ins and the ad layer draw in code.</summary>
public static class UiParts
{
    /// <summary>A root overlay canvas laid out for the 1080×1920 portrait reference, kept across scene loads.</summary>
    public static GameObject OverlayCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }

    /// <summary>A child rectangle between two anchors, inset by <paramref name="offsetMin"/> and <paramref name="offsetMax"/>.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        RectTransform rt = Child(parent, name);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        return rt;
    }

    /// <summary>A child rectangle of a fixed size placed at one anchor point.</summary>
    public static RectTransform Box(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rt = Child(parent, name);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    private static RectTransform Child(Component parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A child rectangle that fills its parent.</summary>
    public static RectTransform Fill(Component parent, string name) => Rect(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>An image of a picture by resource path (a plain rectangle when the picture is missing).</summary>
    public static Image Image(RectTransform rt, Color color, string? picture = null, bool raycast = false)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = raycast;
        if (picture is not null && Resources.Load<Sprite>(picture) is { } sprite)
        {
            image.sprite = sprite;
            image.type = ImageType.Sliced;
        }
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        // Light text sits on coloured buttons and dark backdrops and needs its outline; dark text reads as it is.
        label.outline = color.r + color.g + color.b > 2.4f;
        return label;
    }

    /// <summary>A push button with a picture and a label; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(RectTransform rt, string picture, Color tint, string label, int labelSize, Action onClick)
    {
        Image(rt, tint, picture, raycast: true);
        Button button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (label.Length > 0) Label(Fill(rt.transform, "Label"), label, labelSize, new Color(1f, 1f, 1f, 1f));
        return button;
    }
}
