using Vantrip.Game.Services;

namespace Vantrip.Game.Ads;

public partial class BaseAdsManager
{
    /// <summary>Stops game time and pauses all game audio.</summary>
    public void StopTime()
    {
        Time.timeScale = 0f;
        AudioListener.pause = true;
    }

    /// <summary>Gives game time back at <see cref="originTimeScale"/> and resumes the audio.</summary>
    public void ResetTime()
    {
        Time.timeScale = originTimeScale;
        AudioListener.pause = false;
    }

    /// <summary>True: a full-screen ad covers the screen (time and audio stop); false: it went away.</summary>
    public void OnApplicationPauseOnAds(bool isPaused)
    {
        if (isPaused) StopTime();
        else ResetTime();
    }
}
