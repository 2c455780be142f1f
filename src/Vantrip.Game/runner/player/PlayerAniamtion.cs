namespace Vantrip.Game.Runner.Player;

/// <summary>Receives the girl model's animation events; the behind burst it names does nothing here.</summary>
public sealed class PlayerAniamtion : MonoBehaviour
{
    public void AssFx() { }
}
