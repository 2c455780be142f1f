/*
 * Turns one frame's button and position state into down, drag, up and click calls on UI objects.
 * ProcessPointer finds the graphic under the pointer once, then runs BeginPress, MovePress and
 * EndPress as the button state asks; Find picks the receiving object and the Send methods call its
 * handlers. BeginPress stores the press and drag targets in _data and the later steps read them
 * there, so they hold while the pointer wanders. OnFrameStart runs this after layout, so hits
 * match current rectangles.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// One instance is reused for all events, so a handler that keeps the reference sees later
    /// values.
    /// </summary>
    private readonly PointerEventData _data = new();
    private bool _pressActive;

    /// <summary>True when the pointer is over a graphic that catches clicks (checked at this frame's start).</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>
    /// True while the current press (and on its release frame) began over a graphic that catches clicks: the
    /// game ignores such presses for steering, so dragging on a button does not move the runner.
    /// </summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>Same as <see cref="IsPointerOverUI"/>, in the common engine's words.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverUI;

    /// <summary>The pointer data handed to handlers (for reading outside a handler, e.g. the press position).</summary>
    public PointerEventData pointerData => _data;

    private void ProcessPointer()
    {
        PointerState input = Runtime.Input;
        Vector2 pos = input.Current.Position;
        bool down = input.GetMouseButtonDown(0);
        bool up = input.GetMouseButtonUp(0);
        bool held = input.GetMouseButton(0);

        Graphic? hit = Raycast(pos);
        GameObject? over = hit?.gameObject;
        IsPointerOverUI = hit is not null;
        _data.delta = input.mouseDelta;
        _data.position = pos;
        _data.pointerCurrentRaycast = hit;

        // Begin runs before end, so a press and release within one frame can still make a click.
        if (down) BeginPress(pos, over);
        if (_pressActive && held && !down) MovePress(pos);
        if (_pressActive && up) EndPress(over);
        if (!held && !up) PressStartedOverUI = false;
    }

    private void BeginPress(Vector2 pos, GameObject? over)
    {
        PressStartedOverUI = over is not null;
        _pressActive = true;
        _data.pressPosition = pos;
        _data.rawPointerPress = over;
        _data.dragging = false;
        _data.eligibleForClick = true;

        GameObject? press = Find<IPointerDownHandler>(over);
        // Pressing anything but the focused field drops its focus; this precedes SendDown so that
        // a newly pressed field can take it.
        if (_focused is not null && (press is null || !ReferenceEquals(press, _focused.gameObject))) _focused.DeactivateInputField();
        if (press is not null) SendDown(press);
        else press = Find<IPointerClickHandler>(over);
        // With no down handler in reach, the click handler's object became the press target, so
        // EndPress can still match it.
        _data.pointerPress = press;
        _data.pointerDrag = Find<IDragHandler>(over);
    }

    private void MovePress(Vector2 pos)
    {
        GameObject? drag = _data.pointerDrag;
        if (drag is null || !drag.activeInHierarchy) return;
        // Measured straight from the press point, not summed along the path: from (100, 100) to
        // (106, 108) is 10 pixels, which starts a drag at the default threshold.
        if (!_data.dragging && Vector2.Distance(pos, _data.pressPosition) >= dragThreshold)
        {
            _data.dragging = true;
            SendBeginDrag(drag);
            // A drag taken by something else (a scroll view under a button) cancels the button's press.
            GameObject? press = _data.pointerPress;
            // An object that takes both press and drag keeps its press, so releasing over it can
            // still click.
            if (press is not null && !ReferenceEquals(press, drag))
            {
                SendUp(press);
                _data.eligibleForClick = false;
                // EndPress skips a null press, so the object gets no second up.
                _data.pointerPress = null;
            }
        }
        if (_data.dragging) SendDrag(drag);
    }

    private void EndPress(GameObject? over)
    {
        _pressActive = false;
        GameObject? press = _data.pointerPress;
        if (press is not null)
        {
            SendUp(press);
            // Looked up again at the release point: pressing one child of a button and releasing
            // on another can still click, as Find climbs to the same object from both.
            GameObject? clickTarget = Find<IPointerClickHandler>(over);
            // Active state is checked after SendUp, whose handlers may have switched the object
            // off.
            if (_data.eligibleForClick && ReferenceEquals(press, clickTarget) && press.activeInHierarchy) SendClick(press);
        }
        GameObject? drag = _data.pointerDrag;
        // An object hidden mid-drag still gets its end call; only a destroyed one is skipped.
        if (_data.dragging && drag is not null && !drag.IsDestroyed) SendEndDrag(drag);
        _data.dragging = false;
        _data.eligibleForClick = false;
        _data.pointerPress = null;
        _data.pointerDrag = null;
    }

    /// <summary>The first object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
        {
            IReadOnlyList<Component> comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && IsLive(comps[i])) return t.gameObject;
        }
        return null;
    }

    private static bool IsLive(Component c) => c is Behaviour b ? b.isActiveAndEnabled : !c.IsDestroyed;

    private void SendDown(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerDownHandler h && IsLive(comps[i])) h.OnPointerDown(_data);
    }

    /// <summary>
    /// Tests destruction rather than IsLive, so a handler disabled during the press still gets its
    /// release.
    /// </summary>
    private void SendUp(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerUpHandler h && !comps[i].IsDestroyed) h.OnPointerUp(_data);
    }

    /// <summary>
    /// Liveness is tested per component just before its call, so one handler can switch off the
    /// next.
    /// </summary>
    private void SendClick(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerClickHandler h && IsLive(comps[i])) h.OnPointerClick(_data);
    }

    private void SendBeginDrag(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IBeginDragHandler h && IsLive(comps[i])) h.OnBeginDrag(_data);
    }

    private void SendDrag(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IDragHandler h && IsLive(comps[i])) h.OnDrag(_data);
    }

    private void SendEndDrag(GameObject go)
    {
        IReadOnlyList<Component> comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IEndDragHandler h && !comps[i].IsDestroyed) h.OnEndDrag(_data);
    }
}
