namespace Vantrip.Desktop.Tests;

/// <summary>
/// A test that needs a real window. Without an X display it is reported as skipped, with the reason; CI runs
/// the tests under <c>xvfb-run -a</c>, so there it always runs.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display to open a window on: run the tests under xvfb-run -a (as .ci/run does)";
    }
}
