using Vantrip.Engine.Audio;

namespace Vantrip.Game.Services;

/// <summary>
/// The audio pause of the game running on this thread (see <see cref="AudioListenerState"/>). Setting it holds or
/// lets go every sound of the game at once (<see cref="AudioSystem.pause"/>).
/// </summary>
public static class AudioListener
{
    public static bool pause
    {
        get => GameServices.Current.Audio.pause;
        set
        {
            GameRuntime.Current.GetSystem<AudioSystem>().pause = value;
            GameServices.Current.Audio.Set(value);
        }
    }
}
