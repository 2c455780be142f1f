/*
 * Pins down how CommandLine.Parse turns raw arguments into a CommandLineResult. The tests cover
 * its three outcomes: Options filled when the arguments are good, Error holding one line when they
 * are refused, and Output holding the help text with the other two null. Nothing is started here,
 * so each test only parses and inspects the result.
 */
using Vantrip.Desktop;

namespace Vantrip.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The expected text is compared whole, so rewording a message means editing its row here. The
    /// size rows separate two refusals: 720x is not a size at all, while 179x320 is well formed but
    /// one pixel under the least width.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames: 'abc' is not a whole number of frames (1 or more)")]
    [InlineData("--frames 0", "--frames: '0' is not a whole number of frames (1 or more)")]
    [InlineData("--frames -3", "--frames: '-3' is not a whole number of frames (1 or more)")]
    [InlineData("--frames 1.5", "--frames: '1.5' is not a whole number of frames (1 or more)")]
    [InlineData("--seed x1", "--seed: 'x1' is not a whole number")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window, so it is not available with --headless")]
    [InlineData("--screenshot shot.jpg", "--screenshot: 'shot.jpg' must be a .png file")]
    [InlineData("--scene", "Required argument missing for option: '--scene'.")]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'.")]
    [InlineData("--window 720", "--window: '720' is not a size: write WIDTHxHEIGHT in pixels, e.g. 720x1280")]
    [InlineData("--window 720x", "--window: '720x' is not a size: write WIDTHxHEIGHT in pixels, e.g. 720x1280")]
    [InlineData("--window -5x100", "--window: '-5x100' is not a size: write WIDTHxHEIGHT in pixels, e.g. 720x1280")]
    [InlineData("--window 179x320", "--window: '179x320' is out of range (180x320 to 16384x16384)")]
    [InlineData("--window 640x20000", "--window: '640x20000' is out of range (180x320 to 16384x16384)")]
    public void BadValuesAreRefusedWithOneLine(string args, string reason)
    {
        // Splitting on single spaces stands in for the shell, so a row cannot hold a value that
        // contains a space.
        CommandLineResult r = CommandLine.Parse(args.Split(' '));
        Assert.Null(r.Options);
        Assert.Equal(reason, r.Error);
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed is negative on purpose: -7 has to be read as the value of --seed and not as
        // another option.
        CommandLineResult r = CommandLine.Parse([
            "--headless", "--frames", "600", "--data-dir", "d", "--input-script", "in.txt", "--seed", "-7",
            "--level", "5", "--scene", "gallery", "--debug", "--autoplay", "--gym", "--mute"]);
        HostOptions o = Assert.IsType<HostOptions>(r.Options);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal("d", o.DataDir);
        Assert.Equal("in.txt", o.InputScript);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("5", o.Level);
        Assert.Equal("gallery", o.Scene);
        Assert.True(o.Debug);
        Assert.True(o.Autoplay);
        Assert.True(o.Mute);
        Assert.True(o.Gym);
    }

    /// <summary>
    /// The separator may be x or X, and 180x320, the smallest size allowed, is itself accepted.
    /// </summary>
    [Theory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("1280X720", 1280, 720)]
    [InlineData("180x320", 180, 320)]
    public void TheWindowSizeIsRead(string value, int width, int height)
    {
        HostOptions o = Assert.IsType<HostOptions>(CommandLine.Parse(["--window", value]).Options);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    [Fact]
    public void NothingGivenOpensTheWindowAndRunsUntilClosed()
    {
        HostOptions o = Assert.IsType<HostOptions>(CommandLine.Parse([]).Options);
        Assert.False(o.Headless);
        Assert.False(o.Mute);
        // Null means no frame limit, which is different from a count of zero; zero is refused as a
        // value.
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
        Assert.Equal((540, 960), (o.Width, o.Height));
    }

    [Fact]
    public void HelpPrintsTheOptionsAndStops()
    {
        CommandLineResult r = CommandLine.Parse(["--help"]);
        Assert.Null(r.Options);
        Assert.Null(r.Error);
        Assert.Contains("--screenshot", r.Output);
        Assert.Contains("--input-script", r.Output);
    }
}
