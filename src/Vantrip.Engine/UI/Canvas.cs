using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// The root of a tree of interface objects. A screen-overlay canvas that is not inside another canvas fills
/// the window: the interface lays it out every frame so that its rectangle is the screen divided by its scale
/// factor (from a <see cref="CanvasScaler"/> on the same object, else <see cref="scaleFactor"/>), with its
/// transform at the screen's centre in pixels (origin lower-left, y up). Overlay canvases draw and take clicks in
/// <see cref="sortingOrder"/> (higher on top; ties in the order they were switched on). A canvas inside another
/// canvas is drawn as part of the outer one, in hierarchy order. World-space canvases are drawn by the 3D view
/// and take no clicks.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? _rect;
    private float _scaleFactor = 1f;

    /// <summary>Overlay or world space.</summary>
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Drawing and hit-testing order among root overlay canvases: higher is on top.</summary>
    public int sortingOrder { get; set; }

    /// <summary>
    /// Canvas units to screen pixels. Set by the <see cref="CanvasScaler"/> when there is one; otherwise the
    /// value set here is used (1 by default, one unit per pixel).
    /// </summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    /// <summary>Order in which the canvas was switched on, for ties of <see cref="sortingOrder"/>.</summary>
    internal long Sequence { get; set; }

    /// <summary>The canvas's own layout rectangle (added on first use).</summary>
    public RectTransform rectTransform => _rect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The outermost enabled canvas this one sits in (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (Canvas? p = FindParentCanvas(); p is not null; p = p.FindParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>Lays out every canvas of the running game now (normally done at frame start and after LateUpdate).</summary>
    public static void ForceUpdateCanvases() => GameRuntime.Current.GetSystem<EventSystem>().UpdateCanvases();

    protected override void OnEngineEnable()
    {
        Runtime.GetSystem<EventSystem>().Register(this);
        // Fit at once, so widgets built right after the canvas read their final placement before the next frame.
        if (renderMode == RenderMode.ScreenSpaceOverlay && isRootCanvas)
            FitToScreen(Math.Max(1, Runtime.ScreenWidth), Math.Max(1, Runtime.ScreenHeight));
    }

    protected override void OnEngineDisable() => Runtime.GetSystem<EventSystem>().Unregister(this);

    internal Canvas? FindParentCanvas()
    {
        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            Canvas? c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Fits a root overlay canvas to a screen of the given size in pixels.</summary>
    internal void FitToScreen(int width, int height)
    {
        CanvasScaler? scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.enabled) _scaleFactor = scaler.ComputeScaleFactor(width, height);
        float s = _scaleFactor;
        Transform t = transform;
        var scale = new Vector3(s, s, s);
        if (t.localScale != scale) t.localScale = scale;
        if (t.localRotation != Quaternion.Identity) t.localRotation = Quaternion.Identity;
        RectTransform rt = rectTransform;
        var size = new Vector2(width / s, height / s);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        if (rt.anchoredPosition != centre) rt.anchoredPosition = centre;
    }
}
