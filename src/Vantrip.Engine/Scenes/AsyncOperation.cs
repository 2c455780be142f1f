using Vantrip.Engine.Routines;

namespace Vantrip.Engine.Scenes;

/// <summary>
/// A scene load or unload running in the background. A load's <see cref="progress"/> climbs to 0.9 over a few
/// frames and stays there while <see cref="allowSceneActivation"/> is false; once allowed, the scene is built at
/// the start of the next frame, <see cref="progress"/> becomes 1 and <see cref="isDone"/> true. Yielding the
/// operation from a step routine waits until it is done.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(SceneDefinition? definition, LoadSceneMode mode, Scene? unloadTarget)
    {
        Definition = definition;
        Mode = mode;
        UnloadTarget = unloadTarget;
    }

    internal SceneDefinition? Definition { get; }
    internal LoadSceneMode Mode { get; }
    internal Scene? UnloadTarget { get; }
    internal int FramesLoading { get; set; }

    /// <summary>0 to 0.9 while loading in the background, 1 once done.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the scene is built (or unloaded); a routine that yields the operation resumes then.</summary>
    public bool isDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 and waits; true by default.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Kept for the common vocabulary; operations always run in the order they were asked for.</summary>
    public int priority { get; set; }

    /// <summary>The scene this operation built, once done (null for unloads).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
