/*
 * Checks the course pieces that move or react by themselves: punching girls, dancers, conveyor
 * slats, confetti arches and trampolines. Most tests put one kind of piece on a plain floor, start
 * the run and wait for the piece's own flag or her status to change, then count frames to time
 * what follows. The conveyor test instead builds its belt by hand inside a running game, as no
 * runner is needed for it. All times rest on CourseGame's fixed step, 60 frames to the second.
 */
using System.Numerics;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Course;

public class MovingPiecesTests
{
    private static string Course(string pieces) =>
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," + pieces + "]}";

    [Fact]
    public void APunchingGirlCrossesTheLaneIn2point5sAndKnocksTheRunnerDown()
    {
        // A row of them, so that one is in the girl's way whatever their phases.
        using var g = new CourseGame(Course(
            "{\"type\":\"puncher\",\"z\":60},{\"type\":\"puncher\",\"z\":63},{\"type\":\"puncher\",\"z\":66}," +
            "{\"type\":\"puncher\",\"z\":69},{\"type\":\"puncher\",\"z\":72},{\"type\":\"puncher\",\"z\":75}"));
        // Whichever puncher is found first will do for the timing, since the crossing is measured
        // from an end of her own path.
        var puncher = EngineObject.FindObjectOfType<GirlEnemyArms>()!;
        // Catch her at one end, then time the way to the other.
        g.RunUntil(() => MathF.Abs(puncher.transform.localPosition.X) > 2.49f, 400);
        float side = MathF.Sign(puncher.transform.localPosition.X);
        // Multiplying by side makes the far end negative whichever end she was caught at, and 2.5
        // s should come to about 150 frames.
        int frames = g.RunUntil(() => puncher.transform.localPosition.X * side < -2.49f, 400);
        Assert.InRange(frames, 148, 152);

        g.Start();
        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Fall, 1200);
        bool punched = false;
        // Which of the six hit the runner depends on their phases, so one raised Punch flag among
        // them is enough.
        foreach (GirlEnemyArms p in EngineObject.FindObjectsOfType<GirlEnemyArms>()) punched |= p.animator!.GetBool("Punch");
        Assert.True(punched);
        Assert.Equal(0f, g.Body.Weight);
    }

    [Fact]
    public void ADancerSlapsTheGirlOnHerSideAndLeavesASecondLater()
    {
        using var g = new CourseGame(Course("{\"type\":\"dancer\",\"z\":14,\"side\":\"right\"}"));
        var dancer = EngineObject.FindObjectOfType<GirlEnemyDancers>()!;
        int worn = 0;
        // Exactly one hair piece may be on, and it must not be the one at index 0.
        for (int i = 0; i < dancer.hairs.Length; i++)
            if (dancer.hairs[i].activeSelf) { worn++; Assert.NotEqual(0, i); }
        Assert.Equal(1, worn);
        g.Start();

        g.RunUntil(() => dancer.active, 400);
        g.Frames(1);
        Assert.True(dancer.animator!.GetBool("HitRight"));
        Assert.False(dancer.animator.GetBool("HitLeft"));
        Assert.Equal("PunchAssRight", g.TheGirl.animator!.GetCurrentAnimatorStateInfo(0).name);
        // These waits bracket one second after the slap: still there at frame 56, gone by frame
        // 66.
        g.Frames(55);
        Assert.True(dancer.gameObject.activeSelf);
        g.Frames(10);
        Assert.False(dancer.gameObject.activeSelf);
    }

    [Fact]
    public void AConveyorSlatWithNoDelayStartsItsLapAtOnce()
    {
        using var g = new CourseGame(Course("{\"type\":\"floor\",\"from\":0,\"to\":1}"));
        var root = new GameObject("Belt");
        Transform start = CourseParts.Marker("treadmillStart", root.transform, new Vector3(-2f, 0f, 0f));
        Transform end = CourseParts.Marker("treadmillEnd", root.transform, new Vector3(2f, 0f, 0f));
        GameObject slatObject = CourseParts.Child("Slat", root.transform, Vector3.Zero);
        // The slat is kept inactive until both markers are assigned, so that whatever it does on
        // being enabled already finds them. It then stands at the end marker at once.
        slatObject.SetActive(false);
        Сonveyor slat = slatObject.AddComponent<Сonveyor>();
        slat.treadmillStart = start;
        slat.treadmillEnd = end;
        slatObject.SetActive(true);
        Assert.Equal(end.localPosition, slatObject.transform.localPosition);

        // A lap runs from x 2 to x -2 in about 3 s: after 90 frames it is at the middle, and after
        // 182 it rests at the start marker, turned to 270 degrees.
        g.Frames(90);
        Assert.Equal(0f, slatObject.transform.localPosition.X, 1);
        g.Frames(92);
        Assert.Equal(start.localPosition.X, slatObject.transform.localPosition.X, 3);
        Assert.Equal(270f, slatObject.transform.eulerAngles.Z, 1);
    }

    [Fact]
    public void AConfettiArchFiresOnceAndClearsAfterThreeSeconds()
    {
        using var g = new CourseGame(Course("{\"type\":\"confetti\",\"z\":10}"));
        var arch = EngineObject.FindObjectOfType<Confetti>()!;
        g.Start();

        g.RunUntil(() => arch._active, 300);
        g.Frames(1);
        foreach (ParticleSystem fx in arch.confetti) Assert.True(fx.gameObject.activeSelf && fx.isPlaying);
        // With the frame above, this makes 179 of the 180 frames in 3 s, so the confetti must
        // still be on; four more take it past the end.
        g.Frames(178);
        Assert.True(arch.confetti[0].gameObject.activeSelf);
        g.Frames(4);
        foreach (ParticleSystem fx in arch.confetti) Assert.False(fx.gameObject.activeSelf);
    }

    [Fact]
    public void ATrampolinePadLaunchesOnce()
    {
        // The floor is missing from 12 to 19, so she can only get across by the launch.
        using var g = new CourseGame(
            "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":10}," +
            "{\"type\":\"trampoline\",\"from\":10,\"to\":12,\"dest\":22},{\"type\":\"floor\",\"from\":19,\"to\":100}]}");
        var pad = EngineObject.FindObjectOfType<Trampoline>()!;
        g.Start();

        g.RunUntil(() => pad.active, 300);
        Assert.True(pad.animator!.GetBool("Play"));
        float peak = 0f;
        // The condition is run after every frame, which lets it record her highest point as well
        // as stop the wait beyond the landing at z 22.
        g.RunUntil(() => { peak = MathF.Max(peak, g.Position.Y); return g.Position.Z > 24f; }, 400);
        Assert.True(peak > 2f);
        Assert.Equal(0f, g.Position.Y, 1);
        Assert.Equal(PlayerStatus.Run, g.TheGirl.PlayerStatus);
    }
}
