using Vantrip.Bench.Reliability;

namespace Vantrip.Desktop.Tests.Reliability;

/// <summary>The real game killed at random moments while it plays and saves; the long form is <c>bench -- killloop</c>.</summary>
public sealed class KillLoopTests
{
    [Fact]
    public void A_hundred_SIGKILLs_during_autoplay_leave_every_file_whole_and_no_progress_lost()
    {
        using var dir = new TempDir();

        KillLoop.Result r = KillLoop.Run(new KillLoop.Options(GameProcess.Dll, dir.Path, Workers: 10, Kills: 104));

        Assert.True(r.Problems.Count == 0, string.Join("\n", r.Problems));
        Assert.Equal(104, r.Kills);
        Assert.Equal(0, r.Corrupt);
        Assert.Equal(0, r.Lost);
        Assert.Equal(0, r.TempsLeft);
        // The kills really fell while the profile was being written: the levels went on rising across them.
        Assert.True(r.TopLevel >= 3, $"the top level reached was {r.TopLevel}");
    }
}
