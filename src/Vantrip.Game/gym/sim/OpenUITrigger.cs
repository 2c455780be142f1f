/*
 * Opens a pop-up through UIPopUpPanelsManager when a collider tagged as the player enters and
 * closes the same one when it leaves; popUpUIType picks the panel in both handlers.
 */
using Vantrip.Engine.Physics;
using Vantrip.Game.Gym.UI;

namespace Vantrip.Game.Gym.Sim;

/// <summary>A spot that opens one pop-up while the gym player stands on it.</summary>
public sealed class OpenUITrigger : MonoBehaviour
{
    /// <summary>The pop-ups a spot can open.</summary>
    public enum PopUpUIType
    {
        /// <summary>
        /// Matches no case in either switch, so a spot left at this default opens and closes
        /// nothing.
        /// </summary>
        None = 0,
        HirePorter = 1,
        UpGradeRoom = 2,
        UpGradeHealth = 3,
        UpGradeAttack = 4,
    }

    public PopUpUIType popUpUIType;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        // Without a panels manager the entry is dropped, not retried: this spot opens its pop-up
        // only on a later entry.
        if (!UIPopUpPanelsManager.TryGetInstance(out UIPopUpPanelsManager? panels)) return;
        switch (popUpUIType)
        {
            case PopUpUIType.HirePorter: panels.OpenhirePorterPanel(); break;
            case PopUpUIType.UpGradeRoom: panels.OpenUpGradeRoomPanel(); break;
            case PopUpUIType.UpGradeHealth: panels.OpenUpGradeHealthPanel(); break;
            case PopUpUIType.UpGradeAttack: panels.OpenUpGradeAttackPanel(); break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(GymTags.Player)) return;
        if (!UIPopUpPanelsManager.TryGetInstance(out UIPopUpPanelsManager? panels)) return;
        // Mirrors the switch in OnTriggerEnter: a new kind needs a case in both, or leaving the
        // spot would not close its panel.
        switch (popUpUIType)
        {
            case PopUpUIType.HirePorter: panels.ClosehirePorterPanel(); break;
            case PopUpUIType.UpGradeRoom: panels.CloseUpGradeRoomPanel(); break;
            case PopUpUIType.UpGradeHealth: panels.CloseUpGradeHealthPanel(); break;
            case PopUpUIType.UpGradeAttack: panels.CloseUpGradeAttackPanel(); break;
        }
    }
}
