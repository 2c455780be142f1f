using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI;

/// <summary>
/// The interface of one running game: it knows the enabled canvases, lays them out, and routes the primary
/// pointer to widgets. Each frame, at its start (after the input snapshot, before Start and Update), it fits
/// root overlay canvases to the screen, lays every rectangle out, finds the topmost raycast-target graphic under
/// the pointer (canvases by sorting order, then hierarchy order: later siblings are on top) and sends press,
/// release, click and drag to the nearest handler at or above it; then it hands queued typed text to the focused
/// input field. After LateUpdate it lays everything out again so the frame is drawn with the final layout.
/// Overlay canvases only take clicks; world-space canvases are drawn, not clicked.
/// </summary>
public sealed partial class EventSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<int> _typed = new(32);
    private long _sequence;
    private InputField? _focused;

    /// <summary>Early, so clicks are handled before other systems' frame-start work.</summary>
    public override int Order => -100;

    /// <summary>The interface of the game running on this thread.</summary>
    public static EventSystem current => GameRuntime.Current.GetSystem<EventSystem>();

    /// <summary>Font metrics for layout; the desktop host sets the real font's, headless runs approximate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>Every enabled canvas, nested ones included, in the order they were switched on.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? currentInputField => _focused;

    public override void OnFrameStart()
    {
        UpdateCanvases();
        ProcessPointer();
        DeliverTyped();
    }

    public override void OnLateUpdate() => UpdateCanvases();

    /// <summary>
    /// Queues typed characters for the focused input field; they are applied at the next frame's start.
    /// The desktop host calls this with the characters the keyboard produced since the last frame.
    /// </summary>
    public void SubmitText(ReadOnlySpan<char> typed)
    {
        for (int i = 0; i < typed.Length; i++) _typed.Add(typed[i]);
    }

    /// <summary>Queues an editing key for the focused input field (applied at the next frame's start).</summary>
    public void SubmitKey(TextKey key) => _typed.Add(-(int)key);

    /// <summary>
    /// Fits root overlay canvases to the screen and lays out every rectangle, parents first; refreshes the
    /// pressed and disabled looks. Runs at frame start and after LateUpdate.
    /// </summary>
    public void UpdateCanvases()
    {
        int w = Runtime.ScreenWidth, h = Runtime.ScreenHeight;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            if (c.renderMode == RenderMode.ScreenSpaceOverlay) c.FitToScreen(Math.Max(1, w), Math.Max(1, h));
            LayoutTree(c.transform, true);
        }
    }

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Sequence = ++_sequence;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void Focus(InputField field)
    {
        if (ReferenceEquals(_focused, field)) return;
        InputField? old = _focused;
        _focused = field;
        old?.DeactivateInputField();
    }

    internal void Unfocus(InputField field)
    {
        if (ReferenceEquals(_focused, field)) _focused = null;
    }

    private static void LayoutTree(Transform t, bool interactable)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is RectTransform rt) rt.LayoutPass();
            else if (c is CanvasGroup g && g.isActiveAndEnabled && !g.interactable) interactable = false;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Selectable s)
            {
                s.GroupsAllow = interactable;
                s.RefreshVisual();
            }
        }
        for (int i = 0; i < t.childCount; i++) LayoutTree(t.GetChild(i), interactable);
    }

    private void DeliverTyped()
    {
        if (_typed.Count == 0) return;
        InputField? f = _focused;
        if (f is not null && (f.IsDestroyed || !f.isActiveAndEnabled)) f = null;
        if (f is not null)
        {
            for (int i = 0; i < _typed.Count && ReferenceEquals(_focused, f); i++)
            {
                int v = _typed[i];
                if (v >= 0) f.ReceiveChar((char)v);
                else f.ReceiveKey((TextKey)(-v));
            }
        }
        _typed.Clear();
    }
}
