using System.Numerics;
using Vantrip.Engine.Content;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Layout;

/// <summary>
/// Turns a <see cref="ScreenLayout"/> into interface objects of the running game. The whole screen is built
/// inside one build, so no behaviour wakes (Awake, OnEnable) before every widget exists and every field the
/// layout binds is set. Widgets are made first (with their behaviours and set members), then binds and click
/// operations are resolved against the finished tree. Any fault — a picture nobody registered, an unknown
/// behaviour, member or operation, a value that does not fit — throws a <see cref="ScreenLayoutException"/>
/// naming the screen and widget, and nothing of the screen is left behind.
/// </summary>
public sealed partial class ScreenBuilder
{
    private readonly ScreenTypes _types;
    private readonly Func<string, ScreenLayout?> _findScreen;
    private readonly List<Pending> _pending = new();
    private readonly List<string> _including = new();
    private ResourceRegistry? _resources;
    private GameObject? _first;

    /// <param name="types">The behaviours layouts may name.</param>
    /// <param name="findScreen">Finds the layout of an included screen by name (null: no such screen).</param>
    public ScreenBuilder(ScreenTypes types, Func<string, ScreenLayout?> findScreen)
    {
        _types = types ?? throw new ArgumentNullException(nameof(types));
        _findScreen = findScreen ?? throw new ArgumentNullException(nameof(findScreen));
    }

    /// <summary>
    /// Builds <paramref name="layout"/> in the running game: a root overlay canvas when the layout is one,
    /// else under <paramref name="parent"/> (which a screen that is not a canvas needs). Returns the root.
    /// </summary>
    /// <exception cref="ScreenLayoutException">The layout names something that does not exist or does not fit.</exception>
    public GameObject Build(ScreenLayout layout, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(layout);
        if (!layout.IsCanvas && parent is null)
            throw new ScreenLayoutException($"screen '{layout.Name}' is not a canvas and needs a parent to be built under");
        GameRuntime runtime = parent is not null ? parent.Runtime : GameRuntime.Current;
        runtime.Builds.Begin(parent?.gameObject.scene);
        _resources = runtime.Resources;
        _first = null;
        _pending.Clear();
        _including.Clear();
        try
        {
            _including.Add(layout.Name);
            GameObject root = layout.IsCanvas ? MakeCanvas(layout, parent) : MakeWidget(layout.Name, layout.Root, parent!, 0);
            if (layout.IsCanvas) Furnish(layout.Name, layout.Root, root);
            ResolvePending(root);
            return root;
        }
        catch (Exception ex)
        {
            // The first object made is the screen's root: dropping it drops everything built so far.
            if (_first is not null) runtime.Destroyer.DestroyNow(_first);
            if (ex is ScreenLayoutException) throw;
            throw new ScreenLayoutException($"screen '{layout.Name}' could not be built: {ex.Message}", ex);
        }
        finally
        {
            _pending.Clear();
            _first = null;
            runtime.Builds.End();
        }
    }

    private GameObject MakeCanvas(ScreenLayout layout, Transform? parent)
    {
        Canvas canvas = UiFactory.CreateCanvas(layout.CanvasName!, layout.SortingOrder);
        _first = canvas.gameObject;
        if (parent is not null) canvas.transform.SetParent(parent, false);
        return canvas.gameObject;
    }

    private GameObject MakeWidget(string screen, WidgetLayout w, Transform parent, int copy)
    {
        if (w.Include is not null) return Include(screen, w, parent);
        string name = w.Name.Replace("{i}", copy.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Vector2 pos = w.Position + w.RepeatStep * copy;
        Sprite? picture = w.Picture is null ? null : Picture(screen, w, w.Picture);
        string? text = w.Text?.Replace("{i}", copy.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        GameObject go = w.Kind switch
        {
            WidgetKind.Rect => UiFactory.CreateRect(name, parent, pos, w.Size).gameObject,
            WidgetKind.Image => UiFactory.CreateImage(name, parent, picture, pos, w.Size, w.Color).gameObject,
            WidgetKind.Text => UiFactory.CreateText(name, parent, text ?? "", w.FontSize ?? 40, pos, w.Size, w.Color).gameObject,
            WidgetKind.Button => UiFactory.CreateButton(name, parent, picture, text, pos, w.Size, w.FontSize ?? 56).gameObject,
            WidgetKind.Slider => UiFactory.CreateSlider(name, parent, pos, w.Size, picture, null, null, w.Color).gameObject,
            WidgetKind.Input => UiFactory.CreateInputField(name, parent, picture, pos, w.Size, text ?? "", w.FontSize ?? 48).gameObject,
            _ => throw Fail(screen, w, $"unknown kind {w.Kind}"),
        };
        _first ??= go;
        Place(go.GetComponent<RectTransform>()!, w, pos);
        Furnish(screen, w, go);
        return go;
    }

    private GameObject Include(string screen, WidgetLayout w, Transform parent)
    {
        if (w.Children.Count > 0 || w.Components.Count > 0 || w.Bind.Count > 0 || w.OnClick.Count > 0)
            throw Fail(screen, w, $"an include of '{w.Include}' takes nothing but 'active'");
        if (_including.Contains(w.Include!)) throw Fail(screen, w, $"screen '{w.Include}' includes itself");
        ScreenLayout included = _findScreen(w.Include!) ?? throw Fail(screen, w, $"there is no screen '{w.Include}'");
        if (included.IsCanvas) throw Fail(screen, w, $"screen '{w.Include}' is a canvas and cannot be included");
        _including.Add(included.Name);
        GameObject go = MakeWidget(included.Name, included.Root, parent, 0);
        _including.RemoveAt(_including.Count - 1);
        if (!w.Active) go.SetActive(false);
        return go;
    }

    private static void Place(RectTransform rt, WidgetLayout w, Vector2 pos)
    {
        if (w.StretchInset is { } inset)
        {
            rt.Stretch();
            rt.offsetMin = new Vector2(inset, inset);
            rt.offsetMax = new Vector2(-inset, -inset);
            return;
        }
        rt.anchorMin = w.Anchor;
        rt.anchorMax = w.Anchor;
        rt.pivot = w.Pivot ?? w.Anchor;
        rt.sizeDelta = w.Size;
        rt.anchoredPosition = pos;
    }

    /// <summary>Looks, behaviours, pending binds and clicks, children, and the active flag of a made widget.</summary>
    private void Furnish(string screen, WidgetLayout w, GameObject go)
    {
        Dress(screen, w, go);
        foreach (ComponentLayout c in w.Components) AddBehaviour(screen, w, go, c);
        foreach (string bind in w.Bind) _pending.Add(new Pending(screen, w, go, bind, false));
        foreach (string click in w.OnClick) _pending.Add(new Pending(screen, w, go, click, true));
        foreach (WidgetLayout child in w.Children)
            for (int i = 0; i < child.RepeatCount; i++) MakeWidget(screen, child, go.transform, i);
        if (!w.Active) go.SetActive(false);
    }

    private static void Dress(string screen, WidgetLayout w, GameObject go)
    {
        Image? image = go.GetComponent<Image>();
        if (image is not null)
        {
            if (w.Kind != WidgetKind.Image && w.Color is { } tint) image.color = tint;
            if (w.FillMethod is { } method)
            {
                image.type = ImageType.Filled;
                image.fillMethod = method;
                image.fillOrigin = w.FillOrigin;
                image.fillAmount = w.FillAmount;
            }
            image.preserveAspect = w.PreserveAspect;
            if (w.Raycast is { } r) image.raycastTarget = r;
        }
        else if (w.FillMethod is not null || w.PreserveAspect)
        {
            throw Fail(screen, w, "'fill' and 'preserveAspect' need a picture widget");
        }
        Text? text = go.GetComponent<Text>();
        if (text is not null)
        {
            if (w.Align is { } align) text.alignment = align;
            if (w.OutlineColor is { } oc) text.outlineColor = oc;
            if (w.OutlineWidth is { } ow) text.outlineWidth = ow;
            if (image is null && w.Raycast is { } r) text.raycastTarget = r;
        }
        else if (w.Align is not null || w.OutlineColor is not null || w.OutlineWidth is not null)
        {
            throw Fail(screen, w, "'align' and 'outline' need a text widget");
        }
    }

    private Sprite Picture(string screen, WidgetLayout w, string path)
    {
        ResourceRegistry resources = _resources!;
        if (path.Length == 0 || path[0] == '/' || path[^1] == '/' || !resources.Contains(path))
            throw Fail(screen, w, $"picture '{path}' is not registered");
        return resources.Load(path) as Sprite ?? throw Fail(screen, w, $"resource '{path}' is not a picture");
    }

    private static ScreenLayoutException Fail(string screen, WidgetLayout w, string what) =>
        new($"screen '{screen}', widget '{w.Path}': {what}");

    private readonly record struct Pending(string Screen, WidgetLayout Widget, GameObject Object, string Name, bool IsClick);
}
