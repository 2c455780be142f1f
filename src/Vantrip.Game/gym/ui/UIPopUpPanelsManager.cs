using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// The gym's pop-up manager: shows and hides the four pop-ups it holds.
/// The hire-porter pop-up opens only while the porter is not working.
/// </summary>
public sealed class UIPopUpPanelsManager : SceneSingleton<UIPopUpPanelsManager>
{
    public GameObject? popUpHirePorterPanel;
    public GameObject? upGradeRoomPanel;
    public GameObject? upGradeHealthPanel;
    public GameObject? upGradeAttackPanel;

    public void OpenhirePorterPanel()
    {
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.porter is not null && io.porter.isWork) return;
        popUpHirePorterPanel?.SetActive(true);
    }

    public void ClosehirePorterPanel() => popUpHirePorterPanel?.SetActive(false);

    public void OpenUpGradeRoomPanel() => upGradeRoomPanel?.SetActive(true);

    public void CloseUpGradeRoomPanel() => upGradeRoomPanel?.SetActive(false);

    public void OpenUpGradeHealthPanel() => upGradeHealthPanel?.SetActive(true);

    public void CloseUpGradeHealthPanel() => upGradeHealthPanel?.SetActive(false);

    public void OpenUpGradeAttackPanel() => upGradeAttackPanel?.SetActive(true);

    public void CloseUpGradeAttackPanel() => upGradeAttackPanel?.SetActive(false);
}
