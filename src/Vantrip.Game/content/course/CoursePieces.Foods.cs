using System.Globalization;
using Vantrip.Game.Content.Levels;
using Vantrip.Game.Runner.Course;

namespace Vantrip.Game.Content.Course;

public static partial class CoursePieces
{
    /// <summary>Height of the middle of a gate's lane boards: over the girl's head, well under the camera.</summary>
    public const float BoardHeight = 2.6f;

    /// <summary>Height the food models hover at, so they read well above the floor.</summary>
    public const float FoodHeight = 0.35f;

    /// <summary>
    /// One food at (<paramref name="x"/>, <paramref name="z"/>) under <paramref name="parent"/>: the trigger on
    /// its root, the spinning model under "p0/p1" and a burst for when it is eaten.
    /// </summary>
    public static Foods Food(CourseContext ctx, Transform parent, float x, float z, int weight, string model)
    {
        int seed = ctx.Foods++;
        GameObject root = CourseParts.Child("Food", parent, new Vector3(x, 0f, z));
        CourseParts.Box(root, new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 1.8f, 1.1f), trigger: true);
        Foods food = root.AddComponent<Foods>();
        food.Weight = weight;
        food.foodStyle = weight > 0 ? FoodStyle.PutOn : FoodStyle.Loss;
        food.foodName = FoodModels.Has(model) ? model : weight > 0 ? "treat" : "green";

        GameObject p0 = CourseParts.Child("p0", root.transform, new Vector3(0f, FoodHeight, 0f));
        CourseParts.Model("p1", p0.transform, FoodModels.Get(model, weight, seed), CourseLook.Painted, Vector3.Zero,
            new Vector3(1.1f), QuaternionEx.Euler(0f, seed * 47f % 360f, 0f));
        food.foodBody = p0;
        food.eatFx = CourseParts.Effect("EatFx", root.transform, new Vector3(0f, 0.8f, 0f), ParticleEffectKind.Burst,
            weight > 0 ? new Color(1f, 0.8f, 0.3f) : new Color(0.5f, 0.95f, 0.5f));
        ctx.Reach(z);
        return food;
    }

    private static void FoodRow(CourseContext ctx, LevelPiece p)
    {
        float step = p.step > 0.1f ? p.step : 2f;
        for (float z = p.from; z <= p.to + 0.001f; z += step) Food(ctx, ctx.Root, p.x, z, p.weight, p.model);
    }

    private static void Gate(CourseContext ctx, LevelPiece p)
    {
        GameObject gate = CourseParts.Child("Gates", ctx.Root, new Vector3(0f, 0f, p.z));
        GameObject frame = CourseParts.Child("Gates_1", gate.transform, Vector3.Zero);
        GateLane left = p.leftLane ?? new GateLane();
        GateLane right = p.rightLane ?? new GateLane();
        float lx = -ctx.Half * 0.5f, rx = ctx.Half * 0.5f;

        // Each lane's board over its half of the gate: blue for a lane that fattens, red for one that slims. The
        // boards are see-through; they fade with their numbers as she comes under them, and are gone before they
        // can cross the camera's view of her.
        GameObject leftBoard = CourseParts.Cube("LeftGates", frame.transform, new Vector3(lx, BoardHeight, 0f), new Vector3(ctx.Half - 0.2f, 1.0f, 0.25f),
            left.weight * left.count >= 0 ? CourseLook.GatePositive : CourseLook.GateNegative);
        GameObject rightBoard = CourseParts.Cube("RightGates", frame.transform, new Vector3(rx, BoardHeight, 0f), new Vector3(ctx.Half - 0.2f, 1.0f, 0.25f),
            right.weight * right.count >= 0 ? CourseLook.GatePositive : CourseLook.GateNegative);
        CourseParts.Model("Frame", frame.transform, CourseMeshes.Current.GatePosts(ctx.Data.width, Color.white, new Color(0.4f, 0.45f, 0.75f)),
            CourseLook.Painted, Vector3.Zero);
        GameObject divider = CourseParts.Cube("Divider", frame.transform, new Vector3(0f, PropModels.GatePostHeight * 0.5f, 0f),
            new Vector3(0.22f, PropModels.GatePostHeight, 0.22f), CourseLook.Metal);
        // She steers round the divider instead of running through it; its trigger reaches 2 ahead of it and 2 past.
        GatePost clearance = CourseParts.Trigger("DividerClearance", gate.transform, Vector3.UnitY, new Vector3(0.9f, 2f, 4f))
            .AddComponent<GatePost>();
        clearance.post = divider.transform;
        TextMesh leftText = CourseParts.Label("LeftText", frame.transform, new Vector3(lx, BoardHeight, -0.3f), LaneLabel(left), Color.white, 0.85f);
        TextMesh rightText = CourseParts.Label("RightText", frame.transform, new Vector3(rx, BoardHeight, -0.3f), LaneLabel(right), Color.white, 0.85f);
        NearFade fade = frame.AddComponent<NearFade>();
        fade.farAlpha = 0.85f;
        fade.far = NearFade.CameraLag + 2.3f;
        fade.near = NearFade.CameraLag - 0.4f;
        fade.labels = [leftText, rightText];
        fade.renderers = [leftBoard.GetComponent<Renderer>()!, rightBoard.GetComponent<Renderer>()!];

        GameObject leftTran = CourseParts.Child("Left", gate.transform, new Vector3(lx, 0f, 0f));
        GameObject rightTran = CourseParts.Child("Right", gate.transform, new Vector3(rx, 0f, 0f));
        for (int i = 0; i < left.count; i++) Food(ctx, leftTran.transform, 0f, 1.5f + i * 1.8f, left.weight, left.model);
        for (int i = 0; i < right.count; i++) Food(ctx, rightTran.transform, 0f, 1.5f + i * 1.8f, right.weight, right.model);
        gate.AddComponent<Gates>();

        // In the first levels the hint points at the better lane.
        bool hintLeft = p.hint.Length > 0 ? p.hint == "left" : left.weight * left.count >= right.weight * right.count;
        GatesFront front = CourseParts.Trigger("GatesFront", gate.transform, new Vector3(0f, 1f, -4f), new Vector3(ctx.Data.width, 2f, 1f))
            .AddComponent<GatesFront>();
        front.isLeft = hintLeft;
        ctx.Reach(p.z + 1.5f + Math.Max(left.count, right.count) * 1.8f);
    }

    private static string LaneLabel(GateLane lane)
    {
        if (lane.label.Length > 0) return lane.label;
        int total = lane.weight * lane.count;
        return total >= 0 ? "+" + total.ToString(CultureInfo.InvariantCulture) : total.ToString(CultureInfo.InvariantCulture);
    }

    private static void Turntable(CourseContext ctx, LevelPiece p)
    {
        GameObject root = CourseParts.Child("RotateObjectsEats", ctx.Root, new Vector3(p.x, 0.02f, p.z));
        RotateObjectsEats turn = root.AddComponent<RotateObjectsEats>();
        if (p.duration > 0f) turn.duration = p.duration;
        float radius = p.size > 0.5f ? p.size : 2.5f;
        GameObject platform = CourseParts.Child("Rotating_Platform", root.transform, Vector3.Zero);
        CourseParts.Model("Disc", platform.transform, Primitives.GetMesh(PrimitiveType.Cylinder), CourseLook.Gold,
            new Vector3(0f, -0.02f, 0f), new Vector3(radius * 2f, 0.03f, radius * 2f));
        int n = p.foods.Count;
        for (int i = 0; i < n; i++)
        {
            float a = 2f * MathF.PI * i / n;
            LevelPiece f = p.foods[i];
            Food(ctx, platform.transform, MathF.Sin(a) * (radius - 0.7f), MathF.Cos(a) * (radius - 0.7f), f.weight, f.model);
        }
        ctx.Reach(p.z + radius);
    }
}
