namespace Vantrip.Game.Ads;

/// <summary>Builds the ad layer's drawn objects: the debug panel with its frame-rate readout and the countdown overlay.</summary>
internal static partial class AdsObjects
{
    public static void CreateDebugPanel(GameRuntime runtime)
    {
        var go = new GameObject("DebugManager");
        go.AddComponent<DebugManager>();
    }

    public static void CreateCountDown(GameRuntime runtime)
    {
    }
}
