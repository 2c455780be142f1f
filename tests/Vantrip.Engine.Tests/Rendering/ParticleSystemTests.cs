/*
 * Drives particle effects through play, pause and stop, and checks the flags and the living
 * particles after each. An effect changes as the game runs its frames, so each test alternates
 * calls on the system with frames of the entered runtime. Playing and having particles are
 * separate matters: a stopped effect may still have some in flight.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Theory]
    [InlineData(ParticleEffectKind.Burst)]
    [InlineData(ParticleEffectKind.Confetti)]
    [InlineData(ParticleEffectKind.Splash)]
    [InlineData(ParticleEffectKind.Sparkle)]
    public void PlayEmitsAndStopLetsTheParticlesDieOut(ParticleEffectKind kind)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
        ps.effect = kind;
        Assert.True(ps.isStopped);

        ps.Play();
        game.Tick(1f / 60f);
        Assert.True(ps.particleCount > 0);

        ps.Stop();
        Assert.False(ps.isPlaying);
        // Stop ends the emission and leaves living particles to age, so from here the count may
        // only fall.
        int alive = ps.particleCount;
        game.RunFrames(1);
        Assert.True(ps.particleCount <= alive, "a stopped effect emits no more");
        // Five seconds must outlast the longest-lived particle of each kind in the list.
        game.RunFrames(60 * 5);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void PauseFreezesTheParticlesUntilPlay()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
        ps.effect = ParticleEffectKind.Sparkle;
        ps.Play();
        game.RunFrames(10);
        ps.Pause();
        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        // Ten frames have to emit at least one particle, or index 0 would be out of range.
        float age = ps.Particles[0].age;
        int count = ps.particleCount;
        game.RunFrames(30);
        Assert.Equal(count, ps.particleCount);
        // Compared exactly, because a paused system must not touch the ages at all.
        Assert.Equal(age, ps.Particles[0].age);

        ps.Play();
        Assert.True(ps.isPlaying);
        game.RunFrames(1);
        // Assumes that the same particle is still at index 0 one frame later.
        Assert.True(ps.Particles[0].age > age);
    }

    [Fact]
    public void AOneShotBurstEndsByItselfAndALoopingEffectKeepsPlaying()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var burst = new GameObject("Burst").AddComponent<ParticleSystem>();
        burst.effect = ParticleEffectKind.Burst;
        var loop = new GameObject("Loop").AddComponent<ParticleSystem>();
        loop.effect = ParticleEffectKind.Sparkle;
        burst.Play();
        loop.Play();
        // Three seconds are enough for the burst to end without Stop, while the sparkle goes on
        // emitting.
        game.RunFrames(60 * 3);
        Assert.False(burst.isPlaying);
        Assert.True(loop.isPlaying);
        Assert.True(loop.particleCount > 0);
    }
}
