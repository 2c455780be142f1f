/*
 * Checks gym sounds by counting plays of a clip name in the audio system while the test moves the
 * pointer or starts a machine itself. Footsteps must follow the distance walked, and a machine
 * must sound per start.
 */
using Vantrip.Engine.Audio;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Sound;
using Vantrip.Game.Tests.Gym.Sim;

namespace Vantrip.Game.Tests.Sound;

public class GymSoundTests
{
    private static long Plays(MiniGym gym, SoundCue cue) => gym.Game.GetSystem<AudioSystem>().CountOf(SoundLibrary.Effect(cue).name);

    [Fact]
    public void TheGymPlayerWalkingStepsAStrideApartAndStandingStillIsSilent()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        gym.RunSeconds(0.5f);
        long still = Plays(gym, SoundCue.Footstep);

        gym.Pointer.Press(270f, 600f);
        gym.Game.RunFrames(1);
        gym.Pointer.MoveTo(270f, 500f); // full deflection: 5 units a second
        gym.RunSeconds(2f);
        long walked = Plays(gym, SoundCue.Footstep);
        gym.Pointer.Release();
        gym.RunSeconds(1f);

        // Steps at 0.6, 1.8 and so on up to 9.0 make eight in 10 units, so the range leaves one
        // either way.
        Assert.Equal(0, still);
        // 10 units: the first step half a stride in, then one every 1.2.
        Assert.InRange(walked, 7, 9);
        Assert.Equal(walked, Plays(gym, SoundCue.Footstep));
    }

    [Fact]
    public void AMachineWhirsOnceEachTimeATrainingStarts()
    {
        using var gym = new MiniGym(boughtAreas: 1, withCustomers: false);
        TrainingApparatusNode machine = gym.Machines[0];

        machine.StartTraining();
        gym.RunSeconds(1f);
        machine.StopTraining();
        gym.RunSeconds(1f);
        long once = Plays(gym, SoundCue.MachineWork);
        machine.StartTraining();

        // No frame runs between the second start and this count, so StartTraining itself has to
        // play the sound.
        Assert.Equal((1, 2), (once, Plays(gym, SoundCue.MachineWork)));
    }
}
