/*
 * Checks the rules of two single-instance base classes against a real GameRuntime: Singleton makes
 * a holder when a look-up finds none, while SceneSingleton can only find one that was placed.
 * Instance, GameObject and SceneManager are static and answer for whichever runtime is entered, so
 * each test makes its own runtime and looks things up inside Enter. The nested probe classes count
 * their Awake calls, which tells a plain look-up from one that wakes an object. Frames are run
 * where a scene load or a destruction has to happen before the asserts.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// Static, so it outlives a runtime; a test must zero it before counting.
        /// </summary>
        public static int Made;

        protected override void Awake() => Made++;
    }

    private sealed class GymThing : SceneSingleton<GymThing>
    {
        /// <summary>
        /// Counted per object, and reaches 2 when a look-up wakes the object ahead of the engine's
        /// own wake-up.
        /// </summary>
        public int Wakes;

        protected override void Awake()
        {
            // The base call does the recording and the rejection of a duplicate, so an override
            // that left it out would break the rule under test.
            base.Awake();
            Wakes++;
        }
    }

    [Fact]
    public void TwoLookUpsMakeOneKeptHolderThatOutlivesASceneLoad()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Scenes.Register(0, "A", _ => new GameObject("a"));
        game.Scenes.Register(1, "B", _ => new GameObject("b"));
        game.Scenes.LoadScene(0);
        game.RunFrames(1);
        Counter.Made = 0;

        EventManager? first = EventManager.Instance;
        EventManager? second = EventManager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("EventManager (Singleton)", first.name);
        Assert.Single(GameObject.FindObjectsOfType<EventManager>());

        SceneManager.LoadScene(1);
        // The load takes effect when the next frame runs, so the active scene is checked after it.
        game.RunFrames(1);

        Assert.Equal("B", SceneManager.GetActiveScene()!.name);
        Assert.Same(first, EventManager.Instance);
        // The bool conversion is false for a destroyed object, so this proves more than a non-null
        // reference would.
        Assert.True(first);

        Counter? c = Counter.Instance;
        Assert.Same(c, Counter.Instance);
        Assert.Equal(1, Counter.Made);
    }

    [Fact]
    public void AnInstanceAlreadyInASceneIsUsedInsteadOfMakingOne()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var placed = new GameObject("Managers").AddComponent<EventManager>();

        Assert.Same(placed, EventManager.Instance);
        // The name shows that the placed object was used, as a made holder would be called
        // "EventManager (Singleton)".
        Assert.Equal("Managers", EventManager.Instance!.name);
    }

    [Fact]
    public void AfterQuittingStartsThereIsNoInstanceAndNoNewHolder()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Assert.NotNull(Profile.Instance);
        game.RunFrames(1);
        game.SendApplicationQuit();

        Assert.Null(Profile.Instance);
        // The holder from before the quit still exists; Instance answers null all the same and
        // adds no second one.
        Assert.Single(GameObject.FindObjectsOfType<Profile>());
    }

    [Fact]
    public void GamesSideBySideHaveTheirOwnInstances()
    {
        using var one = new GameRuntime();
        using var two = new GameRuntime();
        EventManager? a, b;
        using (one.Enter()) a = EventManager.Instance;
        using (two.Enter()) b = EventManager.Instance;
        one.RunFrames(1);
        two.RunFrames(1);
        two.SendApplicationQuit();

        Assert.NotSame(a, b);
        using (one.Enter()) Assert.Same(a, EventManager.Instance);
        // Quitting is remembered per runtime: two has quit and yields null, while one still hands
        // out its instance.
        using (two.Enter()) Assert.Null(EventManager.Instance);
    }

    [Fact]
    public void ASecondSceneSingletonDestroysItselfAndTheFirstStaysRecorded()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GymThing first = new GameObject("first").AddComponent<GymThing>();
        GymThing second = new GameObject("second").AddComponent<GymThing>();
        game.RunFrames(1);

        Assert.False(second);
        Assert.True(first);
        Assert.Same(first, GymThing.Instance);
    }

    [Fact]
    public void LookingUpBeforeTheSceneWokeRecordsTheInstanceAndRunsItsWakeUp()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GymThing? seen = null;
        game.Scenes.Register(0, "Gym", _ =>
        {
            new GameObject("thing").AddComponent<GymThing>();
            seen = GymThing.Instance; // during the build: before the engine wakes the object
        });
        game.Scenes.LoadScene(0);
        game.RunFrames(1);

        Assert.NotNull(seen);
        Assert.Same(seen, GymThing.Instance);
        Assert.Equal(2, seen.Wakes); // once by the look-up, once by the engine
        Assert.True(seen);
    }

    [Fact]
    public void ASceneSingletonThatIsNotInAnySceneIsAClearError()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();

        // Instance throws when nothing is placed, whereas TryGetInstance reports the same case as
        // false with a null result.
        var ex = Assert.Throws<InvalidOperationException>(() => GymThing.Instance);
        Assert.Contains("GymThing", ex.Message);
        Assert.False(GymThing.TryGetInstance(out GymThing? none));
        Assert.Null(none);

        GymThing placed = new GameObject("thing").AddComponent<GymThing>();
        Assert.True(GymThing.TryGetInstance(out GymThing? found));
        Assert.Same(placed, found);
    }
}
