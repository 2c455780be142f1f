using System.Runtime.InteropServices;

namespace Vantrip.Desktop;

/// <summary>
/// Makes sure an X server takes connections before the window opens. A busy X server (Xvfb under load, or just
/// after another client left) can refuse a connection for a moment, and raylib does not survive a window that
/// fails to open: it goes on and crashes. So on X11 a connection of our own is tried, a few milliseconds apart,
/// until the server answers, and held while the window opens. Elsewhere (no DISPLAY, no libX11) nothing is done.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>The one line to show when a window is asked for where there is no display to open it on; null when there is one.</summary>
    public static string? Missing() => Missing(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable);

    /// <summary><see cref="Missing()"/> with the platform and the environment given.</summary>
    internal static string? Missing(bool unixDesktop, Func<string, string?> env)
    {
        if (!unixDesktop) return null;
        if (!string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))) return null;
        return NeedsDisplay + " (DISPLAY and WAYLAND_DISPLAY are not set)";
    }

    /// <summary>The start of every refusal for want of a display.</summary>
    public const string NeedsDisplay = "the game window needs a display; --headless runs without one";

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for the X server to take a connection and returns it (hand it to
    /// <see cref="Release"/> once the window is open), or zero when there is no X display to try.
    /// </summary>
    /// <exception cref="InvalidOperationException">The X server refused every try.</exception>
    public static IntPtr Hold(TimeSpan timeout)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        try
        {
            while (true)
            {
                IntPtr display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return display;
                if (Environment.TickCount64 >= deadline)
                    throw new InvalidOperationException(
                        $"{NeedsDisplay}: the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' refuses connections");
                Thread.Sleep(5);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero; // not an X11 desktop: the window library finds its own way
        }
    }

    /// <summary>Closes a connection from <see cref="Hold"/> (zero is ignored).</summary>
    public static void Release(IntPtr display)
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
