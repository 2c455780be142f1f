using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tweening;

/// <summary>
/// Runs the tweens, sequences and delayed calls of one game. Fetch it with
/// <c>runtime.GetSystem&lt;TweenManager&gt;()</c> or use the <see cref="Tweens"/> facade.
/// <para>Timing: every frame, after Update and the routines that wait for frames or seconds and before
/// LateUpdate, each playing tween moves on by the frame's game time (<c>Time.deltaTime</c>) or, when set to real
/// time, by the frame's real time (<c>Time.unscaledDeltaTime</c>, which time scale 0 does not stop). A tween made
/// during a frame first moves in the next frame, so a 1 s tween made before frame 1 (or during frame 0's Update)
/// lands on its end value in frame 60 at 60 frames per second. The start value is read when the tween first
/// moves, after its delay. Callbacks run on the main thread inside this step, in timeline order.</para>
/// <para>Lifetime: a tween with a target (every transform tween has one) is killed, without completing, in the
/// first frame its target is found destroyed. A finished or killed tween's slot is reused; its old handles
/// then do nothing. Steady-state running and recycling of tweens allocates nothing.</para>
/// </summary>
public sealed partial class TweenManager : EngineSystem
{
    /// <summary>Two times closer than this count as equal, so float frame times sum up to exact durations.</summary>
    internal const double Epsilon = 1e-5;

    private readonly List<TweenSlot> _slots = new(256);
    private readonly Stack<int> _free = new(256);
    private readonly List<int> _pendingFree = new(64);
    private readonly List<(int Index, int Generation)> _active = new(256);
    private RandomSource _random = new(0);
    private bool _needsCompact;
    private int _depth;
    private int _silent;

    /// <summary>Runs before other after-update systems, so animators see the values tweened this frame.</summary>
    public override int Order => -100;

    /// <summary>
    /// The ease of a tween that sets none: <see cref="Ease.OutQuad"/> unless changed. Read when a tween is made.
    /// Sequences ignore it (their own timeline is linear unless set).
    /// </summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens, sequences and delayed calls alive now, those inside sequences included.</summary>
    public int Count { get; private set; }

    /// <summary>Slots made so far (alive or waiting for reuse); it only grows when more tweens run at once.</summary>
    public int Capacity => _slots.Count;

    public override void OnAttached() => _random = new RandomSource(Runtime.Options.Seed ^ 0x7A3E11);

    /// <summary>Moves every playing tween on by this frame's time (see the class notes for the timing).</summary>
    public override void OnAfterUpdate()
    {
        float gameDt = Runtime.Time.deltaTime;
        float realDt = Runtime.Time.unscaledDeltaTime;
        int frame = Runtime.Time.frameCount;
        int n = _active.Count;
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (!TopLevelAt(i, out int index, out int generation, out TweenSlot s))
                {
                    _needsCompact = true;
                    continue;
                }
                // A tween whose target is gone ends even while paused: a paused loop on a destroyed page would
                // otherwise live for ever and keep the page, and everything it reaches, in memory.
                if (s.TargetObject is { IsDestroyed: true })
                {
                    Release(index);
                    continue;
                }
                if (s.Paused || s.CreatedFrame >= frame) continue;
                Goto(s, s.Elapsed + (s.RealTime ? realDt : gameDt));
                if (s.Alive && s.Generation == generation && s.Completed) Release(index);
            }
        }
        finally
        {
            _depth--;
            FlushFree(stepEnd: true);
        }
    }

    /// <summary>The live slot behind a handle, or null for a stale one.</summary>
    internal TweenSlot? Resolve(int index, int generation)
    {
        if ((uint)index >= (uint)_slots.Count) return null;
        TweenSlot s = _slots[index];
        return s.Alive && s.Generation == generation ? s : null;
    }

    private TweenHandle Allocate(TweenKind kind, out TweenSlot slot)
    {
        int index;
        if (_free.Count > 0) index = _free.Pop();
        else
        {
            index = _slots.Count;
            _slots.Add(new TweenSlot());
        }
        slot = _slots[index];
        slot.Generation++;
        if (slot.Generation == 0) slot.Generation = 1;
        slot.Alive = true;
        slot.Kind = kind;
        slot.Parent = -1;
        slot.CreatedFrame = Runtime.Time.frameCount;
        slot.Ease = kind == TweenKind.Sequence ? Ease.Linear : DefaultEase;
        _active.Add((index, slot.Generation));
        Count++;
        return new TweenHandle(this, index, slot.Generation);
    }

    /// <summary>Ends a slot and the tweens nested in it; its OnKill runs last.</summary>
    internal void Release(int index)
    {
        TweenSlot s = _slots[index];
        if (!s.Alive) return;
        s.Alive = false;
        Action? onKill = s.OnKill;
        for (int i = 0; i < s.ItemCount; i++)
            if (s.Items[i].Child >= 0) Release(s.Items[i].Child);
        s.Reset();
        s.Generation++;
        if (s.Generation == 0) s.Generation = 1;
        Count--;
        _needsCompact = true;
        // A slot killed while the step runs is reused only after it, so code still holding it sees a dead slot.
        if (_depth > 0) _pendingFree.Add(index);
        else _free.Push(index);
        Fire(onKill);
    }

    private void FlushFree(bool stepEnd = false)
    {
        if (_depth > 0) return;
        for (int i = 0; i < _pendingFree.Count; i++) _free.Push(_pendingFree[i]);
        _pendingFree.Clear();
        // The step walks the whole list anyway and sweeps it after; a kill between steps sweeps only once the dead
        // entries outnumber the live ones, so killing a tween costs the same however many others run.
        if (!_needsCompact || (!stepEnd && _active.Count < 2 * Count + 64)) return;
        _needsCompact = false;
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
            if (TopLevelAt(r, out _, out _, out _)) _active[w++] = _active[r];
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>
    /// True when entry <paramref name="i"/> of the active list still names a live tween that the manager runs
    /// itself: not ended (its slot may be reused under a new generation) and not taken into a sequence.
    /// </summary>
    private bool TopLevelAt(int i, out int index, out int generation, out TweenSlot slot)
    {
        (index, generation) = _active[i];
        slot = _slots[index];
        return slot.Alive && slot.Generation == generation && slot.Parent < 0;
    }

    /// <summary>Runs a callback unless a completion is skipping the callbacks inside a sequence.</summary>
    private void Fire(Action? callback)
    {
        if (callback is not null && _silent == 0) callback();
    }

    private void Goto(TweenSlot s, double time)
    {
        if (s.Kind == TweenKind.Sequence) GotoSequence(s, time);
        else GotoValue(s, time);
    }
}
