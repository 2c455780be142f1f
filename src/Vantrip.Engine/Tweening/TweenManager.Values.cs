/*
 * Moves one value tween or delayed call to a given time and writes the resulting value to its
 * target. Goto calls GotoValue with an absolute time; the first call past the delay runs Startup,
 * which captures the start from ReadValue, and each move then goes through ApplyAt, which turns
 * loop and progress into a value for WriteValue. The TweenSlot carries all state between calls,
 * with each value type packed into a Vector4. ApplyAt relies on what Startup stored, so it must
 * not run before it.
 */
using System.Numerics;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>Puts a value tween or delayed call at <paramref name="time"/> seconds from its creation (delay included).</summary>
    private void GotoValue(TweenSlot s, double time)
    {
        // Stored with the delay included, because OnAfterUpdate adds the next frame's time to it
        // and passes the sum back here.
        s.Elapsed = time;
        if (time + Epsilon < s.Delay)
        {
            // Only a sequence playing backwards brings a started tween back inside its delay.
            if (s.Started && s.Kind == TweenKind.Value) ApplyAt(s, 0, 0f);
            // Clearing this lets OnComplete or a delayed call's callback run again when the
            // timeline next moves forward over the end.
            s.Completed = false;
            return;
        }
        if (!s.Started) Startup(s);
        double local = time - s.Delay;
        double d = s.Duration;
        if (s.Kind == TweenKind.DelayedCall)
        {
            if (local + Epsilon < d) return;
            if (s.Completed) return;
            // Set before the callbacks, so a nested move to the same time returns above instead of
            // firing twice. If Callback kills the tween during a step, Release has already reset
            // the slot and OnComplete reads as null.
            s.Completed = true;
            Fire(s.Callback);
            Fire(s.OnComplete);
            return;
        }
        int loops = Math.Max(s.Loops, 1);
        // Negative Loops means endless, but a zero duration still counts as finite: it ends on the
        // first move and never reaches the divisions by d below.
        bool finite = s.Loops >= 0 || d <= 0;
        if (d <= 0 || (finite && local + Epsilon >= d * loops))
        {
            // Lands on the last pass at full progress, whatever the overshoot in time. With Yoyo
            // and 2 loops that is loop 1, which ApplyAt mirrors to progress 0, so the tween ends
            // on its start value.
            ApplyAt(s, loops - 1, 1f);
            // Read before Completed is set, so later moves past the end write the value and run
            // OnUpdate again but not OnComplete.
            bool first = !s.Completed;
            s.Completed = true;
            Fire(s.OnUpdate);
            if (first) Fire(s.OnComplete);
            return;
        }
        // Epsilon makes a time just short of a boundary count as the next pass. With d = 0.5 and
        // local = 0.999995, loop is 2 and local - loop * d is -0.000005, which the clamp below
        // raises to 0.
        int loop = (int)Math.Floor((local + Epsilon) / d);
        double pos = Math.Clamp(local - loop * d, 0, d);
        s.Completed = false;
        ApplyAt(s, loop, (float)(pos / d));
        Fire(s.OnUpdate);
    }

    /// <summary>Reads the start value and works out the change; runs when the tween first moves.</summary>
    private void Startup(TweenSlot s)
    {
        s.Started = true;
        if (s.Kind != TweenKind.Value) return;
        Vector4 current = ReadValue(s);
        switch (s.Motion)
        {
            case TweenMotion.Lerp:
            case TweenMotion.Jump:
                s.Start = current;
                // End holds only the wanted alpha in W; the other channels come from the current
                // colour, so their change is zero.
                if (s.AlphaOnly) s.End = current with { W = s.End.W };
                else if (s.Relative)
                    s.End = s.ValueKind == TweenValueKind.Quaternion
                        ? ToVector(ToQuaternion(current) * ToQuaternion(s.End))
                        : current + s.End;
                s.Change = s.End - s.Start;
                break;
            case TweenMotion.EulerBeyond360:
            {
                s.StartRotation = ToQuaternion(current);
                // For this motion End arrives as Euler degrees, not as a quaternion. Moving each
                // angle as a plain number keeps whole turns: from 0 to 720 makes two turns, where
                // a Slerp would see no rotation at all.
                Vector3 from = QuaternionEx.ToEulerDegrees(s.StartRotation);
                Vector3 to = AsVector3(s.End);
                if (s.Relative) to += from;
                s.Start = new Vector4(from, 0f);
                s.End = new Vector4(to, 0f);
                s.Change = s.End - s.Start;
                break;
            }
            case TweenMotion.LocalAxisAdd:
            case TweenMotion.WorldAxisAdd:
                s.StartRotation = ToQuaternion(current);
                // End is already an Euler delta here, so it becomes Change directly and Relative
                // plays no part.
                s.Change = s.End;
                break;
            case TweenMotion.Shake:
                s.Start = current;
                break;
            case TweenMotion.ShakeRotation:
                s.StartRotation = ToQuaternion(current);
                break;
        }
    }

    /// <summary>Writes the value for loop <paramref name="loop"/> at raw progress <paramref name="f"/> (0..1).</summary>
    private void ApplyAt(TweenSlot s, int loop, float f)
    {
        if (s.Kind != TweenKind.Value) return;
        // Odd passes run backwards. Mirroring before easing makes the way back retrace the same
        // curve: progress 0.25 on loop 1 evaluates the ease at 0.75.
        if (s.LoopType == LoopType.Yoyo && (loop & 1) == 1) f = 1f - f;
        float p = Easing.Evaluate(s.Ease, f);
        // Whole changes already gained by earlier incremental passes. From 0 to 10 on loop 2 with
        // eased progress 0.5, LerpOrEnd gives 0 + 10 * 2.5 = 25.
        float k = s.LoopType == LoopType.Incremental ? loop : 0f;
        switch (s.Motion)
        {
            case TweenMotion.Lerp:
                if (s.ValueKind == TweenValueKind.Quaternion)
                {
                    Quaternion a = ToQuaternion(s.Start), b = ToQuaternion(s.End);
                    WriteValue(s, ToVector(p >= 1f ? b : p <= 0f ? a : Quaternion.Normalize(Quaternion.Slerp(a, b, p))));
                }
                else WriteValue(s, LerpOrEnd(s, p, k));
                break;
            // Writes back the captured rotation itself, avoiding rounding from a trip through
            // Euler angles. It has to stand before the unguarded cases for the same motions.
            case TweenMotion.EulerBeyond360 or TweenMotion.LocalAxisAdd or TweenMotion.WorldAxisAdd when k == 0f && p <= 0f:
                WriteRotation(s, s.StartRotation);
                break;
            case TweenMotion.EulerBeyond360:
                WriteRotation(s, QuaternionEx.Euler(AsVector3(s.Start + s.Change * (k + p))));
                break;
            case TweenMotion.LocalAxisAdd:
                // The delta on the right turns about the object's own axes; WorldAxisAdd puts it
                // on the left to turn about the outer ones. Swapping the operands swaps the two
                // motions.
                WriteRotation(s, s.StartRotation * QuaternionEx.Euler(AsVector3(s.Change * (k + p))));
                break;
            case TweenMotion.WorldAxisAdd:
                WriteRotation(s, QuaternionEx.Euler(AsVector3(s.Change * (k + p))) * s.StartRotation);
                break;
            case TweenMotion.Jump:
            {
                Vector4 v = LerpOrEnd(s, p, 0f);
                // n arcs of height JumpPower along the eased progress: 4u(1 − u) peaks at 1 half-way through each.
                float u = p * s.JumpCount;
                // Position within the current arc. With JumpCount 2, p = 0.25 gives u = 0.5 and
                // adds the full JumpPower, while p = 0.5 gives u = 1, so frac is 0 and the path
                // touches the straight line between arcs.
                float frac = p >= 1f ? 0f : u - MathF.Floor(u);
                v.Y += s.JumpPower * 4f * frac * (1f - frac);
                WriteValue(s, v);
                break;
            }
            case TweenMotion.Shake:
                WriteValue(s, s.Start + new Vector4(ShakeOffset(s, p), 0f));
                break;
            case TweenMotion.ShakeRotation:
                WriteRotation(s, s.StartRotation * QuaternionEx.Euler(ShakeOffset(s, p)));
                break;
        }
    }

    private static Vector4 LerpOrEnd(TweenSlot s, float p, float k)
    {
        // Land on the exact end value: start + (end − start) can miss it by a rounding step.
        if (k == 0f && p >= 1f) return s.End;
        if (k == 0f && p <= 0f) return s.Start;
        return s.Start + s.Change * (k + p);
    }

    private static Vector3 ShakeOffset(TweenSlot s, float p) =>
        ShakeWave.Offset(p, s.Duration, s.ShakeStrength, s.Vibrato, s.Randomness, s.FadeOut, s.Seed);

    private static void WriteRotation(TweenSlot s, Quaternion q) => WriteValue(s, ToVector(q));

    /// <summary>
    /// Uses the tween's own getter delegate if it has one, otherwise the shared accessor with
    /// AccessorTarget. The casts require the delegate or accessor type to match ValueKind, or they
    /// throw. Unused components are zero.
    /// </summary>
    private static Vector4 ReadValue(TweenSlot s)
    {
        bool own = s.Getter is not null;
        object t = s.AccessorTarget!;
        switch (s.ValueKind)
        {
            case TweenValueKind.Float:
                return new Vector4(own ? ((Func<float>)s.Getter!)() : ((TweenAccessor<float>)s.Accessor!).Get(t), 0f, 0f, 0f);
            case TweenValueKind.Vector2:
            {
                Vector2 v = own ? ((Func<Vector2>)s.Getter!)() : ((TweenAccessor<Vector2>)s.Accessor!).Get(t);
                return new Vector4(v, 0f, 0f);
            }
            case TweenValueKind.Vector3:
                return new Vector4(own ? ((Func<Vector3>)s.Getter!)() : ((TweenAccessor<Vector3>)s.Accessor!).Get(t), 0f);
            case TweenValueKind.Color:
                return (own ? ((Func<Color>)s.Getter!)() : ((TweenAccessor<Color>)s.Accessor!).Get(t)).ToVector4();
            case TweenValueKind.Quaternion:
                return ToVector(own ? ((Func<Quaternion>)s.Getter!)() : ((TweenAccessor<Quaternion>)s.Accessor!).Get(t));
            default:
                return Vector4.Zero;
        }
    }

    /// <summary>
    /// Mirrors ReadValue, choosing by Setter and dropping the components the type lacks. Kind None
    /// writes nothing.
    /// </summary>
    private static void WriteValue(TweenSlot s, Vector4 v)
    {
        bool own = s.Setter is not null;
        object t = s.AccessorTarget!;
        switch (s.ValueKind)
        {
            case TweenValueKind.Float:
                if (own) ((Action<float>)s.Setter!)(v.X);
                else ((TweenAccessor<float>)s.Accessor!).Set(t, v.X);
                break;
            case TweenValueKind.Vector2:
                if (own) ((Action<Vector2>)s.Setter!)(new Vector2(v.X, v.Y));
                else ((TweenAccessor<Vector2>)s.Accessor!).Set(t, new Vector2(v.X, v.Y));
                break;
            case TweenValueKind.Vector3:
                if (own) ((Action<Vector3>)s.Setter!)(AsVector3(v));
                else ((TweenAccessor<Vector3>)s.Accessor!).Set(t, AsVector3(v));
                break;
            case TweenValueKind.Color:
                if (own) ((Action<Color>)s.Setter!)(new Color(v.X, v.Y, v.Z, v.W));
                else ((TweenAccessor<Color>)s.Accessor!).Set(t, new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenValueKind.Quaternion:
                if (own) ((Action<Quaternion>)s.Setter!)(ToQuaternion(v));
                else ((TweenAccessor<Quaternion>)s.Accessor!).Set(t, ToQuaternion(v));
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Copies the components without normalizing, so it suits only vectors that hold a quaternion,
    /// not the Euler angles that some motions keep in Start, End and Change.
    /// </summary>
    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
