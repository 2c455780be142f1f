using Vantrip.Game.Services.Haptics;

namespace Vantrip.Game.Shell;

/// <summary>
/// The runner's haptic feedback: one on/off switch kept in the preference store under
/// "game_vibration_setting" (1 on, 0 off; on while never stored) and the cues that gameplay asks for, each
/// playing a standard preset when the switch is on. A persistent singleton.
/// </summary>
public sealed class GameVibration : Singleton<GameVibration>
{
    /// <summary>The preference key of the switch.</summary>
    public const string VIBRATION = "game_vibration_setting";

    /// <summary>The switch as last read or written; used while the key has never been stored.</summary>
    public bool isVibration = true;

    /// <summary>The stored value, or 1 when the key has never been stored.</summary>
    public int Vibration => PlayerPrefs.HasKey(VIBRATION) ? PlayerPrefs.GetInt(VIBRATION) : 1;

    /// <summary>
    /// The switch. Reading it takes the stored value when there is one (only 1 counts as on); writing stores 1
    /// or 0 and writes the store to disk, so the choice survives a crash as well as a restart.
    /// </summary>
    public bool IsVibration
    {
        get
        {
            if (PlayerPrefs.HasKey(VIBRATION)) isVibration = PlayerPrefs.GetInt(VIBRATION) == 1;
            return isVibration;
        }
        set
        {
            isVibration = value;
            PlayerPrefs.SetInt(VIBRATION, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Eating a food: selection when it puts weight on, warning when it takes weight off.</summary>
    public void EatFood(bool put)
    {
        Ask(put ? VibrationCue.EatFoodPut : VibrationCue.EatFoodTakeOff);
        Play(put ? HapticPreset.Selection : HapticPreset.Warning);
    }

    public void PushDance()
    {
        Ask(VibrationCue.PushDance);
        Play(HapticPreset.Selection);
    }

    /// <summary>A knock-down or a wall punch.</summary>
    public void GirlFall()
    {
        Ask(VibrationCue.GirlFall);
        Play(HapticPreset.Failure);
    }

    /// <summary>Entering the finish runway.</summary>
    public void GirlPush()
    {
        Ask(VibrationCue.GirlPush);
        Play(HapticPreset.Success);
    }

    /// <summary>A hit or a gauge stop in the boss fight.</summary>
    public void GirlFight()
    {
        Ask(VibrationCue.GirlFight);
        Play(HapticPreset.HeavyImpact);
    }

    /// <summary>Every frame on a treadmill.</summary>
    public void Treadmill()
    {
        Ask(VibrationCue.Treadmill);
        Play(HapticPreset.SoftImpact);
    }

    /// <summary>
    /// Raised for every cue gameplay asks for, before the switch is read, so it fires with vibration off too:
    /// each of these moments also has a sound, and the game's sound follows this.
    /// </summary>
    public event Action<VibrationCue>? CueAsked;

    private void Ask(VibrationCue cue) => CueAsked?.Invoke(cue);

    private void Play(HapticPreset preset)
    {
        if (!IsVibration) return;
        Runtime.GetSystem<HapticsService>().PlayPreset(preset);
    }
}
