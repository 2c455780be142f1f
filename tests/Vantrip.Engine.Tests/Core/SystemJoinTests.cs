/*
 * Checks that a system joining the runtime from inside another system's hook does not make any
 * system run twice. A trigger contact starts the first tween, which brings in the tween manager in
 * the middle of a physics step. The physics world's step count is then compared with the clock's.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Tests.Physics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Core;

public class SystemJoinTests
{
    [Fact]
    public void ASystemMadeInsideAnotherSystemsHookRunsNoSystemTwice()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        GameObject coin = PhysicsScene.Box("Coin", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true, journal: j);
        PhysicsScene.Capsule("Girl", new Vector3(0f, 1f, 0f), kinematic: true);
        // The game's first tween, made in a contact call: the tween manager joins in the middle of the physics hook.
        coin.GetComponent<ContactRecorder>()!.OnContact = (r, call, _) =>
        {
            if (call == "TriggerEnter") r.transform.ScaleTo(0f, 0.2f);
        };

        PhysicsScene.RunSteps(game, 5);

        Assert.Equal(game.Time.fixedStepCount, game.GetSystem<PhysicsWorld>().StepCount);
        // Five steps give one enter and four stays; a step run twice would add another stay.
        Assert.Equal(["Coin.TriggerEnter(Girl)", "Coin.TriggerStay(Girl)", "Coin.TriggerStay(Girl)", "Coin.TriggerStay(Girl)", "Coin.TriggerStay(Girl)"], j);
    }
}
