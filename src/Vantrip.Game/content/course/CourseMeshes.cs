using System.Globalization;
using System.Text;
using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// Course meshes of one running game, kept by the parameters they were built from: a level built again (a
/// retry, or a later level with the same piece) and every piece of a level with the same sizes (its gates, its
/// arches) reuse the mesh instead of building and uploading a new one. The meshes are only read once built.
/// Reached through <see cref="Current"/>.
/// </summary>
public sealed class CourseMeshes
{
    private readonly Dictionary<string, Mesh> _byKey = new(StringComparer.Ordinal);
    private readonly StringBuilder _key = new();

    /// <summary>The course meshes of the game running on this thread.</summary>
    public static CourseMeshes Current => GameRuntime.Current.State<CourseMeshes>();

    /// <summary>Meshes kept so far.</summary>
    public int Count => _byKey.Count;

    /// <summary>The cheese wall of these sizes and holes (<see cref="CheeseModels.Wall"/>), built once.</summary>
    public Mesh CheeseWall(float width, float height, IReadOnlyList<CheeseHole> holes)
    {
        Begin("cheese").Add(width).Add(height);
        for (int i = 0; i < holes.Count; i++) Add(holes[i].x).Add(holes[i].size);
        return Kept(out string key) ?? Keep(key, CheeseModels.Wall(width, height, holes));
    }

    /// <summary><see cref="PropModels.PadRim"/> of these half sizes, built once.</summary>
    public Mesh PadRim(float hx, float hz) =>
        Begin("pad rim").Add(hx).Add(hz).Kept(out string key) ?? Keep(key, PropModels.PadRim(hx, hz));

    /// <summary><see cref="PropModels.Rollers"/> of this belt, built once.</summary>
    public Mesh Rollers(float w, float length) =>
        Begin("rollers").Add(w).Add(length).Kept(out string key) ?? Keep(key, PropModels.Rollers(w, length));

    /// <summary><see cref="PropModels.Arch"/> of this width and colours, built once.</summary>
    public Mesh Arch(float w, Color a, Color c) =>
        Begin("arch").Add(w).Add(a).Add(c).Kept(out string key) ?? Keep(key, PropModels.Arch(w, a, c));

    /// <summary><see cref="PropModels.GatePosts"/> of this lane width and colours, built once.</summary>
    public Mesh GatePosts(float w, Color post, Color cap) =>
        Begin("gate posts").Add(w).Add(post).Add(cap).Kept(out string key) ?? Keep(key, PropModels.GatePosts(w, post, cap));

    private CourseMeshes Begin(string kind)
    {
        _key.Clear().Append(kind);
        return this;
    }

    private CourseMeshes Add(float value)
    {
        _key.Append(' ').Append(value.ToString("R", CultureInfo.InvariantCulture));
        return this;
    }

    private CourseMeshes Add(Color c) => Add(c.r).Add(c.g).Add(c.b).Add(c.a);

    private Mesh? Kept(out string key)
    {
        key = _key.ToString();
        return _byKey.GetValueOrDefault(key);
    }

    private Mesh Keep(string key, Mesh made)
    {
        _byKey.Add(key, made);
        return made;
    }
}
