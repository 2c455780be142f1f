using System.Globalization;
using System.Text;
using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// Course meshes of one running game, kept by the parameters they were built from: a level built again (a
/// retry, or a later level with the same piece) reuses the mesh instead of building and uploading a new one.
/// The meshes are only read once built. Reached through <see cref="Current"/>.
/// </summary>
public sealed class CourseMeshes
{
    private readonly Dictionary<string, Mesh> _byKey = new(StringComparer.Ordinal);

    /// <summary>The course meshes of the game running on this thread.</summary>
    public static CourseMeshes Current => GameRuntime.Current.State<CourseMeshes>();

    /// <summary>Meshes kept so far.</summary>
    public int Count => _byKey.Count;

    /// <summary>The cheese wall of these sizes and holes (<see cref="CheeseModels.Wall"/>), built once.</summary>
    public Mesh CheeseWall(float width, float height, IReadOnlyList<CheeseHole> holes)
    {
        var key = new StringBuilder("cheese ");
        key.Append(width.ToString("R", CultureInfo.InvariantCulture)).Append(' ').Append(height.ToString("R", CultureInfo.InvariantCulture));
        for (int i = 0; i < holes.Count; i++)
            key.Append(' ').Append(holes[i].x.ToString("R", CultureInfo.InvariantCulture))
                .Append('/').Append(holes[i].size.ToString("R", CultureInfo.InvariantCulture));
        string k = key.ToString();
        if (_byKey.TryGetValue(k, out Mesh? known)) return known;
        Mesh made = CheeseModels.Wall(width, height, holes);
        _byKey.Add(k, made);
        return made;
    }
}
