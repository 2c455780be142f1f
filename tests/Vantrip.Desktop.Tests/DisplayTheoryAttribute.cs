namespace Vantrip.Desktop.Tests;

/// <summary>A table of cases that needs a real window; skipped like <see cref="DisplayFactAttribute"/> without a display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display to open a window on: run the tests under xvfb-run -a (as .ci/run does)";
    }
}
