/*
 * Checks which trigger and collision calls reach which objects, in what order and how often. A
 * ContactRecorder on an object writes each call as "receiver.Call(other)" into a list shared by
 * the test, then runs an optional hook that can destroy objects or throw. The tests move, switch
 * off or destroy things between physics steps and compare the list with the exact calls expected.
 * The first step of an overlap gives Enter, later ones give Stay, and separation gives Exit.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>Moves a kinematic body by a fixed amount every physics step, the way game code drives one.</summary>
    private sealed class Mover : MonoBehaviour
    {
        public Vector3 Step;
        public bool UseMovePosition;

        protected override void FixedUpdate()
        {
            Rigidbody rb = GetComponent<Rigidbody>()!;
            // The two ways of moving a kinematic body must produce the same contact calls, so the
            // theory runs the same crossing through each.
            if (UseMovePosition) rb.MovePosition(rb.position + Step);
            else transform.position += Step;
        }
    }

    /// <summary>
    /// Picks the calls received by one object, in journal order. The dot after the name keeps a
    /// longer name with the same beginning from matching.
    /// </summary>
    private static List<string> Calls(List<string> journal, string name) => journal.FindAll(s => s.StartsWith(name + ".", StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicBodyCrossingATriggerGetsEnterStaysAndOneExit(bool movePosition)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Box("Gate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 1f), trigger: true, journal: j);
        Rigidbody rb = PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, -3f), kinematic: true, journal: j);
        rb.gameObject.AddComponent<Mover>().Step = new Vector3(0f, 0f, 0.1f);
        // Set before the first step, so no step moves the body the other way.
        rb.GetComponent<Mover>()!.UseMovePosition = movePosition;

        PhysicsScene.RunSteps(game, 80); // from z = −3 to z = +5: in the gate from about z = −0.8 to +0.8

        List<string> girl = Calls(j, "Girl");
        List<string> gate = Calls(j, "Gate");
        Assert.Equal("Girl.TriggerEnter(Gate)", girl[0]);
        Assert.Equal("Girl.TriggerExit(Gate)", girl[^1]);
        Assert.Equal(1, girl.Count(s => s.Contains("Enter")));
        Assert.Equal(1, girl.Count(s => s.Contains("Exit")));
        Assert.InRange(girl.Count(s => s.Contains("Stay")), 14, 18); // about 1.6 units at 0.1 per step
        // With the names stripped, only the kinds of call remain, so both sides must have received
        // the same calls in the same order.
        Assert.Equal(girl.Select(s => s.Replace("Girl.", "").Replace("(Gate)", "")),
            gate.Select(s => s.Replace("Gate.", "").Replace("(Girl)", "")));
    }

    [Fact]
    public void TriggerMovedByCodeIsSeenAtItsNewPlaceInTheNextStep()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        Rigidbody rb = PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, 0f), kinematic: true, journal: j);
        GameObject spinner = PhysicsScene.Box("Spinner", new Vector3(10f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        PhysicsScene.RunSteps(game, 3);
        // Proves the pair starts apart, so the Enter below can only come from the move.
        Assert.Empty(j);

        spinner.transform.position = new Vector3(0.5f, 1f, 0f); // a tween or code moves the trigger onto her
        PhysicsScene.RunSteps(game, 1);
        Assert.Equal(["Girl.TriggerEnter(Spinner)"], j);

        spinner.transform.position = new Vector3(10f, 1f, 0f);
        // A single step after moving away must give the Exit, with no further Stay in between.
        PhysicsScene.RunSteps(game, 1);
        Assert.Equal(["Girl.TriggerEnter(Spinner)", "Girl.TriggerExit(Spinner)"], j);
        Assert.NotNull(rb);
    }

    [Fact]
    public void TriggerCarriedByATweenPassesOverAStandingGirlOnce()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, 0f), kinematic: true, journal: j);
        GameObject belt = PhysicsScene.Box("Conveyor", new Vector3(-6f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        // Linear easing keeps the belt at 12 units / 3 s = 4 units per second. Any other curve
        // would change the time spent over her and with it the number of Stay calls.
        belt.transform.MoveTo(new Vector3(6f, 1f, 0f), 3f).SetEase(Ease.Linear);
        // Runs half a second beyond the tween, so the belt has left her and the Exit is already
        // written.
        PhysicsScene.RunSeconds(game, 3.5f);

        Assert.Equal("Girl.TriggerEnter(Conveyor)", j[0]);
        Assert.Equal("Girl.TriggerExit(Conveyor)", j[^1]);
        Assert.Equal(1, j.Count(s => s.Contains("Enter")));
        Assert.Equal(1, j.Count(s => s.Contains("Exit")));
        Assert.InRange(j.Count(s => s.Contains("Stay")), 17, 21); // 1.6 units of overlap at 4 per second: 0.4 s, 20 steps
    }

    /// <summary>
    /// Neither object has a Rigidbody, so the overlap must be found from the changed transform
    /// alone. The four steps after the move give one Enter and three Stays.
    /// </summary>
    [Fact]
    public void StaticColliderMovedIntoAStaticTriggerIsReportedAndKeepsStayingWhileBothStandStill()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Box("Icebox", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true, journal: j);
        GameObject porter = PhysicsScene.Box("Porter", new Vector3(5f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f));
        PhysicsScene.RunSteps(game, 2);
        porter.transform.position = new Vector3(0.2f, 0.5f, 0f); // walked in by its agent, no body
        PhysicsScene.RunSteps(game, 4);
        Assert.Equal(["Icebox.TriggerEnter(Porter)", "Icebox.TriggerStay(Porter)", "Icebox.TriggerStay(Porter)", "Icebox.TriggerStay(Porter)"], j);
    }

    /// <summary>
    /// Both sides keep a journal, so the test shows that even the untouched Water gets no Exit when
    /// the other side goes away.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void ObjectSwitchedOffInsideATriggerSendsNothingMore(string how)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Box("Water", new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 4f), trigger: true, journal: j);
        Rigidbody girl = PhysicsScene.Capsule("Girl", new Vector3(0f, 0f, 0f), kinematic: true, journal: j);
        PhysicsScene.RunSteps(game, 2);
        // Fixes the starting state: one step of Enter and one of Stay, each told to both sides.
        // The journal is then cleared so that anything later stands out.
        Assert.Equal(["Water.TriggerEnter(Girl)", "Girl.TriggerEnter(Water)", "Water.TriggerStay(Girl)", "Girl.TriggerStay(Water)"], j);
        j.Clear();

        switch (how)
        {
            case "disable": girl.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(girl.gameObject); break;
            // Here the object and its recorder stay active, so an Exit sent to the girl would
            // still be written down.
            default: girl.GetComponent<CapsuleCollider>()!.enabled = false; break;
        }
        PhysicsScene.RunSteps(game, 5);
        Assert.Empty(j);
    }

    [Fact]
    public void DestroyingTheOtherSideDuringAContactCallStopsItsRemainingCalls()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        GameObject food = PhysicsScene.Box("Food", Vector3.Zero, Vector3.One, trigger: true, journal: j);
        // The recorder writes the call before running this hook, so the food's own Enter is in the
        // journal although the food destroys itself in it.
        food.GetComponent<ContactRecorder>()!.OnContact = (r, call, other) => EngineObject.Destroy(r.gameObject);
        PhysicsScene.Capsule("Girl", Vector3.Zero, kinematic: true, journal: j);
        // Two more steps than the first contact needs, so that a late Stay or Exit would also show
        // up.
        PhysicsScene.RunSteps(game, 3);
        // The food eats itself on its first call: the girl hears nothing from a food that is going away.
        Assert.Equal(["Food.TriggerEnter(Girl)"], j);
        Assert.True(food.IsDestroyed);
    }

    /// <summary>
    /// The collider sits on the child and the Rigidbody on the parent. Each has a recorder, and one
    /// overlap must call both: first the collider's own object, then the body's.
    /// </summary>
    [Fact]
    public void CallsReachTheBodyObjectWhenTheColliderSitsOnAChild()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<ContactRecorder>().Journal = j;
        enemy.AddComponent<Rigidbody>().isKinematic = true;
        var hips = new GameObject("Hips");
        hips.transform.SetParent(enemy.transform, false);
        hips.AddComponent<SphereCollider>().radius = 0.3f;
        hips.AddComponent<ContactRecorder>().Journal = j;
        PhysicsScene.Box("Tile", new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        PhysicsScene.RunSteps(game, 1);
        Assert.Equal(["Hips.TriggerEnter(Tile)", "Enemy.TriggerEnter(Tile)"], j);
        // The link behind the second call: the child's collider names the parent's body as the one
        // it belongs to.
        Assert.Same(enemy.GetComponent<Rigidbody>(), hips.GetComponent<SphereCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void RestingBodyReportsOneCollisionEnterThenStaysUntilItIsLifted()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), journal: j);
        Rigidbody girl = PhysicsScene.Capsule("Girl", new Vector3(0f, 1.5f, 0f), journal: j);
        // The fall from 1.5 to the resting height of 0.8 takes about 0.38 s, so most of the 2 s is
        // spent at rest, where a flickering contact would show as an extra Enter or an Exit.
        PhysicsScene.RunSeconds(game, 2f);

        Assert.Equal(1, j.Count(s => s == "Girl.CollisionEnter(Floor)"));
        Assert.Equal(1, j.Count(s => s == "Floor.CollisionEnter(Girl)"));
        Assert.DoesNotContain(j, s => s.Contains("Exit"));
        Assert.Equal("Girl.CollisionStay(Floor)", j[^1]);

        j.Clear();
        girl.isKinematic = true; // a jump: the floor contact ends while she is carried by code
        PhysicsScene.RunSteps(game, 1);
        // The girl has not moved, yet both sides get an Exit, because a kinematic body no longer
        // has a collision contact with the static floor.
        Assert.Equal(["Floor.CollisionExit(Girl)", "Girl.CollisionExit(Floor)"], j);
        j.Clear();
        // Dynamic again at the same spot, she must get a new Enter, since the old contact was
        // closed by the Exit.
        girl.isKinematic = false;
        PhysicsScene.RunSteps(game, 2);
        Assert.Contains("Girl.CollisionEnter(Floor)", j);
    }

    [Fact]
    public void AContactCallThatThrowsNeitherRepeatsNorLosesCalls()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        // Coin ends at x = -0.2 and Gem begins at 0.2. The capsule reaches 0.3 to each side, so
        // she overlaps both from the first step.
        GameObject coin = PhysicsScene.Box("Coin", new Vector3(-0.5f, 1f, 0f), new Vector3(0.6f, 1f, 1f), trigger: true, journal: j);
        PhysicsScene.Box("Gem", new Vector3(0.5f, 1f, 0f), new Vector3(0.6f, 1f, 1f), trigger: true, journal: j);
        Rigidbody girl = PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, 0f), kinematic: true);
        coin.GetComponent<ContactRecorder>()!.OnContact = (_, call, _) =>
        {
            if (call == "TriggerEnter") throw new InvalidOperationException("bad pickup");
        };

        // Assert.Throws wants the exact type, so a single failing call must come out of the step
        // as it was thrown, without a wrapper.
        Assert.Throws<InvalidOperationException>(() => PhysicsScene.RunSteps(game, 1));
        PhysicsScene.RunSteps(game, 1);

        // Sorted because the order in which the two triggers are served is not under test.
        j.Sort(StringComparer.Ordinal);
        // One Enter for Coin means the failed call is not sent again. A Stay for Gem in the second
        // step means its Enter did arrive in the first, despite the exception.
        Assert.Equal(["Coin.TriggerEnter(Girl)", "Coin.TriggerStay(Girl)", "Gem.TriggerEnter(Girl)", "Gem.TriggerStay(Girl)"], j);
        Assert.NotNull(girl);
    }

    /// <summary>
    /// When several calls fail in one step, each must still be made, and their exceptions come out
    /// together in one AggregateException once the calls are done.
    /// </summary>
    [Fact]
    public void TwoContactCallsThatThrowInOneStepBothGoOn()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        GameObject coin = PhysicsScene.Box("Coin", new Vector3(-0.5f, 1f, 0f), new Vector3(0.6f, 1f, 1f), trigger: true, journal: j);
        GameObject gem = PhysicsScene.Box("Gem", new Vector3(0.5f, 1f, 0f), new Vector3(0.6f, 1f, 1f), trigger: true, journal: j);
        PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, 0f), kinematic: true);
        coin.GetComponent<ContactRecorder>()!.OnContact = (_, call, _) =>
        {
            if (call == "TriggerEnter") throw new InvalidOperationException("bad coin");
        };
        gem.GetComponent<ContactRecorder>()!.OnContact = (_, call, _) =>
        {
            if (call == "TriggerEnter") throw new InvalidOperationException("bad gem");
        };

        AggregateException all = Assert.Throws<AggregateException>(() => PhysicsScene.RunSteps(game, 1));

        // Ordering the messages makes the check independent of which trigger was called first;
        // finding both shows that neither exception hid the other.
        Assert.Equal(["bad coin", "bad gem"], all.InnerExceptions.Select(e => e.Message).Order());
    }
}
