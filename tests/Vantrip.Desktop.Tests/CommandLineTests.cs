using Vantrip.Desktop;

namespace Vantrip.Desktop.Tests;

public sealed class CommandLineTests
{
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
    public void BadValuesAreRefusedWithOneLine(string args, string reason)
    {
        CommandLineResult r = CommandLine.Parse(args.Split(' '));
        Assert.Null(r.Options);
        Assert.Equal(reason, r.Error);
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        CommandLineResult r = CommandLine.Parse([
            "--headless", "--frames", "600", "--data-dir", "d", "--input-script", "in.txt", "--seed", "-7",
            "--level", "5", "--scene", "gallery", "--debug", "--autoplay"]);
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
    }

    [Fact]
    public void NothingGivenOpensTheWindowAndRunsUntilClosed()
    {
        HostOptions o = Assert.IsType<HostOptions>(CommandLine.Parse([]).Options);
        Assert.False(o.Headless);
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
