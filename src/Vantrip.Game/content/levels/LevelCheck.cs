using System.Globalization;

namespace Vantrip.Game.Content.Levels;

/// <summary>
/// The bounds a level file must keep before it is built: every list present, every number finite and of a size
/// a level can have, so a slip in a file (a count of two billion, a step of zero, a missing list) stops at load
/// with a message naming the file and the field instead of hanging or crashing the builder.
/// </summary>
public static class LevelCheck
{
    /// <summary>Furthest a course reaches along or below zero (world units; the longest template is under 300).</summary>
    public const float MaxReach = 5000f;

    /// <summary>Furthest anything sits across the lane.</summary>
    public const float MaxAcross = 50f;

    public const int MaxPieces = 2000, MaxPlanPoints = 2000, MaxHoles = 64, MaxLaneFoods = 50, MaxPieceFoods = 200;

    /// <summary>Foods one row may hold.</summary>
    public const int MaxRowFoods = 500;

    /// <summary>Throws <see cref="InvalidDataException"/> naming <paramref name="file"/> and the first field out of bounds.</summary>
    public static void Check(LevelData data, string file)
    {
        ArgumentNullException.ThrowIfNull(data);
        var c = new Checker(file);
        c.Range("width", data.width, 1f, 40f);
        c.Range("spawn", data.spawn, -MaxReach, MaxReach);
        c.Range("finish", data.finish, -MaxReach, MaxReach);
        c.Whole("theme", data.theme, 0, 99);
        c.Text("name", data.name);
        c.Count("pieces", data.pieces, MaxPieces);
        for (int i = 0; i < data.pieces.Count; i++) Piece(c, $"pieces[{Num(i)}]", data.pieces[i], nested: false);
        c.Count("plan", data.plan, MaxPlanPoints);
        for (int i = 0; i < data.plan.Count; i++)
        {
            float[]? point = data.plan[i];
            string at = $"plan[{Num(i)}]";
            if (point is null || point.Length != 2) throw c.Fail(at, "must be a pair [z, x]");
            c.Range(at + "[0]", point[0], -MaxReach, MaxReach);
            c.Range(at + "[1]", point[1], -MaxAcross, MaxAcross);
            if (i > 0 && point[0] < data.plan[i - 1]![0]) throw c.Fail(at, "goes back along the course (the plan's z must rise)");
        }
    }

    private static void Piece(Checker c, string at, LevelPiece? p, bool nested)
    {
        if (p is null) throw c.Fail(at, "is null");
        c.Text(at + ".type", p.type);
        c.Range(at + ".x", p.x, -MaxAcross, MaxAcross);
        c.Range(at + ".z", p.z, -MaxReach, MaxReach);
        c.Range(at + ".from", p.from, -MaxReach, MaxReach);
        c.Range(at + ".to", p.to, -MaxReach, MaxReach);
        c.Range(at + ".left", p.left, -MaxAcross, MaxAcross);
        c.Range(at + ".right", p.right, -MaxAcross, MaxAcross);
        c.Whole(at + ".weight", p.weight, -1000, 1000);
        c.Range(at + ".step", p.step, 0.1f, 100f);
        if (p.type == "foods" && (p.to - p.from) / p.step > MaxRowFoods)
            throw c.Fail(at + ".step", $"puts more than {Num(MaxRowFoods)} foods in the row");
        c.Text(at + ".model", p.model);
        c.Range(at + ".dest", p.dest, -MaxReach, MaxReach);
        if (p.destX is float dx) c.Range(at + ".destX", dx, -MaxAcross, MaxAcross);
        c.Range(at + ".duration", p.duration, 0f, 600f);
        c.Text(at + ".side", p.side);
        c.Range(at + ".force", p.force, -1000f, 1000f);
        c.Range(at + ".size", p.size, 0f, 100f);
        c.Text(at + ".hint", p.hint);
        c.Count(at + ".holes", p.holes, MaxHoles);
        for (int i = 0; i < p.holes.Count; i++)
        {
            CheeseHole? h = p.holes[i];
            string hole = $"{at}.holes[{Num(i)}]";
            if (h is null) throw c.Fail(hole, "is null");
            c.Range(hole + ".x", h.x, -MaxAcross, MaxAcross);
            c.Range(hole + ".size", h.size, 0f, 20f);
        }
        Lane(c, at + ".leftLane", p.leftLane);
        Lane(c, at + ".rightLane", p.rightLane);
        c.Count(at + ".foods", p.foods, nested ? 0 : MaxPieceFoods);
        for (int i = 0; i < p.foods.Count; i++) Piece(c, $"{at}.foods[{Num(i)}]", p.foods[i], nested: true);
    }

    private static void Lane(Checker c, string at, GateLane? lane)
    {
        if (lane is null) return;
        c.Text(at + ".label", lane.label);
        c.Text(at + ".model", lane.model);
        c.Whole(at + ".weight", lane.weight, -1000, 1000);
        c.Whole(at + ".count", lane.count, 0, MaxLaneFoods);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private readonly struct Checker(string file)
    {
        public InvalidDataException Fail(string field, string what) => new($"level file {file}: {field} {what}");

        public void Range(string field, float v, float min, float max)
        {
            if (!float.IsFinite(v) || v < min || v > max)
                throw Fail(field, string.Create(CultureInfo.InvariantCulture, $"must be from {min} to {max}, not {v}"));
        }

        public void Whole(string field, int v, int min, int max)
        {
            if (v < min || v > max) throw Fail(field, $"must be from {Num(min)} to {Num(max)}, not {Num(v)}");
        }

        public void Text(string field, string? v)
        {
            if (v is null) throw Fail(field, "is null");
        }

        public void Count<T>(string field, List<T>? list, int max)
        {
            if (list is null) throw Fail(field, "is missing (null)");
            if (list.Count > max) throw Fail(field, $"holds {Num(list.Count)} entries, at most {Num(max)}");
        }
    }
}
