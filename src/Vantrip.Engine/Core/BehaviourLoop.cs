
namespace Vantrip.Engine.Core;

/// <summary>
/// The per-frame call lists. Only behaviours that override a call are on its list. Joining and leaving are
/// buffered: a behaviour that turns on joins at the next <see cref="ApplyChanges"/>, one that turns off is
/// skipped at once and swept out there, so the lists never change while they are walked.
/// </summary>
internal sealed class BehaviourLoop
{
    private readonly List<MonoBehaviour> _update = new(256);
    private readonly List<MonoBehaviour> _fixed = new(64);
    private readonly List<MonoBehaviour> _late = new(64);
    private readonly List<MonoBehaviour> _app = new(16);
    private readonly List<MonoBehaviour> _joining = new(64);
    private List<MonoBehaviour> _starts = new(64);
    private List<MonoBehaviour> _startsRunning = new(64);
    private bool _needsSweep;

    public void Register(MonoBehaviour b)
    {
        BehaviourHooks h = b.Hooks;
        bool missing = (h.Update && !b.InUpdateList) || (h.FixedUpdate && !b.InFixedList)
            || (h.LateUpdate && !b.InLateList) || (h.App && !b.InAppList);
        if (missing && !b.Joining)
        {
            b.Joining = true;
            _joining.Add(b);
        }
        if (!b.Started && !b.InStartList)
        {
            b.InStartList = true;
            _starts.Add(b);
        }
    }

    public void Unregister(MonoBehaviour b) => _needsSweep = true;

    /// <summary>
    /// Calls Start on every behaviour that is on and not started, including ones those Starts create. A Start
    /// that throws does not keep the others from starting; every error goes on to the caller afterwards (two or more as one AggregateException).
    /// </summary>
    public void RunStarts()
    {
        var errors = new CaughtErrors();
        while (_starts.Count > 0)
        {
            (_starts, _startsRunning) = (_startsRunning, _starts);
            for (int i = 0; i < _startsRunning.Count; i++)
            {
                MonoBehaviour b = _startsRunning[i];
                b.InStartList = false;
                if (!b.IsOn || b.Started) continue;
                b.Started = true;
                try
                {
                    b.CallStart();
                }
                catch (Exception ex)
                {
                    errors.Add(ex);
                }
            }
            _startsRunning.Clear();
        }
        errors.ThrowIfAny();
    }

    public void RunUpdate()
    {
        for (int i = 0; i < _update.Count; i++)
        {
            MonoBehaviour b = _update[i];
            if (b.IsOn && b.Started) b.CallUpdate();
        }
    }

    public void RunFixedUpdate()
    {
        for (int i = 0; i < _fixed.Count; i++)
        {
            MonoBehaviour b = _fixed[i];
            if (b.IsOn && b.Started) b.CallFixedUpdate();
        }
    }

    public void RunLateUpdate()
    {
        for (int i = 0; i < _late.Count; i++)
        {
            MonoBehaviour b = _late[i];
            if (b.IsOn && b.Started) b.CallLateUpdate();
        }
    }

    public void SendPause(bool paused)
    {
        for (int i = 0; i < _app.Count; i++) if (_app[i].IsOn) _app[i].CallPause(paused);
    }

    public void SendFocus(bool focus)
    {
        for (int i = 0; i < _app.Count; i++) if (_app[i].IsOn) _app[i].CallFocus(focus);
    }

    public void SendQuit()
    {
        for (int i = 0; i < _app.Count; i++) if (_app[i].IsOn) _app[i].CallQuit();
    }

    /// <summary>The structure point: sweeps out behaviours that turned off and adds the ones that turned on.</summary>
    public void ApplyChanges()
    {
        if (_needsSweep)
        {
            _needsSweep = false;
            Sweep(_update, static b => b.InUpdateList = false);
            Sweep(_fixed, static b => b.InFixedList = false);
            Sweep(_late, static b => b.InLateList = false);
            Sweep(_app, static b => b.InAppList = false);
        }
        if (_joining.Count == 0) return;
        for (int i = 0; i < _joining.Count; i++)
        {
            MonoBehaviour b = _joining[i];
            b.Joining = false;
            if (!b.IsOn) continue;
            BehaviourHooks h = b.Hooks;
            if (h.Update && !b.InUpdateList) { b.InUpdateList = true; _update.Add(b); }
            if (h.FixedUpdate && !b.InFixedList) { b.InFixedList = true; _fixed.Add(b); }
            if (h.LateUpdate && !b.InLateList) { b.InLateList = true; _late.Add(b); }
            if (h.App && !b.InAppList) { b.InAppList = true; _app.Add(b); }
        }
        _joining.Clear();
    }

    private static void Sweep(List<MonoBehaviour> list, Action<MonoBehaviour> leave)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            MonoBehaviour b = list[r];
            if (b.IsOn) list[w++] = b;
            else leave(b);
        }
        list.RemoveRange(w, list.Count - w);
    }
}
