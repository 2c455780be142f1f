namespace Vantrip.Engine.Core;

/// <summary>
/// A system ticked by the running game at fixed points of the frame (tweens, physics, cameras, interface).
/// Systems are made on first use through <see cref="GameRuntime.GetSystem{T}"/> and ticked in <see cref="Order"/>.
/// Every hook runs on the main thread with <see cref="GameRuntime.Current"/> set.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The game this system belongs to; set before <see cref="OnAttached"/>.</summary>
    public GameRuntime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within each hook.</summary>
    public virtual int Order => 0;

    /// <summary>Once, when the system joins the game.</summary>
    public virtual void OnAttached() { }

    /// <summary>After the input snapshot and scene loading, before any Start or physics step.</summary>
    public virtual void OnFrameStart() { }

    /// <summary>Each physics step, after FixedUpdate and before routines waiting for a physics step.</summary>
    public virtual void OnFixedStep() { }

    /// <summary>After Update and the routines that wait for frames or seconds (tweens run here).</summary>
    public virtual void OnAfterUpdate() { }

    /// <summary>After LateUpdate (cameras settle here).</summary>
    public virtual void OnLateUpdate() { }

    /// <summary>After drawing and the end-of-frame routines.</summary>
    public virtual void OnFrameEnd() { }
}
