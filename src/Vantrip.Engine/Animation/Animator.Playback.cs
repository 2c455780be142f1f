namespace Vantrip.Engine.Animation;

public sealed partial class Animator
{
    private int _current = -1;
    private double _time;
    private int _previous = -1;
    private double _previousTime;
    private float _fadeElapsed;
    private float _fadeDuration;
    // True once a step in the current state found that no transition without an exit time passes. Such a
    // transition depends on its parameters only, so from then on it is tested again only when one of them
    // changed (a bit per parameter in _changed, parameter index modulo 64).
    private bool _conditionsSettled;
    private ulong _changed;

    /// <summary>
    /// Switches layer 0 to <paramref name="stateName"/> at once, at <paramref name="normalizedTime"/>, even when it
    /// is already playing (it then starts again). An unknown state is ignored with a warning in the log.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (_controller is null) return;
        if (layer != 0)
        {
            if (FirstWarning("layer")) Runtime.Log.LogWarning($"Animator on {gameObject.name}: only layer 0 exists (asked for layer {layer})");
            return;
        }
        int i = _controller.FindState(stateName);
        if (i < 0)
        {
            if (FirstWarning(stateName)) Runtime.Log.LogWarning($"Animator on {gameObject.name}: state \"{stateName}\" could not be found");
            return;
        }
        _previous = -1;
        EnterState(i, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f, 0f);
    }

    /// <summary>The state playing on a layer (only layer 0 exists; other layers give the empty value).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer != 0 || _controller is null || _current < 0) return default;
        return Info(_current, _time);
    }

    /// <summary>
    /// The state being faded out after a transition with a duration, or the empty value when no fade runs. The
    /// renderer blends its pose with weight 1 − <see cref="GetCurrentStateWeight"/>.
    /// </summary>
    public AnimatorStateInfo GetPreviousAnimatorStateInfo(int layer)
    {
        if (layer != 0 || _controller is null || _previous < 0) return default;
        return Info(_previous, _previousTime);
    }

    /// <summary>How much of the pose comes from the current state: 1 except while a transition fades in.</summary>
    public float GetCurrentStateWeight(int layer) =>
        _previous < 0 || _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);

    /// <summary>
    /// Advances the state machine by <paramref name="deltaTime"/> seconds (before <see cref="speed"/>); the
    /// engine calls this once per frame for every animator that is on.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (_controller is null || _current < 0 || !(deltaTime > 0f)) return;
        float dt = deltaTime * speed;
        AnimatorState state = _controller.states[_current];
        float before = (float)(_time / state.length);
        _time += dt * StateSpeed(state);
        if (_previous >= 0)
        {
            _previousTime += dt * StateSpeed(_controller.states[_previous]);
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _previous = -1;
        }
        TryTransition(before, (float)(_time / state.length));
    }

    private void TryTransition(float before, float now)
    {
        AnimatorController c = _controller!;
        bool settled = _conditionsSettled;
        ulong changed = _changed;
        IReadOnlyList<AnimatorTransition> any = c.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorTransition t = any[i];
            if (settled && !t.hasExitTime && (t.ParameterMask & changed) == 0) continue;
            if (t.DestinationIndex == _current && !t.canTransitionToSelf) continue;
            if (Passes(t, before, now))
            {
                Fire(t);
                return;
            }
        }
        IReadOnlyList<AnimatorTransition> own = c.states[_current].transitions;
        for (int i = 0; i < own.Count; i++)
        {
            AnimatorTransition t = own[i];
            if (settled && !t.hasExitTime && (t.ParameterMask & changed) == 0) continue;
            if (Passes(t, before, now))
            {
                Fire(t);
                return;
            }
        }
        _conditionsSettled = true;
        _changed = 0;
    }

    private bool Passes(AnimatorTransition t, float before, float now)
    {
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, before, now, _controller!.states[_current].loop)) return false;
        IReadOnlyList<AnimatorCondition> cs = t.conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            int p = t.ConditionParameters[i];
            AnimatorCondition c = cs[i];
            bool ok = _controller!.parameters[p].type switch
            {
                AnimatorParameterType.Float => c.mode switch
                {
                    AnimatorConditionMode.Greater => _floats[p] > c.threshold,
                    AnimatorConditionMode.Less => _floats[p] < c.threshold,
                    _ => false,
                },
                AnimatorParameterType.Int => c.mode switch
                {
                    AnimatorConditionMode.Greater => _ints[p] > c.threshold,
                    AnimatorConditionMode.Less => _ints[p] < c.threshold,
                    AnimatorConditionMode.Equals => _ints[p] == (int)c.threshold,
                    AnimatorConditionMode.NotEqual => _ints[p] != (int)c.threshold,
                    _ => false,
                },
                _ => c.mode switch
                {
                    AnimatorConditionMode.If => _bools[p],
                    AnimatorConditionMode.IfNot => !_bools[p],
                    _ => false,
                },
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// A one-shot state (or an exit time of 1 or more) allows the transition from that normalised time on; a
    /// looping state with an exit time below 1 allows it in the step that passes that point of a loop.
    /// </summary>
    private static bool ExitTimeReached(float exitTime, float before, float now, bool loop)
    {
        // The slack lets frame times that sum to a state's length in exact arithmetic count as reaching it.
        const float slack = 1e-5f;
        if (!loop || exitTime >= 1f) return now + slack >= exitTime;
        return MathF.Floor(now - exitTime + slack) > MathF.Floor(before - exitTime + slack);
    }

    private void Fire(AnimatorTransition t)
    {
        for (int i = 0; i < t.ConditionParameters.Length; i++)
        {
            int p = t.ConditionParameters[i];
            if (_controller!.parameters[p].type == AnimatorParameterType.Trigger) _bools[p] = false;
        }
        if (t.duration > 0f)
        {
            _previous = _current;
            _previousTime = _time;
        }
        else _previous = -1;
        EnterState(t.DestinationIndex, t.offset, t.duration);
    }

    private void EnterState(int index, float normalizedTime, float fade)
    {
        _current = index;
        _conditionsSettled = false;
        _time = normalizedTime * _controller!.states[index].length;
        _fadeElapsed = 0f;
        _fadeDuration = fade;
    }

    private float StateSpeed(AnimatorState s) =>
        s.SpeedParameterIndex >= 0 ? s.speed * _floats[s.SpeedParameterIndex] : s.speed;

    private AnimatorStateInfo Info(int index, double time)
    {
        AnimatorState s = _controller!.states[index];
        return new AnimatorStateInfo(s.name, (float)(time / s.length), s.length, s.loop, StateSpeed(s));
    }
}
