using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI;

/// <summary>
/// Builds interface objects in code: a canvas, plain rectangles, images, labels and the widgets with their
/// usual children. Everything is created in the running game (inside a prefab build when one is running) and
/// anchored at the parent's centre unless said otherwise; positions and sizes are canvas units (y up).
/// </summary>
public static class UiFactory
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A root overlay canvas scaled from the 1080×1920 reference.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, centred, of the given size.</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(name);
        RectTransform rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        Place(rt, Centre, position, size ?? new Vector2(100f, 100f));
        return rt;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, float inset = 0f)
    {
        RectTransform rt = CreateRect(name, parent);
        rt.Stretch();
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>Anchors the rectangle at one point of its parent and sets its pivot there too.</summary>
    public static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }

    /// <summary>An image; a picture with a nine-slice border is drawn sliced.</summary>
    public static Image CreateImage(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Color? color = null)
    {
        RectTransform rt = CreateRect(name, parent, position, size);
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.type = sprite is not null && sprite.border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        img.color = color ?? Color.white;
        return img;
    }

    /// <summary>A label, white with a dark outline by default (the game's look).</summary>
    public static Text CreateText(string name, Transform parent, string text, int fontSize, Vector2 position, Vector2 size,
        Color? color = null, bool outline = true)
    {
        RectTransform rt = CreateRect(name, parent, position, size);
        Text t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.white;
        t.outline = outline;
        t.outlineWidth = MathF.Max(2f, fontSize * 0.09f);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button with a background image and, when <paramref name="label"/> is given, a label child "Text".</summary>
    public static Button CreateButton(string name, Transform parent, Sprite? sprite, string? label, Vector2 position, Vector2 size,
        int fontSize = 56)
    {
        Image bg = CreateImage(name, parent, sprite, position, size);
        Button b = bg.gameObject.AddComponent<Button>();
        b.targetGraphic = bg;
        if (label is not null)
        {
            Text t = CreateText("Text", bg.transform, label, fontSize, Vector2.Zero, size);
            // One line that shrinks to fit, so a longer label never spills out of the button.
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            t.resizeTextForBestFit = true;
            t.resizeTextMaxSize = fontSize;
            t.resizeTextMinSize = Math.Max(8, fontSize / 2);
            t.rectTransform.Stretch();
            // Chunky buttons carry a darker bottom edge: lift the label a little above the middle.
            t.rectTransform.offsetMin = new Vector2(12f, size.Y * 0.08f);
            t.rectTransform.offsetMax = new Vector2(-12f, 0f);
        }
        return b;
    }

    /// <summary>A horizontal slider: background, a fill area with a fill, and a handle (null pictures draw plain rectangles).</summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 position, Vector2 size,
        Sprite? background, Sprite? fill, Sprite? handle, Color? fillColor = null)
    {
        Image bg = CreateImage(name, parent, background, position, size);
        Slider s = bg.gameObject.AddComponent<Slider>();
        s.transition = SelectionTransition.None;
        RectTransform fillArea = CreateStretched("Fill Area", bg.transform, size.Y * 0.12f);
        Image fillImg = CreateImage("Fill", fillArea.transform, fill, Vector2.Zero, Vector2.Zero, fillColor);
        fillImg.raycastTarget = false;
        fillImg.rectTransform.pivot = new Vector2(0f, 0.5f);
        fillImg.rectTransform.sizeDelta = Vector2.Zero;
        s.fillRect = fillImg.rectTransform;
        if (handle is not null)
        {
            RectTransform handleArea = CreateStretched("Handle Slide Area", bg.transform);
            Image h = CreateImage("Handle", handleArea.transform, handle, Vector2.Zero, new Vector2(size.Y * 1.35f, size.Y * 0.35f));
            h.rectTransform.sizeDelta = new Vector2(size.Y * 1.35f, size.Y * 0.35f);
            s.handleRect = h.rectTransform;
            s.targetGraphic = h;
        }
        s.SetValueWithoutNotify(0f);
        return s;
    }

    /// <summary>A one-line input field with a text child and a placeholder.</summary>
    public static InputField CreateInputField(string name, Transform parent, Sprite? background, Vector2 position, Vector2 size,
        string placeholder, int fontSize = 48)
    {
        Image bg = CreateImage(name, parent, background, position, size);
        InputField f = bg.gameObject.AddComponent<InputField>();
        f.transition = SelectionTransition.None;
        Text ph = CreateText("Placeholder", bg.transform, placeholder, fontSize, Vector2.Zero, size,
            new Color(0.45f, 0.47f, 0.55f, 0.8f), false);
        ph.rectTransform.Stretch();
        ph.rectTransform.offsetMin = new Vector2(28f, 0f);
        ph.rectTransform.offsetMax = new Vector2(-28f, 0f);
        ph.alignment = TextAnchor.MiddleLeft;
        ph.fontStyle = FontStyle.Normal;
        Text t = CreateText("Text", bg.transform, "", fontSize, Vector2.Zero, size, new Color(0.16f, 0.15f, 0.28f, 1f), false);
        t.rectTransform.Stretch();
        t.rectTransform.offsetMin = new Vector2(28f, 0f);
        t.rectTransform.offsetMax = new Vector2(-28f, 0f);
        t.alignment = TextAnchor.MiddleLeft;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        f.textComponent = t;
        f.placeholder = ph;
        return f;
    }

    /// <summary>
    /// A horizontal scroll view: the view (clipping its children) and a content rectangle "Content" of
    /// <paramref name="contentWidth"/>, anchored at the view's left edge, to fill with children.
    /// </summary>
    public static ScrollRect CreateHorizontalScroll(string name, Transform parent, Sprite? background, Vector2 position, Vector2 size,
        float contentWidth)
    {
        Image bg = CreateImage(name, parent, background, position, size);
        bg.gameObject.AddComponent<RectMask2D>();
        ScrollRect sr = bg.gameObject.AddComponent<ScrollRect>();
        sr.vertical = false;
        RectTransform content = CreateRect("Content", bg.transform);
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(contentWidth, 0f);
        content.anchoredPosition = Vector2.Zero;
        sr.content = content;
        return sr;
    }
}
