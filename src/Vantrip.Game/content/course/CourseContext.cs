using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Content.Course;

/// <summary>What the piece builders share while one level is built: its root, its data and a few counters.</summary>
public sealed class CourseContext
{
    public CourseContext(Transform root, LevelData data)
    {
        Root = root;
        Data = data;
    }

    /// <summary>The level's root object; pieces are placed under it in its space.</summary>
    public Transform Root { get; }

    public LevelData Data { get; }

    /// <summary>Half the lane's width.</summary>
    public float Half => Data.width * 0.5f;

    /// <summary>Floor sections built so far (their colours alternate).</summary>
    public int Floors { get; set; }

    /// <summary>Foods built so far (rows mix their models by it).</summary>
    public int Foods { get; set; }

    /// <summary>The furthest point along the course that any piece reaches.</summary>
    public float FarEnd { get; set; }

    /// <summary>Across-lane edges of a piece: its own when given, else the whole lane.</summary>
    public (float Left, float Right) Span(LevelPiece p) =>
        p.left == 0f && p.right == 0f ? (-Half, Half) : (p.left, p.right);

    public void Reach(float z)
    {
        if (z > FarEnd) FarEnd = z;
    }
}
