namespace Vantrip.Game.Ads;

/// <summary>
/// The frame-rate readout of the debug panel: the mean of 1 / frame time over each interval of real time,
/// shown as "FPS:" with two decimals when the interval ends.
/// </summary>
public sealed partial class FPS : MonoBehaviour
{
    public float updateInterval = 1f;
    public float accumulated;
    public float frames;
    public float timeRemaining;
    public float fps = 15f;
    public float lastSample;

    /// <summary>The text the readout shows.</summary>
    public string Shown { get; private set; } = "";

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        timeRemaining = updateInterval;
        lastSample = Time.realtimeSinceStartup;
    }

    protected override void Update()
    {
        float now = Time.realtimeSinceStartup;
        float d = now - lastSample;
        lastSample = now;
        timeRemaining -= d;
        // A frame that took no measurable time has no rate; counting it would make the mean infinite.
        if (d > 0f)
        {
            frames += 1f;
            accumulated += 1f / d;
        }
        if (timeRemaining > 0f || frames == 0f) return;
        fps = accumulated / frames;
        accumulated = 0f;
        frames = 0f;
        timeRemaining = updateInterval;
        Shown = "FPS:" + fps.ToString("f2", System.Globalization.CultureInfo.InvariantCulture);
        ShowText(Shown);
    }

    partial void ShowText(string text);
}
