namespace Vantrip.Game.Services;

/// <summary>The audio pause of the game running on this thread (see <see cref="AudioListenerState"/>).</summary>
public static class AudioListener
{
    public static bool pause
    {
        get => GameServices.Current.Audio.pause;
        set => GameServices.Current.Audio.Set(value);
    }
}
