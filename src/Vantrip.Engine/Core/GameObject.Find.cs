namespace Vantrip.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// An active object by name across the loaded scenes; a name with '/' is a path from a root object.
    /// </summary>
    public static GameObject? Find(string name) => GameRuntime.Current.Scenes.FindByName(name);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.Scenes.FindByTag(tag);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object carrying the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameRuntime.Current.Scenes.FindAllByTag(tag);
}
