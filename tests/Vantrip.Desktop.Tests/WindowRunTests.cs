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
}
