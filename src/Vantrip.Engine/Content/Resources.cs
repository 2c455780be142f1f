using Vantrip.Engine.Core;

namespace Vantrip.Engine.Content;

/// <summary>
/// The assets of the game running on this thread (<see cref="GameRuntime.Resources"/>); see
/// <see cref="ResourceRegistry"/>. Loading a path twice gives the same object.
/// </summary>
public static class Resources
{
    /// <summary>The asset at the path if it is a T, else null.</summary>
    public static T? Load<T>(string path) where T : class => GameRuntime.Current.Resources.Load<T>(path);

    /// <summary>The asset at the path, or null when none is registered there.</summary>
    public static object? Load(string path) => GameRuntime.Current.Resources.Load(path);
}
