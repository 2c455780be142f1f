using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

using Player = Vantrip.Game.Runner.Player.Player;

/// <summary>
/// A runner level to test the girl on: one long floor tagged "Floor" (its top at height 0, centred on x = 0),
/// a level with its spawn point at the origin, and the real girl placed on it. The test moves the mouse.
/// </summary>
internal sealed class RunnerCourse : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameRuntime.EnterScope _scope;

    public RunnerCourse(float floorWidth = 6f, float floorLength = 400f, int seed = 1)
    {
        Game = RunnerTestGame.Create(out ManualPointer pointer, seed);
        Pointer = pointer;
        _scope = Game.Enter();
        Floor = Box("Floor", "Floor", new Vector3(0f, -0.5f, floorLength / 2f - 20f), new Vector3(floorWidth, 1f, floorLength));

        var level = new GameObject("Level");
        Level = level.AddComponent<LevelManager>();
        var spawn = new GameObject("SpawnPoint");
        spawn.transform.SetParent(level.transform, false);
        Level.SpawnPoint = spawn.transform;

        Girl = RunnerGirl.Create();
        Body = Girl.GetComponent<Player>()!;
        // Placed at the spawn point, she settles on the floor and learns its edges.
        Game.RunFrames(20);
    }

    public GameRuntime Game { get; }
    public ManualPointer Pointer { get; }
    public GameObject Floor { get; }
    public LevelManager Level { get; }
    public PlayerMovement Girl { get; }
    public Player Body { get; }

    public Vector3 Position => Girl.transform.position;

    /// <summary>The start tap: the level runs from now on.</summary>
    public void StartLevel() => EventManager.Instance!.PostNotification(GameEvent.OnLevelStart, Level);

    public void Press(float x = 540f, float y = 1300f) => Pointer.Press(x, y);

    public void MoveBy(float dx) => Pointer.MoveTo(Pointer.Position.X + dx, Pointer.Position.Y);

    public void Release() => Pointer.Release();

    public void Frames(int n) => Game.RunFrames(n);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> done, int maxFrames) => Game.RunUntil(done, maxFrames);

    /// <summary>A box collider, solid or trigger, with a tag and a name, centred at <paramref name="at"/>.</summary>
    public GameObject Box(string name, string tag, Vector3 at, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public void Dispose()
    {
        _scope.Dispose();
        Game.Dispose();
    }
}
