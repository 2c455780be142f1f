namespace Vantrip.Game.Gym.UI;

/// <summary>Stand-in of the join-fight pop-up until the fight panels are built: it only shows and hides.</summary>
public sealed class UIPopUpJoinFight : MonoBehaviour
{
    public void OpenPanel() => gameObject.SetActive(true);

    public void ClosePanel() => gameObject.SetActive(false);
}
