using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Game.Content.People;

/// <summary>
/// The joints of each pose at each moment, worked out once a frame however many people show it. A crowd
/// walking or standing in line shows a few poses at a few moments (people who stepped off together are at the
/// same point of the same step), so most people copy what someone else's pose already computed this frame. The
/// moment is counted in 60ths of a second, below what the eye can tell. Feet planted on the ground are shared
/// too between people whose legs are built alike (every person's are today); a cross-fade stays each person's
/// own. Nothing is allocated after the first frame; a frame with more distinct poses than the table holds
/// computes the rest directly.
/// </summary>
public sealed class SharedPoses : EngineSystem
{
    /// <summary>The steps the pose time is counted in, per second.</summary>
    public const float StepsPerSecond = 60f;

    private const int Slots = 128; // a power of two
    private const int Probes = 8;

    private readonly Entry[] _entries = new Entry[Slots];

    /// <summary>Poses computed (not copied) since the game started, for tests and the bench.</summary>
    public long Computed { get; private set; }

    /// <summary>Poses copied from one computed earlier in the same frame, for tests and the bench.</summary>
    public long Shared { get; private set; }

    /// <summary>The joint angles of <paramref name="kind"/> at <paramref name="time"/> seconds, feet not planted.</summary>
    internal void Compute(PoseKind kind, float time, ref JointPose pose)
    {
        ref Entry e = ref Find(kind, time, out bool found);
        if (found)
        {
            pose = e.Pose;
            return;
        }
        Computed++;
        ProceduralPose.ComputeAt(kind, Quantised(time), ref pose);
    }

    /// <summary>The pose with the feet planted under the body of <paramref name="rig"/> (and on the ground with <paramref name="ground"/>).</summary>
    internal void Planted(PoseKind kind, float time, bool ground, PersonRig rig, ref JointPose pose)
    {
        ref Entry e = ref Find(kind, time, out bool found);
        if (!found)
        {
            Computed++;
            ProceduralPose.ComputeAt(kind, Quantised(time), ref pose);
            pose.Plant(rig, ground);
            return;
        }
        var legs = new Legs(rig);
        if (e.HasPlanted && e.PlantedGround == ground && e.PlantedLegs.Equals(legs))
        {
            pose = e.PlantedPose;
            return;
        }
        pose = e.Pose;
        pose.Plant(rig, ground);
        e.HasPlanted = true;
        e.PlantedGround = ground;
        e.PlantedLegs = legs;
        e.PlantedPose = pose;
    }

    private static float Quantised(float time) => MathF.Round(time * StepsPerSecond) / StepsPerSecond;

    // The slot holding this frame's pose at that moment, filled on first use; found is false only when the
    // table is full around it (or the time is out of range), and the caller computes on its own.
    private ref Entry Find(PoseKind kind, float time, out bool found)
    {
        float steps = MathF.Round(time * StepsPerSecond);
        found = false;
        if (!(MathF.Abs(steps) < 1e9f)) return ref _entries[0];
        int step = (int)steps;
        int frame = Runtime.Time.frameCount;
        uint hash = (uint)step * 2654435761u ^ (uint)kind * 40503u;
        for (int probe = 0; probe < Probes; probe++)
        {
            ref Entry e = ref _entries[(hash + (uint)probe) & (Slots - 1)];
            found = true;
            if (e.Frame == frame && e.Used)
            {
                if (e.Kind != kind || e.Step != step) continue;
                Shared++;
                return ref e;
            }
            // A free slot (or one left from an earlier frame): compute the pose into it.
            e.Pose = default;
            ProceduralPose.ComputeAt(kind, step / StepsPerSecond, ref e.Pose);
            Computed++;
            e.Frame = frame;
            e.Used = true;
            e.Kind = kind;
            e.Step = step;
            e.HasPlanted = false;
            return ref e;
        }
        found = false;
        return ref _entries[0];
    }

    private struct Entry
    {
        public int Frame;
        public bool Used;
        public PoseKind Kind;
        public int Step;
        public JointPose Pose;
        public bool HasPlanted;
        public bool PlantedGround;
        public Legs PlantedLegs;
        public JointPose PlantedPose;
    }

    // What planting reads of a person besides the pose: the hips' height and where the legs and shins hang.
    private readonly record struct Legs(float HipsHeight, Vector3 LegL, Vector3 LegR, Vector3 ShinL, Vector3 ShinR)
    {
        public Legs(PersonRig r)
            : this(r.HipsHeight, r.LegL.localPosition, r.LegR.localPosition, r.ShinL.localPosition, r.ShinR.localPosition) { }
    }
}
