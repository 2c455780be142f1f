using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Sound;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Sound;

/// <summary>The real game booted headless up to the runner and the gym, with a hand-moved pointer; its audio is recorded.</summary>
internal sealed class SoundGame : IDisposable
{
    private readonly GameRuntime.EnterScope _scope;

    public SoundGame(string? dataFolder = null, bool ads = false, bool mute = false)
    {
        Pointer = new ManualPointer();
        var boot = new GameBootOptions { Mute = mute, SplashWait = ads ? null : 0f };
        // No app-open ad at launch: the cases are about play after it.
        if (ads) boot.Ads = new AdsSettings { Network = new AdNetworkSettings { LatencySeconds = 0f, FailLoad = AdKinds.AppOpen } };
        Game = ShellGame.BootToMain(boot, new GameRuntimeOptions { DataFolder = dataFolder, Pointer = Pointer });
        _scope = Game.Enter();
    }

    public GameRuntime Game { get; }

    public ManualPointer Pointer { get; }

    public AudioSystem Audio => Game.GetSystem<AudioSystem>();

    public GameSound Sound => GameSound.Instance!;

    public MAXAdsManager Ads => (MAXAdsManager)BaseAdsManager.INSTANCE!;

    public LocalAdNetwork Network => Game.GetSystem<LocalAdNetwork>();

    public long Plays(SoundCue cue) => Audio.CountOf(SoundLibrary.Effect(cue).name);

    public bool Hears(MusicTrack track) => Audio.IsSounding(SoundLibrary.Music(track).name);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Game.Tick(1f / 60f);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Game.Dispose();
    }
}
