namespace Vantrip.Sim.Console;

/// <summary>
/// A one-line progress bar redrawn in place (carriage return) on a terminal; when the output is redirected it
/// prints a plain line at every tenth instead, so logs stay readable.
/// </summary>
public sealed class ProgressBar
{
    private const int Width = 30;
    private readonly TextWriter _out;
    private readonly bool _inPlace;
    private int _lastShown = -1;

    public ProgressBar(TextWriter output, bool inPlace)
    {
        _out = output;
        _inPlace = inPlace;
    }

    /// <summary>In place on the console's own terminal, plain lines anywhere else.</summary>
    public static ProgressBar For(TextWriter output) =>
        new(output, ReferenceEquals(output, System.Console.Out) && !System.Console.IsOutputRedirected);

    /// <summary>Shows <paramref name="fraction"/> (0..1) done with a short note; redraws only when the figure moves.</summary>
    public void Report(double fraction, string note)
    {
        int permille = (int)(Math.Clamp(fraction, 0, 1) * 1000);
        if (_inPlace)
        {
            if (permille / 5 == _lastShown / 5 && _lastShown >= 0) return;
            int filled = permille * Width / 1000;
            _out.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {permille / 10,3}% {note,-40}");
        }
        else
        {
            if (permille / 100 == _lastShown / 100 && _lastShown >= 0) return;
            _out.WriteLine($"{permille / 10}% {note}");
        }
        _lastShown = permille;
    }

    /// <summary>Ends the bar's line.</summary>
    public void Done()
    {
        if (_inPlace) _out.WriteLine();
    }
}
