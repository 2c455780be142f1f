namespace Vantrip.Game.Runner.Finale;

/// <summary>Stand-in for the duel panel of the main screen, handed to the duel by the level flow; it shows nothing.</summary>
public sealed class TwerkBattle : MonoBehaviour
{
}
