/*
 * Holds the step routines and tween callbacks that the girl's moves share, and frees the routines
 * when she is disabled. A move takes a routine from its pool, loads it through Begin and hands it
 * to StartCoroutine. Moves that begin with a tween pass a stored callback to OnComplete, which
 * carries on once the tween ends.
 */
namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    // Every move's routine and tween callback is made with the girl, so that a move mid-level allocates nothing.
    private readonly StepRoutinePool<LandingRoutine> _landings = new();
    private readonly StepRoutinePool<TrampolineRoutine> _trampolines = new();
    private readonly StepRoutinePool<FanLandingRoutine> _fanLandings = new();
    private readonly StepRoutinePool<HitFallRoutine> _hitFalls = new();
    private readonly StepRoutinePool<PunchWallRoutine> _punches = new();
    private readonly StepRoutinePool<GameOverRoutine> _gameOvers = new();
    private readonly StepRoutinePool<TightropeRoutine> _tightropes = new();
    private readonly StepRoutinePool<ParalelRideRoutine> _paralelRides = new();
    private readonly StepRoutinePool<ParalelLandingRoutine> _paralelLandings = new();
    /// <summary>
    /// One instance is enough because PlatformWind calls Begin only while this is not Busy.
    /// </summary>
    private readonly WindRoutine _wind = new();

    /// <summary>
    /// Filled in Awake, since a field initializer cannot refer to an instance method; before that a
    /// tween would be given null.
    /// </summary>
    private Action? _onFanThrowLanded;
    private Action? _onRopeReached;
    private Action? _onRopeCrossed;
    private Action? _onRopeFallen;
    private Action? _onParalelReached;
    private Action? _onParalelLeft;
    private Action? _onFinishReached;
    private Action? _onFinishJumpPoint;
    private Action? _onFinishTurned;

    protected override void Awake()
    {
        _onFanThrowLanded = OnFanThrowLanded;
        _onRopeReached = OnRopeReached;
        _onRopeCrossed = OnRopeCrossed;
        _onRopeFallen = OnRopeFallen;
        _onParalelReached = OnParalelReached;
        _onParalelLeft = OnParalelLeft;
        _onFinishReached = OnFinishReached;
        _onFinishJumpPoint = OnFinishJumpPoint;
        _onFinishTurned = OnFinishTurned;
    }

    // Turning off stops every routine of hers, so all of them are free again.
    protected override void OnDisable()
    {
        _landings.DropAll();
        _trampolines.DropAll();
        _fanLandings.DropAll();
        _hitFalls.DropAll();
        _punches.DropAll();
        _gameOvers.DropAll();
        _tightropes.DropAll();
        _paralelRides.DropAll();
        _paralelLandings.DropAll();
        // Were it still Busy after a disable, PlatformWind would set isWind but start no push.
        _wind.Drop();
    }
}
