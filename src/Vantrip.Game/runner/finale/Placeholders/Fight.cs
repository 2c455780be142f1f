using Vantrip.Engine.Cameras;

namespace Vantrip.Game.Runner.Finale;

/// <summary>
/// Stand-in for the boss duel until the real one is built: a stage that ends the level as a boss win when the
/// girl arrives (<see cref="FinishStandIn"/>). It carries what the level flow hands the real duel. This file
/// and its folder go when the real duel lands.
/// </summary>
public sealed class Fight : MonoBehaviour
{
    public TwerkBattle? twerkBattle;
    public CameraBrain? ccb;
    public GameObject? home;
    public Transform? finishPalitra;
    public float moveCamera = Shell.GameFormula.moveBossCameraTime;
}
