using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Core;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Runs one frame: input snapshot → scene loading → Starts → the physics steps due (FixedUpdate, physics,
    /// routines waiting for a step) → Update → routines waiting for frames or seconds → tweens → LateUpdate →
    /// cameras → delayed destroys → draw → end-of-frame routines. Structure changes apply after each phase.
    /// The same as <see cref="UpdateFrame"/> followed by <see cref="DrawFrame"/>.
    /// </summary>
    /// <param name="unscaledDeltaTime">Real seconds since the last frame (headless: exactly 1/60).</param>
    /// <param name="renderer">Draws the frame; null for headless runs.</param>
    public void Tick(float unscaledDeltaTime, IFrameRenderer? renderer = null)
    {
        UpdateFrame(unscaledDeltaTime);
        DrawFrame(renderer);
    }

    /// <summary>
    /// True between <see cref="UpdateFrame"/> and <see cref="DrawFrame"/>: the frame has run its update and waits
    /// to be drawn.
    /// </summary>
    public bool FrameAwaitsDraw { get; private set; }

    /// <summary>
    /// The first part of a frame, everything before drawing: from the input snapshot to the delayed destroys. A
    /// host may run it on another thread than the one that draws (the window's first frame is updated while the
    /// window opens), as long as one thread uses the game at a time; <see cref="DrawFrame"/> must follow before
    /// the next frame begins.
    /// </summary>
    /// <exception cref="InvalidOperationException">The frame before was updated and not drawn yet.</exception>
    public void UpdateFrame(float unscaledDeltaTime)
    {
        if (FrameAwaitsDraw) throw new InvalidOperationException("the frame before was updated but not drawn; call DrawFrame first");
        using EnterScope scope = Enter();
        IFrameTap? tap = FrameTap;
        if (tap is not null) unscaledDeltaTime = tap.FrameDelta(Time.frameCount + 1, unscaledDeltaTime);
        Time.BeginFrame(unscaledDeltaTime);
        PointerSample sample = PointerSource.Sample(Time.frameCount, Time.unscaledTimeAsDouble);
        if (tap is not null) sample = tap.Pointer(Time.frameCount, sample);
        Input.BeginFrame(sample, Time.unscaledDeltaTime);

        Scenes.ProcessOperations();
        Apply();
        RunSystems(static s => s.OnFrameStart());
        Apply();
        Behaviours.RunStarts();
        Apply();

        while (Time.TryBeginFixedStep())
        {
            try
            {
                Behaviours.RunStarts();
                Behaviours.RunFixedUpdate();
                Apply();
                RunSystems(static s => s.OnFixedStep());
                Apply();
                Routines.ResumeFixed();
                Apply();
            }
            finally
            {
                // An error inside the step must not leave the clock reading the step's times afterwards.
                Time.EndFixedStep();
            }
        }

        Behaviours.RunStarts();
        Apply();
        Behaviours.RunUpdate();
        Apply();
        Routines.ResumeFrame();
        Apply();
        RunSystems(static s => s.OnAfterUpdate());
        Apply();
        Behaviours.RunLateUpdate();
        Apply();
        RunSystems(static s => s.OnLateUpdate());
        Destroyer.QueueDue();
        Apply();
        FrameAwaitsDraw = true;
    }

    /// <summary>
    /// The second part of the frame <see cref="UpdateFrame"/> began: the draw, the end-of-frame routines and the
    /// systems' frame end.
    /// </summary>
    /// <param name="renderer">Draws the frame; null for headless runs.</param>
    /// <exception cref="InvalidOperationException">No frame was updated since the last draw.</exception>
    public void DrawFrame(IFrameRenderer? renderer = null)
    {
        if (!FrameAwaitsDraw) throw new InvalidOperationException("no frame waits to be drawn; call UpdateFrame first");
        FrameAwaitsDraw = false;
        using EnterScope scope = Enter();
        IFrameTap? tap = FrameTap;
        renderer?.Render(this);

        Routines.ResumeEndOfFrame();
        Apply();
        RunSystems(static s => s.OnFrameEnd());
        Apply();
        tap?.FrameEnded(this);
    }

    /// <summary>Runs <paramref name="frames"/> headless frames of exactly 1/60 s.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Tick(1f / 60f);
    }

    /// <summary>
    /// The app went to the background (true) or came back (false); behaviours that are on get OnApplicationPause
    /// at once, between frames. Structure changes they make apply before this returns.
    /// </summary>
    public void SendApplicationPause(bool paused)
    {
        using EnterScope scope = Enter();
        IsPaused = paused;
        Apply(); // behaviours switched on since the last frame are on too
        Behaviours.SendPause(paused);
        Apply();
    }

    /// <summary>The window lost (false) or got back (true) the focus; behaviours that are on get OnApplicationFocus.</summary>
    public void SendApplicationFocus(bool focused)
    {
        using EnterScope scope = Enter();
        IsFocused = focused;
        Apply();
        Behaviours.SendFocus(focused);
        Apply();
    }

    /// <summary>
    /// The app is closing: every behaviour that is on gets OnApplicationQuit; then the store is saved, even when
    /// a quit call threw (the error goes on afterwards).
    /// </summary>
    public void SendApplicationQuit()
    {
        using EnterScope scope = Enter();
        try
        {
            Apply();
            Behaviours.SendQuit();
            Apply();
        }
        finally
        {
            Prefs.Save();
        }
    }

    private void RunSystems(Action<EngineSystem> hook)
    {
        EngineSystem[] systems = _systems;
        for (int i = 0; i < systems.Length; i++) hook(systems[i]);
    }

    private void Apply()
    {
        Destroyer.ApplyPending();
        Behaviours.ApplyChanges();
    }
}
