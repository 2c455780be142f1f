/*
 * Builds physics fixtures as live game objects and moves a game forward by time or by physics
 * steps. Box gives a collider without a rigidbody, while Capsule adds a rigidbody and returns it,
 * so a test can drive the body directly. Both create their objects in the runtime the caller has
 * entered.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: floors, triggers and bodies.</summary>
internal static class PhysicsScene
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, List<string>? journal = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        // The recorder is added only when a list is passed; objects given the same list write into
        // one shared journal.
        if (journal is not null) go.AddComponent<ContactRecorder>().Journal = journal;
        return go;
    }

    public static Rigidbody Capsule(string name, Vector3 position, float radius = 0.3f, float height = 1.6f,
        bool kinematic = false, List<string>? journal = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        CapsuleCollider cap = go.AddComponent<CapsuleCollider>();
        cap.radius = radius;
        cap.height = height;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        // Contacts must not tip the capsule over, so rotation is frozen on all axes.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        if (journal is not null) go.AddComponent<ContactRecorder>().Journal = journal;
        return rb;
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public static void RunSeconds(GameRuntime game, float seconds) => game.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs headless frames until exactly <paramref name="steps"/> more physics steps have run.</summary>
    public static void RunSteps(GameRuntime game, int steps)
    {
        // A frame of 1/60 s may run no step, so the loop watches the step counter instead of
        // counting frames. The time scale must be above zero, or the counter stands still.
        long target = game.Time.fixedStepCount + steps;
        while (game.Time.fixedStepCount < target) game.Tick(1f / 60f);
    }
}
