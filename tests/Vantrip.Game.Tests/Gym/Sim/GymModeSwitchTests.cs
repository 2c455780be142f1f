/*
 * Boots the whole shell with the gym option, then leaves the gym while the joystick is still held.
 * The pointer is never released, so a stick at rest and a stopped player can only come from the
 * switch itself.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class GymModeSwitchTests
{
    [Fact]
    public void GymOptionOpensTheGymAndTheSwitchBackReleasesTheJoystickStopsThePlayerAndRedrawsTheBar()
    {
        var pointer = new ManualPointer();
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Gym = true, SplashWait = 0f },
            new GameRuntimeOptions { Pointer = pointer });
        using var _ = game.Enter();
        game.RunUntil(() => GameManager.Instance is { isInIO: true }, 1200);
        GameManagerIO io = GameManagerIO.Instance;
        Assert.True(io.cameraIOScene!.activeSelf);

        // The press gets a frame of its own before the move, so the drag is measured from the
        // point where the finger went down.
        pointer.Press(270f, 600f);
        game.RunFrames(1);
        pointer.MoveTo(270f, 450f);
        game.RunFrames(10);
        Assert.True(io.joystick!.IsPress);
        Assert.NotEqual(Vector2.Zero, io.joystick.direction);
        Assert.NotEqual(Vector3.Zero, io.playerScript!.moveDirection);

        SaveManagerIO.Instance.UserData.Cash = 4321; // no broadcast: only the switch redraws the bar
        GameManager.Instance!.ChangeScene(false);
        // No frame runs between this call and the asserts, so releasing the stick, stopping the
        // player and redrawing the cash must all happen inside it.
        io.ChangeScene(false);
        Assert.False(io.joystick.IsPress);
        Assert.Equal(Vector2.Zero, io.joystick.direction);
        Assert.Equal(Vector3.Zero, io.playerScript.moveDirection);
        Assert.Equal("4321", io.uiResourcePanel!.cashNum!.text);
        Assert.False(io.cameraIOScene.activeSelf);
    }
}
