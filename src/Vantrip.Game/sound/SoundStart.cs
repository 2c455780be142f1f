namespace Vantrip.Game.Sound;

/// <summary>
/// Makes the game's sound (<see cref="GameSound"/>) at the start of the first frame, once the splash scene is
/// there to hold it; it then lives across every scene load. Installed by the boot.
/// </summary>
public sealed class SoundStart : EngineSystem
{
    private bool _started;

    public override void OnFrameStart()
    {
        if (_started || SceneManager.GetActiveScene() is null) return;
        _started = true;
        _ = GameSound.Instance;
    }
}
