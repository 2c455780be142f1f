/*
 * Turns the argument array into one of three outcomes: options to run with, a one-line refusal, or
 * text to print. Parse declares the options, lets System.CommandLine read them, and leaves at the
 * first parse error or at help and version output before it builds the HostOptions. WholeNumber
 * and WindowSize run as custom parsers, so what they refuse reaches Parse as a parse error. Check
 * then covers the rules that need the finished options or more than one option. No state is kept
 * between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vantrip.Engine.Diagnostics;

namespace Vantrip.Desktop;

/// <summary>
/// Reads the desktop host's command line. Every refusal is one line naming the option and what is wrong, so a
/// script that starts the game can show it as it is.
/// </summary>
public static class CommandLine
{
    /// <summary>Parses <paramref name="args"/>; never throws for bad input.</summary>
    public static CommandLineResult Parse(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, exactly 1/60 s per frame" };
        var frames = new Option<int?>("--frames")
        {
            Description = "Run N frames, then quit",
            HelpName = "N",
            CustomParser = r => WholeNumber(r, "--frames", 1, "frames"),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file (window only)", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and logs", HelpName = "DIR" };
        var inputScript = new Option<string?>("--input-script") { Description = "Replay pointer input from a script file instead of the mouse", HelpName = "FILE" };
        // A minimum of int.MinValue lets every int through, negative ones included, and selects
        // the shorter refusal text in WholeNumber.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random numbers",
            HelpName = "N",
            CustomParser = r => WholeNumber(r, "--seed", int.MinValue, "seed"),
        };
        var level = new Option<string?>("--level") { Description = "Start the runner at level N", HelpName = "N" };
        var scene = new Option<string?>("--scene") { Description = "Open a registered scene directly (e.g. gallery)", HelpName = "NAME" };
        var window = new Option<(int W, int H)?>("--window")
        {
            Description = "Window size in pixels, e.g. 720x1280 (default 540x960; landscape works too)",
            HelpName = "WxH",
            CustomParser = WindowSize,
        };
        var debug = new Option<bool>("--debug") { Description = "Development build: show the debug tools" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself" };
        var mute = new Option<bool>("--mute") { Description = "Play no sound or music (the stored sound settings stay as they are)" };
        var gym = new Option<bool>("--gym") { Description = "Open the gym at start instead of the runner" };
        // Held in one array because registration and AdArguments both walk it: a flag added here
        // is parsed and forwarded without further changes. The values stay text, so a bad number
        // is not refused here.
        Option<string?>[] adValues =
        [
            new("--ads-latency") { Description = "Local ad network: seconds before an ad request is answered", HelpName = "SECONDS" },
            new("--ads-fill") { Description = "Local ad network: share of requests that get an ad (0 to 1)", HelpName = "RATE" },
            new("--ads-fail-load") { Description = "Local ad network: kinds whose loads fail (appopen,interstitial,rewarded,banner,all,none)", HelpName = "KINDS" },
            new("--ads-fail-show") { Description = "Local ad network: kinds whose displays fail", HelpName = "KINDS" },
            new("--ads-autoclose") { Description = "Local ad network: close full-screen ads after SECONDS of real time (0: never)", HelpName = "SECONDS" },
            new("--ads-seed") { Description = "Local ad network: seed of its fill decisions", HelpName = "N" },
        ];
        var adsDoubleReward = new Option<bool>("--ads-double-reward") { Description = "Local ad network: report every reward twice (a faulty network)" };
        var noAds = new Option<bool>("--no-ads") { Description = "Run without the ad and analytics layer" };

        var root = new RootCommand("Vantrip 3D");
        // An option left out of this list is unknown to the parser, and using its flag is then
        // refused as an error.
        foreach (Option o in new Option[] { headless, frames, screenshot, dataDir, inputScript, seed, level, scene, window, debug, autoplay, gym, mute, adsDoubleReward, noAds })
            root.Options.Add(o);
        foreach (Option o in adValues) root.Options.Add(o);

        ParseResult result = root.Parse(args);
        // Must come before the action test below, because the library also sets an action of its
        // own when parsing failed. It also keeps the values of a failed parse from being read.
        // Only the first error is reported, cut to one line.
        if (result.Errors.Count > 0) return CommandLineResult.Fail(HostEntry.FirstLine(result.Errors[0].Message));
        if (result.Action is not null)
        {
            // --help or --version: let the library print, and stop.
            var text = new StringWriter(CultureInfo.InvariantCulture);
            // Output and errors share one writer, so the caller gets everything the library wrote
            // as a single text and nothing goes to the console from here.
            result.Invoke(new InvocationConfiguration { Output = text, Error = text });
            return CommandLineResult.Print(text.ToString());
        }

        (int W, int H) size = result.GetValue(window) ?? (540, 960);
        // The three paths pass through Blank, so null here means either absent or blank, and Check
        // tells the two apart. Scene and Level keep their raw text. AdArgs is filled even when
        // --no-ads turns Ads off.
        var options = new HostOptions
        {
            Width = size.W,
            Height = size.H,
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Screenshot = Blank(result.GetValue(screenshot)),
            DataDir = Blank(result.GetValue(dataDir)),
            InputScript = Blank(result.GetValue(inputScript)),
            Seed = result.GetValue(seed) ?? 0,
            Level = result.GetValue(level),
            Scene = result.GetValue(scene),
            Debug = result.GetValue(debug),
            Autoplay = result.GetValue(autoplay),
            Mute = result.GetValue(mute),
            Gym = result.GetValue(gym),
            Ads = !result.GetValue(noAds),
            AdArgs = AdArguments(result, adValues, adsDoubleReward),
        };
        string? problem = Check(options, result, screenshot, dataDir, inputScript, scene, level);
        return problem is null ? CommandLineResult.Run(options) : CommandLineResult.Fail(problem);
    }

    /// <summary>
    /// Returns the first problem found, or null when the options can run. GetResult is non-null
    /// when the option was given, so --data-dir "" (given, but DataDir is null) is refused, while
    /// leaving the option out passes.
    /// </summary>
    private static string? Check(HostOptions o, ParseResult r, Option<string?> screenshot, Option<string?> dataDir,
        Option<string?> inputScript, Option<string?> scene, Option<string?> level)
    {
        if (r.GetResult(screenshot) is not null && o.Screenshot is null) return "--screenshot: the file name is empty";
        if (r.GetResult(dataDir) is not null && o.DataDir is null) return "--data-dir: the folder name is empty";
        if (r.GetResult(inputScript) is not null && o.InputScript is null) return "--input-script: the file name is empty";
        // Scene and Level did not go through Blank, so their text is tested for white space here
        // instead of for null.
        if (r.GetResult(scene) is not null && string.IsNullOrWhiteSpace(o.Scene)) return "--scene: the scene name is empty";
        if (r.GetResult(level) is not null && string.IsNullOrWhiteSpace(o.Level)) return "--level: the level is empty";
        if (o.Screenshot is not null)
        {
            if (o.Headless) return "--screenshot needs a window, so it is not available with --headless";
            // The ending is compared without regard to case, so shot.PNG passes and shot.jpg is
            // refused.
            if (!o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                return $"--screenshot: '{HostEntry.ShownPath(o.Screenshot)}' must be a .png file";
        }
        return null;
    }

    /// <summary>
    /// Reports a refusal through AddError; the null it then returns is not used, since Parse stops
    /// on errors. Only digits with an optional leading sign are read: "0" for --frames parses but
    /// is below the minimum of 1, and 2147483648 overflows int and is refused like any other text.
    /// </summary>
    private static int? WholeNumber(ArgumentResult r, string option, int min, string what)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min) return v;
        r.AddError(min == int.MinValue
            ? $"{option}: '{LogText.Shown(text)}' is not a whole number"
            : $"{option}: '{LogText.Shown(text)}' is not a whole number of {what} ({min} or more)");
        return null;
    }

    /// <summary>"WxH" with whole numbers from the window's smallest size (180×320) to 16384.</summary>
    private static (int W, int H)? WindowSize(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Splits at the first x: "720x1280" gives x = 3 and the parts "720" and "1280". In
        // "720x1280x2" the second part is "1280x2", which fails to parse, and "x1280" has no
        // width, so both get the "not a size" message. NumberStyles.None refuses signs and spaces.
        int x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // The minimums belong to width and height, not to the short and long side: 1280x720
            // passes, but 320x180 is refused because its height is below 320.
            if (w >= MinWindowWidth && h >= MinWindowHeight && w <= MaxWindowSide && h <= MaxWindowSide) return (w, h);
            r.AddError($"--window: '{text}' is out of range ({MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide})");
            return null;
        }
        r.AddError($"--window: '{text}' is not a size: write WIDTHxHEIGHT in pixels, e.g. 720x1280");
        return null;
    }

    /// <summary>The smallest window the host allows (it keeps the window at least this size).</summary>
    public const int MinWindowWidth = 180, MinWindowHeight = 320;

    private const int MaxWindowSide = 16384;

    /// <summary>The ad network's flags as "--ads-NAME=VALUE" tokens; the ad layer checks their values.</summary>
    private static string[] AdArguments(ParseResult r, Option<string?>[] values, Option<bool> doubleReward)
    {
        // Options that were not given add no token, so the ad layer sees only what the user wrote.
        // For example, --ads-fill 0.5 becomes "--ads-fill=0.5", while the double-reward switch
        // adds its bare name.
        var tokens = new List<string>();
        foreach (Option<string?> o in values)
            if (r.GetResult(o) is not null) tokens.Add($"{o.Name}={r.GetValue(o)}");
        if (r.GetValue(doubleReward)) tokens.Add(doubleReward.Name);
        return tokens.ToArray();
    }

    /// <summary>
    /// Text that is not blank is returned untrimmed, so spaces around a path are kept.
    /// </summary>
    private static string? Blank(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
