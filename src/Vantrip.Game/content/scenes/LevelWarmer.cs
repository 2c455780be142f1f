using System.Reflection;
using System.Runtime.CompilerServices;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Finale;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// Gets the first level ready while the splash waits. Past the splash's first frames it makes the meshes of the
/// runway's waiting girl, and starts, once per process, a worker thread that reads every level file and screen
/// layout, makes the runner's music and the sound effects, and compiles the game's, the engine's and the host's
/// code ahead of its first call, so the frame that builds level 1 finds them done instead of doing them itself
/// (in a window that was most of that frame). The worker runs at normal priority: the splash's own work is one
/// thread, and on a busy machine a lower priority could leave it unfinished when level 1 comes. Everything it makes is
/// shared immutable data or compiled code: it never changes what the game does, only when the work happens;
/// what it has not reached when the level is built is done then, as before. It removes itself once started.
/// </summary>
public sealed class LevelWarmer : MonoBehaviour
{
    /// <summary>Frames at the start left to the splash itself.</summary>
    private const int FramesFirst = 2;

    /// <summary>Frames the rehearsal plays of its level: the start screen, the gym coming up beside it, the first strides.</summary>
    private const int RehearsedFrames = 600;

    private static readonly Lazy<Task> s_ahead = new(static () =>
        Task.Factory.StartNew(Prepare, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    // How the throwaway game is set up: given once, by the first windowed game's warmer.
    private static readonly TaskCompletionSource<Action<GameRuntime>> s_install = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static readonly Lazy<Task> s_rehearsal = new(static () =>
        Task.WhenAll(Ahead, s_install.Task).ContinueWith(static _ => Rehearse(s_install.Task.Result),
            CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default));

    private int _waited;

    /// <summary>The process's preparation: started by the first warmer, finished when every part is done.</summary>
    public static Task Ahead => s_ahead.Value;

    /// <summary>
    /// The process's rehearsal, after <see cref="Ahead"/>: a throwaway headless game on the worker thread plays
    /// level 1's first seconds (its build, the gym scene loaded beside it, the start screen and the first
    /// strides), so the code that only a run compiles (generic lists, dictionaries and tweens over the game's
    /// own value types, which no method-by-method compiling reaches) is compiled before the real level is built.
    /// The throwaway game has its own state, random source and in-memory store: nothing of it reaches the
    /// player's game but the compiled code. Started by the first warmer of a game that has a window, with the
    /// setup its boot gave (<see cref="LevelWarmerRehearsal"/>); until then it waits.
    /// </summary>
    public static Task Rehearsal => s_rehearsal.Value;

    protected override void Update()
    {
        if (_waited++ < FramesFirst) return;
        _ = Ahead;
        GameRuntime runtime = GameRuntime.Current;
        if (!runtime.Options.Headless && runtime.State<LevelWarmerRehearsal>().Install is { } install)
        {
            s_install.TrySetResult(install);
            _ = Rehearsal;
        }
        // On this thread, into this game's caches: the meshes of the girl waiting at every runway's end.
        PersonBuilder.PrepareMeshes(EnemyGirlBuilder.Look);
        Destroy(this);
    }

    private static void Prepare()
    {
        // The data first: it is what the level's frame would otherwise read, and the cheapest to have ready.
        for (int t = 1; t <= LevelCatalog.TemplateCount; t++) LevelCatalog.Load(t);
        _ = SoundLibrary.Music(MusicTrack.Runner);
        _ = SoundLibrary.Effect(SoundCue.GoodFood); // makes every effect
        ScreenCatalog.Prepare();
        Compile(typeof(LevelWarmer).Assembly);
        Compile(typeof(GameRuntime).Assembly);
        // The host's own code (its renderer and interface painter) draws the level's first frame too.
        string family = typeof(LevelWarmer).Assembly.GetName().Name!.Split('.')[0] + ".";
        foreach (Assembly a in AppDomain.CurrentDomain.GetAssemblies())
        {
            string name = a.GetName().Name ?? "";
            if (!name.StartsWith(family, StringComparison.Ordinal) || name.EndsWith(".Tests", StringComparison.Ordinal)) continue;
            if (a != typeof(LevelWarmer).Assembly && a != typeof(GameRuntime).Assembly) Compile(a);
        }
    }

    private static void Rehearse(Action<GameRuntime> install)
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        using GameRuntime.EnterScope scope = game.Enter();
        install(game);
        for (int f = 0; f < RehearsedFrames; f++)
        {
            game.Tick(1f / 60f);
            // The splash lets the runner in at once: no app-open ad waits here.
            if (EngineObject.FindObjectOfType<GameInit>() is { isNext: false } init) init.LoadNext();
        }
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                          | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Compiles every method with a body of the assembly's closed types (open generics need their type arguments,
    // and are compiled on their first call as before).
    private static void Compile(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (MethodInfo m in type.GetMethods(Declared))
                if (!m.IsAbstract && !m.ContainsGenericParameters) Compile(m);
            foreach (ConstructorInfo c in type.GetConstructors(Declared))
                if (!c.IsStatic) Compile(c);
        }
    }

    private static void Compile(MethodBase method)
    {
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException)
        {
            // A method the runtime will not compile ahead is compiled on its first call, as without the warmer.
        }
    }
}
