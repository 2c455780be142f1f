using Raylib_cs;
using Vantrip.Desktop.Audio;
using Vantrip.Desktop.Rendering;
using Vantrip.Desktop.UI;
using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop;

/// <summary>
/// The window loop: a resizable portrait window titled "Vantrip 3D", paced at the game's target frame rate
/// (60 unless the game asks otherwise). Each frame it keeps the game's screen size equal to the window, turns
/// minimise/restore and focus changes into the app pause and focus notifications, ticks the game with the real
/// frame time, plays its sound (none with --mute or without a sound device) and draws through <see cref="SceneRenderer"/>. The loop ends when the window is closed, the game
/// quits or the frame count is reached; the game then gets its quit notification.
/// </summary>
public static class DesktopHost
{
    public const string Title = "Vantrip 3D";
    public const int DefaultFrameRate = 60;

    // Heap the first frames' textures take (the title's face alone is about 11 MB with its smaller copies).
    private const int FirstTexturesBytes = 32 << 20;

    /// <param name="useMouse">Feed the game's pointer from the mouse (false when an input script drives it).</param>
    public static void Run(GameRuntime runtime, HostOptions options, bool useMouse) => Run(() => runtime, options, useMouse);

    /// <summary>
    /// Opens the window, then takes the game from <paramref name="game"/> (which may wait for it to be made
    /// elsewhere meanwhile) and runs it there; what <paramref name="game"/> throws closes the window again.
    /// </summary>
    /// <param name="useMouse">Feed the game's pointer from the mouse (false when an input script drives it).</param>
    public static void Run(Func<GameRuntime> game, HostOptions options, bool useMouse)
    {
        NativeHeap.KeepFreedMemory();
        // The first frames' textures (the cover's faces, its picture, the interface's first page) land in heap
        // pages faulted in while the window opens.
        NativeHeap.PagesAhead ahead = NativeHeap.FaultInAhead(FirstTexturesBytes);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The interface's face is rasterised on worker threads while the window opens and the first scene builds;
        // it is freed here unless the painter took it.
        FontPreparation? fonts = FontPreparation.Start(Fonts.GameFace);
        try
        {
            try
            {
                OpenWindow(options.Width, options.Height, Title);
                if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
                StartupTrace.Mark("window");
                ahead.Release();
            }
            catch (InvalidOperationException ex) when (ex.Message.StartsWith(DisplayProbe.NeedsDisplay, StringComparison.Ordinal))
            {
                throw new HostUsageException(ex.Message);
            }
            try
            {
                Raylib.SetWindowMinSize(CommandLine.MinWindowWidth, CommandLine.MinWindowHeight);
                Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game, not to closing the window
                GameRuntime runtime = game();
                using GameRuntime.EnterScope scope = runtime.Enter();
                if (options.Mute && !runtime.FrameAwaitsDraw) runtime.Log.Log(RaylibAudioDevice.MutedMessage); // else said by PrepareFirstFrame
                using var sound = new SoundStart(runtime, options.Mute);
                if (useMouse) runtime.PointerSource = new MousePointer();
                using var renderer = new SceneRenderer { OpensOnCover = true };
                using var painter = new UiPainter { FontsPrepared = fonts };
                fonts = null;
                painter.AttachTo(renderer);
                renderer.LabelFonts = () => painter.LoadedFonts;
                StartupTrace.Mark("renderer");
                Loop(runtime, options, renderer, sound);
            }
            finally
            {
                Raylib.CloseWindow();
                StartupTrace.Mark("window-closed");
            }
        }
        finally
        {
            ahead.Release();
            fonts?.Dispose();
        }
    }

    /// <summary>
    /// Opens the raylib window once the display takes connections (<see cref="DisplayProbe"/>); tests open their
    /// windows through here too.
    /// </summary>
    /// <exception cref="InvalidOperationException">The display refuses connections.</exception>
    public static void OpenWindow(int width, int height, string title)
    {
        IntPtr probe = DisplayProbe.Hold(TimeSpan.FromSeconds(5));
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            DisplayProbe.Release(probe);
        }
    }

    private static void Loop(GameRuntime runtime, HostOptions options, SceneRenderer renderer, SoundStart sound)
    {
        int fps = 0;
        int frame = 0;
        bool minimized = false, focused = true, shot = false;
        while (true)
        {
            if (Raylib.WindowShouldClose()) break;

            int want = FrameRate(runtime);
            if (want != fps)
            {
                fps = want;
                Raylib.SetTargetFPS(fps);
            }
            // The first frame may have been updated while the window opened (PrepareFirstFrame): it is only drawn.
            bool updated = runtime.FrameAwaitsDraw;
            if (!updated)
            {
                runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
                runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());

                bool nowMin = Raylib.IsWindowMinimized();
                if (nowMin != minimized) runtime.SendApplicationPause(minimized = nowMin);
                bool nowFocus = Raylib.IsWindowFocused();
                if (nowFocus != focused) runtime.SendApplicationFocus(focused = nowFocus);

                sound.Poll();
                KeyboardText.Pump(runtime);
            }
            Raylib.BeginDrawing();
            if (updated) runtime.DrawFrame(renderer);
            else runtime.Tick(frame == 0 ? 1f / fps : Raylib.GetFrameTime(), renderer);
            if (EndFrame(runtime, options, ++frame, ref shot)) break;
            if (frame == 1) sound.Begin();
        }

        if (options.Screenshot is not null && !shot)
        {
            // Closed by the user: draw the final state once more and keep that picture.
            Raylib.BeginDrawing();
            renderer.Render(runtime);
            Screenshot.Save(options.Screenshot);
            Raylib.EndDrawing();
        }
        runtime.SendApplicationQuit();
    }

    /// <summary>Saves the screenshot on the last frame and shows the frame; true when it was the last.</summary>
    private static bool EndFrame(GameRuntime runtime, HostOptions options, int frame, ref bool shot)
    {
        if (frame == 1) StartupTrace.Mark("first-tick");
        bool last = (options.Frames is { } n && frame >= n) || runtime.QuitRequested;
        if (last && options.Screenshot is not null)
        {
            Screenshot.Save(options.Screenshot);
            shot = true;
        }
        Raylib.EndDrawing();
        if (frame == 1) StartupTrace.Mark("first-frame");
        else if (frame == 2) StartupTrace.Mark("second-frame");
        else if (frame == 3) StartupTrace.Mark("third-frame");
        return last;
    }

    /// <summary>The frame rate the window is paced at: the game's target, or 60 unless it asks otherwise.</summary>
    private static int FrameRate(GameRuntime runtime) => runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : DefaultFrameRate;

    /// <summary>
    /// Runs the update of the window's first frame ahead, on the thread that makes the game while the window
    /// opens (the scene loads and the first scene's build are most of it); the window loop then only draws that
    /// frame. It sees the screen size the window is opened at, no pointer and no key, as a first frame does. A
    /// muted run says so in the log first, before the game's own start settles what the log keeps.
    /// </summary>
    public static void PrepareFirstFrame(GameRuntime runtime, HostOptions options)
    {
        if (options.Mute) runtime.Log.Log(RaylibAudioDevice.MutedMessage);
        runtime.UpdateFrame(1f / FrameRate(runtime));
    }
}
