namespace Vantrip.Game.Content.People;

/// <summary>The people's part meshes of one running game, by part and look.</summary>
public sealed class PersonMeshCache
{
    /// <summary>Keys are (mesh function name, its arguments) tuples.</summary>
    public readonly Dictionary<object, Mesh> Meshes = new();
}
