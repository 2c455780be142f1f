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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The interface's face is rasterised on worker threads while the window opens and the first scene builds,
        // and the sound output opens on another.
        FontPreparation fonts = FontPreparation.Start(Fonts.GameFace);
        Task<RaylibAudioDevice?>? sound = options.Mute ? null : Task.Run(RaylibAudioDevice.Open);
        try
        {
            OpenWindow(options.Width, options.Height, Title);
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
            StartupTrace.Mark("window");
        }
        catch (InvalidOperationException ex) when (ex.Message.StartsWith(DisplayProbe.NeedsDisplay, StringComparison.Ordinal))
        {
            fonts.Dispose();
            CloseSound(sound);
            throw new HostUsageException(ex.Message);
        }
        catch
        {
            fonts.Dispose();
            CloseSound(sound);
            throw;
        }
        try
        {
            Raylib.SetWindowMinSize(CommandLine.MinWindowWidth, CommandLine.MinWindowHeight);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game, not to closing the window
            GameRuntime runtime;
            try
            {
                runtime = game();
            }
            catch
            {
                fonts.Dispose();
                CloseSound(sound);
                throw;
            }
            using RaylibAudioDevice? audio = TakeSound(runtime, sound);
            using GameRuntime.EnterScope scope = runtime.Enter();
            if (useMouse) runtime.PointerSource = new MousePointer();
            using var renderer = new SceneRenderer();
            using var painter = new UiPainter { FontsPrepared = fonts };
            painter.AttachTo(renderer);
            renderer.LabelFonts = () => painter.LoadedFonts;
            runtime.GetSystem<AudioSystem>().Device = audio;
            StartupTrace.Mark("renderer");
            try
            {
                Loop(runtime, options, renderer);
            }
            finally
            {
                runtime.GetSystem<AudioSystem>().Device = null;
            }
        }
        finally
        {
            Raylib.CloseWindow();
            StartupTrace.Mark("window-closed");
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

    /// <summary>The sound output once open, or null (silent) with --mute or on a machine without one; each says so once in the log.</summary>
    private static RaylibAudioDevice? TakeSound(GameRuntime runtime, Task<RaylibAudioDevice?>? opening)
    {
        if (opening is null)
        {
            runtime.Log.Log(RaylibAudioDevice.MutedMessage);
            return null;
        }
        RaylibAudioDevice? device = opening.GetAwaiter().GetResult();
        if (device is null) runtime.Log.Log(RaylibAudioDevice.NoDeviceMessage);
        return device;
    }

    private static void CloseSound(Task<RaylibAudioDevice?>? opening) => opening?.GetAwaiter().GetResult()?.Dispose();

    private static void Loop(GameRuntime runtime, HostOptions options, SceneRenderer renderer)
    {
        int fps = 0;
        int frame = 0;
        bool minimized = false, focused = true, shot = false;
        while (true)
        {
            if (Raylib.WindowShouldClose()) break;

            int want = runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : DefaultFrameRate;
            if (want != fps)
            {
                fps = want;
                Raylib.SetTargetFPS(fps);
            }
            runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
            runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());

            bool nowMin = Raylib.IsWindowMinimized();
            if (nowMin != minimized) runtime.SendApplicationPause(minimized = nowMin);
            bool nowFocus = Raylib.IsWindowFocused();
            if (nowFocus != focused) runtime.SendApplicationFocus(focused = nowFocus);

            float dt = frame == 0 ? 1f / fps : Raylib.GetFrameTime();
            KeyboardText.Pump(runtime);
            Raylib.BeginDrawing();
            runtime.Tick(dt, renderer);
            if (frame == 0) StartupTrace.Mark("first-tick");
            frame++;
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
            if (last) break;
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
}
