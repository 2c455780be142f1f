/*
 * Turns a command line into one finished run and an exit code. The replay setup is built from the
 * arguments first, and the arguments it gives back go to the command-line parser. Paths, script
 * and display are then checked and the data folder locked before any game is made. A headless game
 * is made and ticked on the calling thread; a windowed one is made on a start thread and handed
 * over once the window loop asks for it. Refusals travel as HostUsageException and end in
 * BadCommandLine, other exceptions in Crashed.
 */
using Vantrip.Desktop.Replay;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Storage;

namespace Vantrip.Desktop;

/// <summary>
/// The executable's entry: reads the command line, prepares the data folder and the game, then runs the
/// window or the headless loop. Tests call <see cref="Run"/> in-process.
/// </summary>
public static class HostEntry
{
    /// <summary>Runs the game as the command line says and returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        StartupTrace.Mark("main");
        ReplaySetup replay;
        try
        {
            replay = ReplaySetup.FromArgs(args);
        }
        catch (HostUsageException ex)
        {
            stderr.WriteLine(ex.Message);
            return ExitCodes.BadCommandLine;
        }
        // The inner run has already disposed the game and released the folder lock when Finish
        // gets its exit code; what Finish returns is the process's code.
        return replay.Finish(Run(replay, stdout, stderr), stdout);
    }

    private static int Run(ReplaySetup replay, TextWriter stdout, TextWriter stderr)
    {
        CommandLineResult parsed = CommandLine.Parse(replay.Args);
        StartupTrace.Mark("parsed");
        if (parsed.Output is not null)
        {
            stdout.Write(parsed.Output);
            // The parser's text lacks the replay flags, so their help is added, but only when help
            // was asked for by either exact spelling.
            if (Array.IndexOf(replay.Args, "--help") >= 0 || Array.IndexOf(replay.Args, "-h") >= 0) stdout.Write(ReplaySetup.Help);
            return ExitCodes.Ok;
        }
        if (parsed.Options is null)
        {
            stderr.WriteLine(parsed.Error);
            return ExitCodes.BadCommandLine;
        }

        HostOptions o = parsed.Options;
        GameRuntime? runtime = null;
        GameStart? start = null;
        DataFolderLock? folderLock = null;
        try
        {
            // Checked before the lock and the game exist, so a mistyped folder is refused at once
            // and not after a whole run.
            string? screenshot = o.Screenshot is null ? null : CheckScreenshotPath(o.Screenshot);
            IPointerSource? script = o.InputScript is null ? null : LoadScript(o.InputScript);
            // Without a display the window library would crash the process; say so and stop instead.
            if (!o.Headless && DisplayProbe.Missing() is { } noDisplay) throw new HostUsageException(noDisplay);
            string data = ResolveData(o.DataDir);
            // Held from before the game is made until after it is disposed, so two copies never
            // work in one data folder.
            folderLock = LockData(data);
            var options = new GameRuntimeOptions
            {
                DataFolder = data,
                Seed = o.Seed,
                Headless = o.Headless,
                DevelopmentBuild = o.Debug,
                LogToConsole = o.Debug,
                Pointer = script,
                ScreenWidth = o.Width,
                ScreenHeight = o.Height,
            };
            if (o.Headless)
            {
                // Assigned to the outer variable so that the handlers below can log with it and
                // dispose it even when Install throws.
                runtime = new GameRuntime(options);
                using GameRuntime.EnterScope _ = runtime.Enter();
                Install(runtime, replay, o);
                HeadlessHost.Run(runtime, o.Frames, stdout);
            }
            else
            {
                // The game is made and installed, and its first frame updated, on a thread of its own while the window opens.
                start = GameStart.Begin(options, rt =>
                {
                    // Runs on the start thread. The order matters: Preload needs an installed
                    // game, and the first frame comes last. An exception here is kept by GameStart
                    // and thrown again from Wait.
                    Install(rt, replay, o);
                    GameEntry.Preload(rt, o);
                    DesktopHost.PrepareFirstFrame(rt, o);
                });
                // The variable is set only when the window loop calls the lambda and Wait
                // succeeds. The mouse is used only when neither a script nor autoplay drives the
                // game.
                DesktopHost.Run(() => runtime = start.Wait(), o with { Screenshot = screenshot }, useMouse: script is null && !o.Autoplay);
            }
            return ExitCodes.Ok;
        }
        catch (HostUsageException ex)
        {
            // Still null if the window failed before taking the game or Wait threw; Settle joins
            // the thread and gives whatever game was made.
            runtime ??= start?.Settle();
            stderr.WriteLine(ex.Message);
            return ExitCodes.BadCommandLine;
        }
        catch (Exception ex)
        {
            runtime ??= start?.Settle();
            runtime?.Log.LogException(ex);
            string where = runtime?.Log.FilePath is { } f ? $" (details in {f})" : "";
            stderr.WriteLine($"error: {ex.GetType().Name}: {FirstLine(ex.Message)}{where}");
            return ExitCodes.Crashed;
        }
        finally
        {
            // Also covers a window loop that returned without taking the game. The game is
            // disposed before the lock, which keeps other copies out until it has closed.
            runtime ??= start?.Settle();
            runtime?.Dispose();
            folderLock?.Dispose();
            StartupTrace.Mark("closed");
        }
    }

    private static void Install(GameRuntime runtime, ReplaySetup replay, HostOptions o)
    {
        // Attached before the boot, which may already load scenes.
        replay.Attach(runtime);
        GameEntry.Install(runtime, o);
    }

    private static DataFolderLock LockData(string data)
    {
        try
        {
            // A null result means another holder. The refusal thrown for it passes the filter
            // below, being neither an IOException nor an UnauthorizedAccessException.
            return DataFolderLock.TryAcquire(data)
                ?? throw new HostUsageException($"the data folder '{ShownPath(data)}' is in use by another copy of the game; close it or pass another --data-dir");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostUsageException($"--data-dir: cannot lock '{ShownPath(data)}': {FirstLine(ex.Message)}");
        }
    }

    private static string CheckScreenshotPath(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new HostUsageException($"--screenshot: '{ShownPath(path)}' is not a valid path");
        }
        // Null for a root such as "/", which is refused like a missing folder. Only the folder is
        // checked, not the file.
        string? dir = Path.GetDirectoryName(full);
        if (dir is null || !Directory.Exists(dir)) throw new HostUsageException($"--screenshot: the folder '{ShownPath(dir)}' does not exist");
        return full;
    }

    private static IPointerSource LoadScript(string path)
    {
        try
        {
            return new ScriptedPointer(InputScript.Load(path));
        }
        catch (FileNotFoundException)
        {
            // Must precede the last handler, since FileNotFoundException is an IOException too.
            throw new HostUsageException($"--input-script: the file '{ShownPath(path)}' does not exist");
        }
        catch (FormatException ex)
        {
            throw new HostUsageException($"--input-script: {FirstLine(ex.Message)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostUsageException($"--input-script: cannot read '{ShownPath(path)}': {FirstLine(ex.Message)}");
        }
    }

    private static string ResolveData(string? dir)
    {
        try
        {
            return DataFolder.Resolve(dir);
        }
        catch (IOException ex)
        {
            throw new HostUsageException($"--data-dir: {FirstLine(ex.Message)}");
        }
    }

    /// <summary>The first line of a message, cut to a sensible length with control characters masked.</summary>
    internal static string FirstLine(string s)
    {
        // "Bad value\r\nmore" has its first break at index 9, leaving "Bad value"; without a break
        // the message is kept whole before the length cut.
        int nl = s.IndexOfAny(['\r', '\n']);
        return LogText.Shown(nl < 0 ? s : s[..nl], MessageShown);
    }

    /// <summary>A path typed on the command line as a refusal shows it.</summary>
    internal static string ShownPath(string? path) => LogText.Shown(path, PathShown);

    private const int MessageShown = 400, PathShown = 200;
}
