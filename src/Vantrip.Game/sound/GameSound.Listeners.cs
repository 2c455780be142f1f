using Vantrip.Engine.Audio;
using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Sound;

public sealed partial class GameSound
{
    /// <summary>Real seconds between two treadmill whirrs (the treadmill asks every frame).</summary>
    public const float TreadmillEvery = 0.3f;

    /// <summary>Real seconds between two foods that still count as one streak.</summary>
    public const float StreakGap = 1.2f;

    // Semitones of the major scale up to the octave.
    private static readonly System.Collections.Immutable.ImmutableArray<int> ScaleSteps = [0, 2, 4, 5, 7, 9, 11, 12];

    private int _directFrame = -1;
    private int _foodStreak;
    private double _lastFood = double.NegativeInfinity;
    private double _lastTreadmill = double.NegativeInfinity;
    private int? _lastCoins;
    private bool _chimePending;
    private bool _cashChanged;
    private bool _bought;
    private BaseAdsManager? _ads;
    private GameVibration? _vibration;
    private EventManager? _bus;
    private EventSystem? _ui;
    private AudioListenerState? _listener;
    private OnEvent? _onEvent;
    private Action<VibrationCue>? _onCue;
    private Action<Button>? _onClick;
    private Action<bool>? _onListenerPause;
    private Action? _onReward;

    private void Listen()
    {
        _onEvent = OnRunnerEvent;
        _onCue = OnVibrationCue;
        _onClick = OnButtonClicked;
        _onListenerPause = OnListenerPause;
        _onReward = OnRewardPaid;

        _listener = GameServices.Current.Audio;
        _listener.PauseChanged += _onListenerPause;

        _ui = Runtime.GetSystem<EventSystem>();
        _ui.buttonClicked += _onClick;

        _bus = EventManager.Instance;
        if (_bus is not null)
        {
            _bus.AddListener(GameEvent.OnPlayerWeightChange, _onEvent);
            _bus.AddListener(GameEvent.OnCoinChange, _onEvent);
            _bus.AddListener(GameEvent.OnGameWin, _onEvent);
            _bus.AddListener(GameEvent.OnGameBossWin, _onEvent);
            _bus.AddListener(GameEvent.OnGameOver, _onEvent);
            _bus.AddListener(GameEvent.OnGameBossLose, _onEvent);
        }

        _vibration = GameVibration.Instance;
        if (_vibration is not null) _vibration.CueAsked += _onCue;

        // The gym's bus keeps its listeners for the life of the game, as this singleton lives.
        EventCenterIO.AddEventListener(GameEventType.CashChange, OnCashChange);
        EventCenterIO.AddEventListener(GameEventType.AddTrainingNode, OnUnlock);
        EventCenterIO.AddEventListener(GameEventType.IceBoxLevelChange, OnUpgrade);
        EventCenterIO.AddEventListener(GameEventType.UpGradeTrainingTime, OnUpgrade);
    }

    private void Unlisten()
    {
        if (_listener is not null) _listener.PauseChanged -= _onListenerPause;
        if (_ui is not null) _ui.buttonClicked -= _onClick;
        if (_vibration is not null) _vibration.CueAsked -= _onCue;
        if (_ads is not null) _ads.onRewardPaid -= _onReward;
        if (_bus is not null && _onEvent is not null)
        {
            _bus.RemoveEvent(GameEvent.OnPlayerWeightChange, _onEvent);
            _bus.RemoveEvent(GameEvent.OnCoinChange, _onEvent);
            _bus.RemoveEvent(GameEvent.OnGameWin, _onEvent);
            _bus.RemoveEvent(GameEvent.OnGameBossWin, _onEvent);
            _bus.RemoveEvent(GameEvent.OnGameOver, _onEvent);
            _bus.RemoveEvent(GameEvent.OnGameBossLose, _onEvent);
        }
    }

    /// <summary>The ad manager comes with the splash; once it is there, its paid rewards chime.</summary>
    private void FollowAds()
    {
        if (_ads is not null) return;
        BaseAdsManager? ads = BaseAdsManager.INSTANCE;
        if (ads is null) return;
        _ads = ads;
        _ads.onRewardPaid += _onReward;
    }

    /// <summary>
    /// Foods eaten close together climb the major scale, one step a food up to the octave, as a combo; a pause
    /// longer than <see cref="StreakGap"/> starts again from the bottom.
    /// </summary>
    private float StreakPitch()
    {
        double now = Runtime.Time.unscaledTimeAsDouble;
        _foodStreak = now - _lastFood <= StreakGap ? Math.Min(_foodStreak + 1, ScaleSteps.Length - 1) : 0;
        _lastFood = now;
        return MathF.Pow(2f, ScaleSteps[_foodStreak] / 12f);
    }

    /// <summary>Remembers the purse every frame, so a change can tell coins coming in from coins spent.</summary>
    private void KeepCoins()
    {
        Profile? profile = Runtime.State<SingletonSlot<Profile>>().m_Instance;
        if (profile is not null && !profile.IsDestroyed) _lastCoins = profile.Coin;
    }

    // The ads' time stop holds all sound itself (AudioListener.pause); here only a chime waits for its end.
    private void OnListenerPause(bool paused)
    {
        if (paused || !_chimePending) return;
        _chimePending = false;
        PlayEffect(SoundCue.RewardChime, 1f);
    }

    private void OnButtonClicked(Button button) => PlayEffect(SoundCue.ButtonTap, 1f);

    // The reward is paid while the ad still covers the screen; its chime greets the player when it closes.
    private void OnRewardPaid()
    {
        if (Runtime.GetSystem<AudioSystem>().IsHeld) _chimePending = true;
        else PlayEffect(SoundCue.RewardChime, 1f);
    }

    // The gym's cash changes both ways; a change that comes with an unlock or an upgrade is its price, which the
    // unlock's or upgrade's own sound stands for. So the cash sound waits for the end of the frame to know.
    private void OnCashChange() => _cashChanged = true;

    private void OnUnlock()
    {
        _bought = true;
        PlayEffect(SoundCue.Unlock, 1f);
    }

    private void OnUpgrade()
    {
        _bought = true;
        PlayEffect(SoundCue.Upgrade, 1f);
    }

    /// <summary>After the frame's updates: the cash sound of a change that was not a purchase.</summary>
    private void SettleCash()
    {
        if (_cashChanged && !_bought) PlayEffect(SoundCue.CashPickup, 1f);
        _cashChanged = false;
        _bought = false;
    }

    private void OnRunnerEvent(GameEvent e, Component sender, object? value)
    {
        switch (e)
        {
            case GameEvent.OnCoinChange:
                // Coins coming in ring; coins spent are the upgrade's or the shop's own moment.
                int coins = Profile.Instance?.Coin ?? 0;
                if (_lastCoins is int before && coins > before) PlayEffect(SoundCue.CoinLand, 1f);
                _lastCoins = coins;
                break;
            case GameEvent.OnGameWin:
            case GameEvent.OnGameBossWin:
                PlayEffect(SoundCue.Win, 1f);
                break;
            case GameEvent.OnGameOver:
            case GameEvent.OnGameBossLose:
                PlayEffect(SoundCue.Lose, 1f);
                break;
        }
    }

    private void OnVibrationCue(VibrationCue cue)
    {
        // A room that named its moment itself this frame (a gate, a wall) has the last word over the haptic's sound.
        if (_directFrame == Time.frameCount) return;
        switch (cue)
        {
            case VibrationCue.EatFoodPut:
                PlayEffect(SoundCue.GoodFood, StreakPitch());
                break;
            case VibrationCue.EatFoodTakeOff:
                PlayEffect(SoundCue.BadFood, 1f);
                break;
            case VibrationCue.PushDance:
                PlayEffect(SoundCue.ButtonTap, 1f);
                break;
            case VibrationCue.GirlFall:
                PlayEffect(SoundCue.KnockDown, 1f);
                break;
            case VibrationCue.GirlPush:
                PlayEffect(SoundCue.RunwayEnter, 1f);
                break;
            case VibrationCue.GirlFight:
                PlayEffect(SoundCue.DuelHit, 1f);
                break;
            case VibrationCue.Treadmill:
                double now = Runtime.Time.unscaledTimeAsDouble;
                if (now - _lastTreadmill < TreadmillEvery) return;
                _lastTreadmill = now;
                PlayEffect(SoundCue.MachineWork, 1f);
                break;
        }
    }
}
