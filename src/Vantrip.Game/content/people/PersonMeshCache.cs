namespace Vantrip.Game.Content.People;

/// <summary>The people's part meshes of one running game, by part and look.</summary>
public sealed class PersonMeshCache
{
    /// <summary>Part meshes kept at most; reaching it starts the cache again.</summary>
    public const int MaxParts = 320;

    /// <summary>Keys are (mesh function name, its arguments) tuples.</summary>
    public readonly Dictionary<object, Mesh> Meshes = new();
}
