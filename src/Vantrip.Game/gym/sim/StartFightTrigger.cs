using Vantrip.Engine.Physics;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Gym.Sim;

/// <summary>The fight spot: walking onto it draws the arena's opponent and opens the join-fight pop-up.</summary>
public sealed class StartFightTrigger : MonoBehaviour
{
    public UIPopUpJoinFight? uiPopUpJoinFight;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        GameManagerIO.Instance.fightArea?.Refresh();
        uiPopUpJoinFight?.OpenPanel();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        uiPopUpJoinFight?.ClosePanel();
    }
}
