using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Shell;

/// <summary>
/// The start screen's gym button. Its hint shows over it at level 7 until the player has gone into the gym
/// through it once since the runner scene was built (the count is not saved, so a reload shows it again).
/// </summary>
public sealed class UIFitnessButton : MonoBehaviour
{
    /// <summary>The hint shown over the button.</summary>
    public GameObject? fitnessTip;

    /// <summary>The push button.</summary>
    public Button? enterFitnessButton;

    private int _enterFitnessCount;
    private Action? _enterFitness;

    /// <summary>1 once the player has entered the gym through this button in this runner scene, else 0.</summary>
    public int EnterFitnessCount => _enterFitnessCount;

    protected override void Start()
    {
        _enterFitness = EnterFitness;
        enterFitnessButton?.onClick.AddListener(_enterFitness);
    }

    protected override void OnEnable() =>
        fitnessTip?.SetActive(Profile.Instance?.Level == 7 && _enterFitnessCount == 0);

    protected override void OnDisable() => fitnessTip?.SetActive(false);

    protected override void OnDestroy()
    {
        if (_enterFitness is not null) enterFitnessButton?.onClick.RemoveListener(_enterFitness);
    }

    /// <summary>
    /// Switches to the gym: the runner's side off, the gym's side on. The gym scene loads in the background after
    /// the runner's; a tap before it is up changes nothing, rather than hiding the runner with no gym to show.
    /// </summary>
    public void EnterFitness()
    {
        if (!GameManagerIO.TryGetInstance(out GameManagerIO? gym))
        {
            Debug.LogWarning("the gym is not loaded yet; the gym button does nothing until it is");
            return;
        }
        GameManager.Instance?.ChangeScene(true);
        gym.ChangeScene(true);
        _enterFitnessCount = 1;
    }
}
