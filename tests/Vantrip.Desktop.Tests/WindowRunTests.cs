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
        Assert.Equal(0, LogLines(dir, Audio.RaylibAudioDevice.NoDeviceMessage));
    }

    private static int LogLines(TempDir dir, string text)
    {
        int n = 0;
        foreach (string line in File.ReadAllLines(Path.Combine(dir.Path, "logs", "game.log")))
            if (line.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    private static bool HasSoundCard() =>
        File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
}
