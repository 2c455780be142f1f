/*
 * Drives changes from inside the engine's own walks: Probe callbacks destroy, move or add to
 * objects while those are being disabled or destroyed. Each test hands one log to its probes and
 * reads it afterwards to see that no call was skipped or repeated. Probes numbers the components
 * of an object, so that several on the same one can be told apart.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Core;

/// <summary>Objects changed from inside their own lifecycle calls: every call still comes exactly once.</summary>
public class StructureChangeTests
{
    /// <summary>
    /// The label is the object's name followed by the index, so the first probe on C1 logs as C10
    /// and the one on C2 as C20. The log is set only after AddComponent has woken the probe, so
    /// Awake and OnEnable are missing from it.
    /// </summary>
    private static Probe[] Probes(GameObject go, List<string> log, int count)
    {
        var probes = new Probe[count];
        for (int i = 0; i < count; i++)
        {
            probes[i] = go.AddComponent<Probe>();
            probes[i].log = log;
            probes[i].label = $"{go.name}{i}";
        }
        return probes;
    }

    private static int Calls(List<string> log, string call) => log.Count(s => s == call);

    [Theory]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void DestroyingTheObjectAgainFromItsOwnCallsFinishesOnce(string during)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var go = new GameObject("A");
        Probe p = Probes(go, log, 1)[0];
        var child = new GameObject("C");
        child.transform.SetParent(go.transform);
        Probes(child, log, 1);
        // This call comes in while the same object is already being destroyed, so it must not
        // begin a second walk over it.
        Action<Probe> again = x => EngineObject.DestroyImmediate(x.gameObject);
        if (during == "OnDisable") p.onDisable = again;
        else p.onDestroy = again;

        EngineObject.DestroyImmediate(go);

        Assert.True(go.IsDestroyed && child.IsDestroyed);
        // The whole tree is disabled, parent first, before the first OnDestroy is called.
        Assert.Equal(["A0.OnDisable", "C0.OnDisable", "A0.OnDestroy", "C0.OnDestroy"], log);
    }

    [Theory]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void DestroyingASiblingComponentMidWalkSkipsNoOne(string during)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var go = new GameObject("A");
        Probe[] p = Probes(go, log, 4);
        // The third destroys the first: the fourth must not slide into a slot the walk has passed.
        Action<Probe> killFirst = _ => EngineObject.DestroyImmediate(p[0]);
        if (during == "OnDisable") p[2].onDisable = killFirst;
        else p[2].onDestroy = killFirst;

        EngineObject.DestroyImmediate(go);

        for (int i = 0; i < 4; i++)
        {
            // A skipped probe would count 0 and a repeated one 2. Counting leaves open where the
            // nested destroy puts the first probe's calls.
            Assert.Equal(1, Calls(log, $"A{i}.OnDisable"));
            Assert.Equal(1, Calls(log, $"A{i}.OnDestroy"));
        }
    }

    [Fact]
    public void SwitchingOffWalksEveryChildAndComponentThatWasThere()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var root = new GameObject("R");
        Probe[] own = Probes(root, log, 3);
        var first = new GameObject("C1");
        first.transform.SetParent(root.transform);
        var second = new GameObject("C2");
        second.transform.SetParent(root.transform);
        Probes(second, log, 1);
        own[1].onDisable = _ => EngineObject.DestroyImmediate(own[0]);
        // C1 leaves the root while the root's children are being walked. If the walk followed the
        // live list, C2 would move into C1's place and be missed.
        Probes(first, log, 1)[0].onDisable = x => x.transform.SetParent(null);

        root.SetActive(false);

        // R0 appears once although R1 destroys it after it was switched off, and C20 shows that
        // the walk still reached C2.
        Assert.Equal(["R0.OnDisable", "R1.OnDisable", "R2.OnDisable", "C10.OnDisable", "C20.OnDisable"], log.Where(s => s.EndsWith("OnDisable")));
        Assert.False(second.activeInHierarchy);
        Assert.True(first.activeInHierarchy); // it left before its own flag flipped; it stands as a root now
        log.Clear();
        game.RunFrames(2);
        // C1 is not checked here, since it is an active root by now and may go on updating.
        Assert.DoesNotContain(log, s => s.StartsWith("C2") || s.StartsWith("R"));
    }

    [Fact]
    public void ADyingObjectTakesNoNewPartsAndCannotBeMoved()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var go = new GameObject("A");
        var child = new GameObject("C");
        child.transform.SetParent(go.transform);
        var errors = new List<Type>();
        // While A is dying three changes must be refused: adding a component, taking its child
        // out, and putting another object under it.
        Probes(go, log, 1)[0].onDestroy = x =>
        {
            errors.Add(Record(() => x.gameObject.AddComponent<Probe>()));
            errors.Add(Record(() => child.transform.SetParent(null)));
            errors.Add(Record(() => new GameObject("Late").transform.SetParent(x.transform)));
        };

        EngineObject.Destroy(go);
        game.RunFrames(3);

        Assert.Equal([typeof(InvalidOperationException), typeof(InvalidOperationException), typeof(InvalidOperationException)], errors);
        Assert.True(child.IsDestroyed);
        Assert.Equal(1, Calls(log, "A0.OnDestroy"));
        // A was queued for destruction before any frame ran, so it goes without ever starting or
        // updating.
        Assert.DoesNotContain(log, s => s.EndsWith(".Start") || s.EndsWith(".Update"));
    }

    /// <summary>
    /// Gives the exact type of the exception thrown, or void when there was none, so a change that
    /// goes through shows as a mismatch in the list. Catching it here also keeps the error from
    /// leaving OnDestroy and ending the Tick.
    /// </summary>
    private static Type Record(Action action)
    {
        try
        {
            action();
            return typeof(void);
        }
        catch (Exception ex)
        {
            return ex.GetType();
        }
    }
}
