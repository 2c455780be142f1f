using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tweening;

/// <summary>
/// The state of one tween, sequence or delayed call. Slots are made once and reused: <see cref="Reset"/>
/// clears every reference so a finished tween keeps nothing alive.
/// </summary>
internal sealed class TweenSlot
{
    public int Generation;
    public bool Alive;
    public TweenKind Kind;

    /// <summary>Slot index of the sequence that owns this one, or −1 for a tween the manager runs itself.</summary>
    public int Parent = -1;

    public int CreatedFrame;

    // Settings.
    public object? Target;
    public EngineObject? TargetObject;
    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public bool RealTime;
    public bool Relative;

    // Play state.
    public bool Paused;
    public bool Started;
    public bool Completed;
    public double Elapsed;

    // Value tweens.
    public TweenValueKind ValueKind;
    public TweenMotion Motion;
    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;
    public Quaternion StartRotation;
    public object? Accessor;
    public object? AccessorTarget;
    public bool AlphaOnly;
    public Delegate? Getter;
    public Delegate? Setter;

    // Jumps and shakes.
    public float JumpPower;
    public int JumpCount;
    public Vector3 ShakeStrength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;
    public uint Seed;

    // Callbacks.
    public Action? Callback;
    public Action? OnComplete;
    public Action? OnUpdate;
    public Action? OnKill;

    // Sequences.
    public SequenceItem[] Items = [];
    public int ItemCount;
    public double SequenceDuration;
    public double LastInsertTime;
    public int CurrentLoop;
    public double ContentPosition;

    /// <summary>How long one pass takes: the tween's duration or the sequence's length.</summary>
    public double LoopLength => Kind == TweenKind.Sequence ? SequenceDuration : Duration;

    /// <summary>Delay plus every loop (infinite loops count once), as a sequence that holds this one sees it.</summary>
    public double Span => Delay + LoopLength * (Loops < 0 ? 1 : Math.Max(Loops, 1));

    public void Reset()
    {
        Alive = false;
        Parent = -1;
        Target = null;
        TargetObject = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        RealTime = false;
        Relative = false;
        Paused = false;
        Started = false;
        Completed = false;
        Elapsed = 0;
        ValueKind = TweenValueKind.None;
        Motion = TweenMotion.Lerp;
        Start = End = Change = Vector4.Zero;
        StartRotation = Quaternion.Identity;
        Accessor = null;
        AccessorTarget = null;
        AlphaOnly = false;
        Getter = null;
        Setter = null;
        JumpPower = 0f;
        JumpCount = 0;
        ShakeStrength = Vector3.Zero;
        Vibrato = 0;
        Randomness = 0f;
        FadeOut = false;
        Seed = 0;
        Callback = null;
        OnComplete = null;
        OnUpdate = null;
        OnKill = null;
        Array.Clear(Items, 0, ItemCount);
        ItemCount = 0;
        SequenceDuration = 0;
        LastInsertTime = 0;
        CurrentLoop = 0;
        ContentPosition = 0;
    }
}
