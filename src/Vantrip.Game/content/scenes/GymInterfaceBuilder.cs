namespace Vantrip.Game.Content.Scenes;

/// <summary>The gym scene's interface root.</summary>
public static class GymInterfaceBuilder
{
    public static GameObject Build() => new("IOUI");
}
