/*
 * Runs the desktop host in a real window for a set number of frames and judges it by exit code,
 * error text, log lines and saved picture. Each test makes a temporary data folder, passes it to
 * HostRun.Start with --data-dir, and checks the exit code before anything else. LogLines then
 * reads the game log in that folder, and HasSoundCard tells the sound test which count to expect
 * on the current machine.
 */
namespace Vantrip.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowRunTests
{
    [DisplayFact]
    public void ARealWindowRuns120FramesAndSavesAPictureOfTheLast()
    {
        using var dir = new TempDir();
        string shot = dir.File("last.png");
        HostRun run = HostRun.Start("--frames", "120", "--data-dir", dir.Path, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Err);
        Assert.True(File.Exists(shot), "the screenshot was written where asked");
        Assert.True(PngCheck.DistinctColours(shot) > 8, "the picture shows a scene, not a blank screen");
    }

    [DisplayFact]
    public void TheGalleryDrawsAFullPicture()
    {
        using var dir = new TempDir();
        string shot = dir.File("gallery.png");
        HostRun run = HostRun.Start("--scene", "gallery", "--no-ads", "--frames", "30", "--data-dir", dir.Path, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Err);
        // The bar is higher than the 8 colours asked of the ordinary run, so a nearly flat gallery
        // picture fails here.
        Assert.True(PngCheck.DistinctColours(shot) > 32, "the showroom is full of colours, not one flat colour");
    }

    [DisplayFact]
    public void AWindowRunWithoutASoundDeviceStartsAndSaysSoOnce()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--no-ads", "--frames", "90", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        int lines = LogLines(dir, Audio.RaylibAudioDevice.NoDeviceMessage);
        // This machine (Xvfb, no sound card) has no output; where one exists the game plays and says nothing.
        if (!HasSoundCard()) Assert.Equal(1, lines);
        else Assert.InRange(lines, 0, 1);
    }

    [DisplayFact]
    public void AMutedWindowRunOpensNoSoundDeviceAndSaysSoOnce()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--no-ads", "--mute", "--frames", "30", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        Assert.Equal(1, LogLines(dir, Audio.RaylibAudioDevice.MutedMessage));
        // A muted run must not report a missing device as well: mute is a choice, not a failed
        // attempt to open one.
        Assert.Equal(0, LogLines(dir, Audio.RaylibAudioDevice.NoDeviceMessage));
    }

    // The game is made while the window opens: what it refuses still comes out as the headless run says it, and
    // the data folder is free again afterwards.
    [DisplayTheory]
    [InlineData("--scene", "nowhere", "--scene: there is no scene named 'nowhere'")]
    [InlineData("--ads-fill", "2", "--ads-fill: expected a rate from 0 to 1, got '2'")]
    public void AWindowRunRefusesWhatTheGameCannotStartWithAndFreesItsDataFolder(string option, string value, string reason)
    {
        using var dir = new TempDir();
        HostRun refused = HostRun.Start("--frames", "5", "--mute", "--data-dir", dir.Path, option, value);
        Assert.Equal(2, refused.ExitCode);
        Assert.Equal(reason, refused.Err.TrimEnd());

        // Same folder, without the refused option: this start succeeds only if the refused run let
        // go of the folder.
        HostRun next = HostRun.Start("--no-ads", "--mute", "--frames", "2", "--data-dir", dir.Path);
        Assert.True(next.ExitCode == 0, next.Err);
    }

    /// <summary>
    /// Counts lines, not occurrences, with an exact case-sensitive match. A missing log file
    /// throws, so a run that logged nothing at all cannot pass as a count of 0.
    /// </summary>
    private static int LogLines(TempDir dir, string text)
    {
        int n = 0;
        foreach (string line in File.ReadAllLines(Path.Combine(dir.Path, "logs", "game.log")))
            if (line.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Reads the Linux sound card list. Where that file does not exist the answer is false, and the
    /// text is not read.
    /// </summary>
    private static bool HasSoundCard() =>
        File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
}
