namespace Vantrip.Game.Ads;

/// <summary>How the running game's debug panel is set up.</summary>
public sealed class DebugPanelOptions
{
    /// <summary>Show the panel's opening button even outside debug builds.</summary>
    public bool ShowButton;
}
