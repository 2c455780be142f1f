using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Autoplay;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Course;

/// <summary>What the running camera shows of the girl while a level is played through.</summary>
public class CameraViewTests
{
    // Sight lines from the lens to her head, both sides of her chest and her hips: she counts as hidden when
    // something that is not see-through stands wholly between the lens and every one of them (a burger in front of
    // her hips or a thin post in front of her middle does not hide her).
    private static readonly Vector3[] Marks =
        [new(0f, 1.6f, 0f), new(-0.25f, 1.1f, 0f), new(0.25f, 1.1f, 0f), new(0f, 0.6f, 0f)];

    // A skilled run to the finish, and a careless one (never steering) that runs into what the course holds
    // until the level is lost: neither ever has the girl hidden.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void WhileSheRunsNothingStandsBetweenTheCameraAndTheGirl(int level)
    {
        using (var skilled = new CourseGame(level: level, autoplay: true))
        {
            List<string> hidden = PlayWatching(skilled, (AutoplayPilot)skilled.Game.PointerSource);
            Assert.Equal(PlayerStatus.Finish, skilled.TheGirl.PlayerStatus);
            Assert.True(hidden.Count == 0, string.Join("\n", hidden.Take(12)));
        }
        var careless = new AutoplayPilot { Careless = true };
        using (var g = new CourseGame(level: level, pointer: careless))
        {
            List<string> hidden = PlayWatching(g, careless);
            Assert.True(hidden.Count == 0, "careless: " + string.Join("\n", hidden.Take(12)));
        }
    }

    // Plays until the level is won, lost or handed to its finale, noting every other frame what hides her.
    private static List<string> PlayWatching(CourseGame g, AutoplayPilot pilot)
    {
        var hidden = new List<string>();
        g.RunUntil(() =>
        {
            PlayerMovement? girl = g.Girl;
            if (girl != null && girl.isStart && girl.PlayerStatus != PlayerStatus.Finish && g.Game.Time.frameCount % 2 == 0)
            {
                string? by = HiddenBy(girl);
                if (by is not null) hidden.Add($"z {girl.transform.position.Z:0.0} {girl.PlayerStatus}: {by}");
            }
            return pilot.LevelsWon > 0 || pilot.LevelsLost > 0 || (girl != null && girl.PlayerStatus == PlayerStatus.Finish);
        }, 7200);
        return hidden;
    }

    /// <summary>The name of a piece that hides her from the main camera, or null.</summary>
    private static string? HiddenBy(PlayerMovement girl)
    {
        Camera? cam = Camera.main;
        if (cam == null) return null;
        Vector3 eye = cam.transform.position;
        string? first = null;
        foreach (Vector3 mark in Marks)
        {
            Vector3 target = girl.transform.position + mark;
            string? by = Blocker(eye, target, girl.transform);
            if (by is null) return null;
            first ??= by;
        }
        return first;
    }

    private static string? Blocker(Vector3 eye, Vector3 target, Transform girl)
    {
        float length = Vector3.Distance(eye, target);
        // A piece she is inside (a wall she dives through) is not in front of her: the box must end this far short.
        float end = 1f - 0.6f / length;
        foreach (MeshRenderer r in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.enabled || !r.gameObject.activeInHierarchy || r.transform.IsChildOf(girl)) continue;
            if (r.sharedMaterial is not { } look || look.color.a < 0.35f) continue;
            Mesh? mesh = r.GetComponent<MeshFilter>()?.sharedMesh;
            if (mesh is null) continue;
            Matrix4x4 m = r.transform.localToWorldMatrix;
            (Vector3 min, Vector3 max) = WorldBox(mesh.bounds, m);
            if (Crosses(eye, target, min, max, end) && HitsSurface(eye, target, mesh, m, end))
                return $"{r.gameObject.name} of {r.transform.parent?.name ?? "-"} at {r.transform.position}";
        }
        return null;
    }

    private static (Vector3 Min, Vector3 Max) WorldBox(Bounds b, Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
            Vector3 w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    // The segment from a to b meets one of the mesh's triangles before the fraction end of its length.
    private static bool HitsSurface(Vector3 a, Vector3 b, Mesh mesh, Matrix4x4 m, float end)
    {
        Vector3[] v = mesh.vertices;
        int[] tri = mesh.triangles;
        Vector3 d = b - a;
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            Vector3 p0 = Vector3.Transform(v[tri[i]], m), p1 = Vector3.Transform(v[tri[i + 1]], m), p2 = Vector3.Transform(v[tri[i + 2]], m);
            Vector3 e1 = p1 - p0, e2 = p2 - p0, h = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-9f) continue;
            float f = 1f / det;
            Vector3 s = a - p0;
            float u = f * Vector3.Dot(s, h);
            if (u < 0f || u > 1f) continue;
            Vector3 q = Vector3.Cross(s, e1);
            float w = f * Vector3.Dot(d, q);
            if (w < 0f || u + w > 1f) continue;
            float t = f * Vector3.Dot(e2, q);
            if (t > 0f && t < end) return true;
        }
        return false;
    }

    // The segment from a to b passes through the box, entering and leaving it before the fraction end of its length.
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max, float end)
    {
        Vector3 d = b - a;
        float t0 = 0f, t1 = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float ta = (lo - o) / v, tb = (hi - o) / v;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return t1 < end;
    }
}
