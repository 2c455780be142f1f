/*
 * Checks how long sounds last, what holds them, and which calls the audio system makes on its
 * output device. Make builds an entered runtime with one AudioSource; the caller disposes the
 * scope first and then the game. Playback is timed by game frames, so most tests need no device.
 * The others attach a DeviceLog and compare its whole call list, which fixes the order of the
 * calls as well as their content.
 */
using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Half a second of sound at 100 samples a second: 30 frames of 1/60 s.
    private static readonly AudioClip Half = AudioClip.Create("half", new float[50], 100);

    /// <summary>Records what the audio system tells the host.</summary>
    private sealed class DeviceLog : IAudioDevice
    {
        /// <summary>
        /// One line for each call, in order. Volume is rounded to two decimals, pitch is left out,
        /// and Update records nothing, so neither of those two can make a comparison fail.
        /// </summary>
        public readonly List<string> Calls = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Calls.Add($"play {voice} {clip.name} {volume:0.##} {(loop ? "loop" : "once")}");
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void SetPaused(int voice, bool paused) => Calls.Add($"{(paused ? "pause" : "resume")} {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.##}");
        public void Update() { }
    }

    /// <summary>
    /// The scope must be entered before the GameObject is made. Ownership of both the game and the
    /// scope passes to the caller.
    /// </summary>
    private static (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) Make()
    {
        var game = new GameRuntime();
        GameRuntime.EnterScope scope = game.Enter();
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();
        return (game, scope, source, game.GetSystem<AudioSystem>());
    }

    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 31, false)]
    [InlineData(true, 31, true)]
    [InlineData(true, 600, true)]
    public void AClipEndsAfterItsLengthUnlessItLoops(bool loop, int frames, bool playing)
    {
        (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) = Make();
        using (game)
        using (scope)
        {
            source.clip = Half;
            source.loop = loop;
            source.Play();
            game.RunFrames(frames);
            Assert.Equal(playing, source.isPlaying);
            Assert.Equal(playing, audio.IsSounding("half"));
            // Counts starts, not passes: a loop that has run for 600 frames, 20 times its length,
            // still counts as 1.
            Assert.Equal(1, audio.CountOf("half"));
        }
    }

    [Fact]
    public void ThePauseHoldsEveryVoiceWhereItIsAndDropsOneShotsMeanwhile()
    {
        (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) = Make();
        using (game)
        using (scope)
        {
            var device = new DeviceLog();
            audio.Device = device;
            source.clip = Half;
            source.Play();
            game.RunFrames(10);
            audio.pause = true;
            source.PlayOneShot(Half);
            game.RunFrames(100);
            // A held voice still counts as playing although nothing sounds. The count of 1 below
            // shows that the one-shot was dropped rather than queued.
            Assert.True(source.isPlaying);
            Assert.Equal(0, audio.SoundingCount);
            Assert.Equal(1, audio.CountOf("half"));
            audio.pause = false;
            // Ten frames were played before the pause, so 19 more make 29 and the clip is still
            // going; two more make 31 and it has ended. The 100 paused frames do not count.
            game.RunFrames(19);
            Assert.True(source.isPlaying);
            game.RunFrames(2);
            Assert.False(source.isPlaying);
            Assert.Equal(["play 0 half 1 once", "pause 0", "resume 0", "stop 0"], device.Calls);
        }
    }

    [Fact]
    public void ADeviceAttachedLateStartsWhatIsStillGoingAndHoldsWhatIsHeld()
    {
        (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) = Make();
        using (game)
        using (scope)
        {
            AudioSource music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = Half;
            music.loop = true;
            music.Play();
            source.PlayOneShot(Half);
            AudioSource held = new GameObject("Held").AddComponent<AudioSource>();
            held.clip = Half;
            held.Play();
            // Voices are numbered in order of starting: music is 0, the one-shot 1 and this one 2.
            // Paused before a frame has run, it outlasts the one-shot.
            held.Pause();
            game.RunFrames(31); // the one-shot is through
            var device = new DeviceLog();
            audio.Device = device;
            audio.Device = device; // the same device again changes nothing
            // Voice 1 has ended and is not sent. The held voice is started and then paused
            // straight away, so that the device has it ready to resume.
            Assert.Equal(["play 0 half 1 loop", "play 2 half 1 once", "pause 2"], device.Calls);
            game.RunFrames(1);
            Assert.True(music.isPlaying);
        }
    }

    [Fact]
    public void TheAppPauseHoldsSoundFromTheNextFrame()
    {
        (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) = Make();
        using (game)
        using (scope)
        {
            source.clip = Half;
            // Looping rules out the clip's natural end as the reason for a SoundingCount of 0.
            source.loop = true;
            source.Play();
            game.SendApplicationPause(true);
            game.RunFrames(1);
            Assert.True(audio.IsHeld);
            Assert.Equal(0, audio.SoundingCount);
            game.SendApplicationPause(false);
            game.RunFrames(1);
            Assert.Equal(1, audio.SoundingCount);
        }
    }

    [Fact]
    public void VolumeAndMuteReachPlayingSoundAndSwitchingTheSourceOffStopsIt()
    {
        (GameRuntime game, GameRuntime.EnterScope scope, AudioSource source, AudioSystem audio) = Make();
        using (game)
        using (scope)
        {
            var device = new DeviceLog();
            audio.Device = device;
            source.volume = 0.5f;
            source.PlayOneShot(Half, 0.5f);
            source.mute = true;
            audio.volume = 0.5f;
            source.mute = false;
            source.enabled = false;
            source.PlayOneShot(Half);
            // The volume sent is source times shot times master: 0.5 * 0.5 * 1 = 0.25. Mute sends
            // 0, and so does the master change made while muted. Unmuting gives 0.5 * 0.5 * 0.5 =
            // 0.125, written as 0.13. The one-shot asked of the disabled source adds no call.
            Assert.Equal(["play 0 half 0.25 once", "volume 0 0", "volume 0 0", "volume 0 0.13", "stop 0"], device.Calls);
            Assert.Equal(0, audio.SoundingCount);
        }
    }
}
