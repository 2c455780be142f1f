using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// Replays an <see cref="InputScript"/> as the primary pointer. What it returns depends only on the script and
/// the frame numbers and times it is sampled with, so a headless run at 1/60 s per frame with the same script
/// gives the same samples every time. After the last line the pointer stays where the script left it.
/// The pointer starts released at (0, 0). Sample once per frame; nothing is allocated.
/// </summary>
public sealed class ScriptedPointer : IPointerSource
{
    /// <summary>A time line is due this much before its exact time, so float frame times never skip a frame.</summary>
    private const double TimeSlack = 1e-6;

    private readonly InputScriptEvent[] _events;
    private int _next;
    private Vector2 _position;
    private bool _down;
    private bool _tapRelease;
    private bool _dragging;
    private double _dragStart;
    private InputScriptEvent _drag;

    /// <summary>Replays <paramref name="script"/> from its first line.</summary>
    public ScriptedPointer(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _events = script.EventArray;
    }

    /// <summary>Where the pointer is after the last sample.</summary>
    public Vector2 Position => _position;

    /// <summary>True while the pointer is pressed after the last sample.</summary>
    public bool IsDown => _down;

    /// <summary>True once every line has been played out (a final tap or drag released).</summary>
    public bool IsFinished => _next >= _events.Length && !_dragging && !_tapRelease;

    /// <summary>
    /// Plays the lines that are due by this frame number and time (see <see cref="InputScript"/> for the rules)
    /// and gives the pointer that results. Call once per frame, with frames and times that do not go back.
    /// </summary>
    public PointerSample Sample(int frame, double unscaledTime)
    {
        bool pressChanged = false;
        bool finishing = false; // a tap or drag lets go this frame, at its own point

        if (_tapRelease)
        {
            _tapRelease = false;
            _down = false;
            pressChanged = true;
            finishing = true;
        }

        if (_dragging)
        {
            double progress = _drag.Duration > 0 ? (unscaledTime - _dragStart) / _drag.Duration : 1.0;
            if (progress >= 1.0 - TimeSlack)
            {
                _position = _drag.End;
                if (!pressChanged)
                {
                    _down = false;
                    _dragging = false;
                    pressChanged = true;
                    finishing = true;
                }
            }
            else
            {
                // a + (b − a)·t keeps an axis that does not change exactly still (Vector2.Lerp does not).
                _position = _drag.Point + (_drag.End - _drag.Point) * (float)Math.Max(progress, 0.0);
            }
        }

        while (!finishing && !_dragging && !_tapRelease && _next < _events.Length && IsDue(_events[_next], frame, unscaledTime))
        {
            ref readonly InputScriptEvent ev = ref _events[_next];
            if (ev.Action != InputScriptAction.Move && pressChanged) break; // one press change per frame
            _next++;
            switch (ev.Action)
            {
                case InputScriptAction.Move:
                    _position = ev.Point;
                    break;
                case InputScriptAction.Down:
                    _position = ev.Point;
                    _down = true;
                    pressChanged = true;
                    break;
                case InputScriptAction.Up:
                    if (ev.HasPoint) _position = ev.Point;
                    _down = false;
                    pressChanged = true;
                    break;
                case InputScriptAction.Tap:
                    _position = ev.Point;
                    _down = true;
                    _tapRelease = true;
                    pressChanged = true;
                    break;
                case InputScriptAction.Drag:
                    _position = ev.Point;
                    _down = true;
                    _dragging = true;
                    _dragStart = unscaledTime;
                    _drag = ev;
                    pressChanged = true;
                    break;
            }
        }

        return new PointerSample(_position, _down);
    }

    private static bool IsDue(in InputScriptEvent ev, int frame, double unscaledTime) =>
        ev.ByFrame ? frame >= ev.Frame : unscaledTime + TimeSlack >= ev.Seconds;
}
