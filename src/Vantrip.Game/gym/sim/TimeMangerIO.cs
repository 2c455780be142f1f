using System.Collections;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The gym's one-second heartbeat (a scene singleton): every second of game time it adds a little energy (one
/// point every 30 ticks), counts the porter's hire down and counts every machine down — machines of locked
/// areas too. It runs whichever mode is on screen and stands still while the game is paused (time scale 0);
/// time spent outside the game is not made up.
/// </summary>
/// <remarks>The porter's part of the tick lives beside the porter (<see cref="TickPorter"/>).</remarks>
public sealed partial class TimeMangerIO : SceneSingleton<TimeMangerIO>
{
    /// <summary>Every machine of the gym, active or not.</summary>
    private TrainingApparatusNode[] _trainingApparatusNodes = [];

    /// <summary>The training time when the clock started; kept for reference.</summary>
    public float trainingTime;

    /// <summary>Progress towards the next energy point.</summary>
    public float energytemp;

    /// <summary>Energy gained per tick: 0.034 reaches 1 on the 30th tick.</summary>
    public float energyspeed = 0.034f;

    private readonly WaitForSeconds _oneSecond = new(1f);
    private bool _found;

    /// <summary>The machines the clock counts down.</summary>
    public IReadOnlyList<TrainingApparatusNode> TrainingApparatusNodes => _trainingApparatusNodes;

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance || _found) return;
        _found = true;
        _trainingApparatusNodes = FindObjectsOfType<TrainingApparatusNode>(includeInactive: true);
        FindPorter();
    }

    protected override void Start()
    {
        trainingTime = GameManagerIO.Instance.GetTrainingTime();
        StartCoroutine(TickRoutine());
    }

    private IEnumerator TickRoutine()
    {
        while (true)
        {
            yield return _oneSecond;
            Tick();
        }
    }

    /// <summary>One second of the gym: energy, the porter, then every machine in order.</summary>
    private void Tick()
    {
        energytemp += energyspeed;
        if (energytemp >= 1f)
        {
            SaveManagerIO save = SaveManagerIO.Instance;
            save.Energy = save.Energy + 1;
            energytemp = 0f;
        }
        TickPorter();
        for (int i = 0; i < _trainingApparatusNodes.Length; i++)
        {
            TrainingApparatusNode node = _trainingApparatusNodes[i];
            if (node != null) node.TimeGoesBy(1f);
        }
    }

    /// <summary>Finds the porter (inactive objects included), when the gym has one.</summary>
    partial void FindPorter();

    /// <summary>Counts the porter's hire time down by one second, never below 0.</summary>
    partial void TickPorter();
}
