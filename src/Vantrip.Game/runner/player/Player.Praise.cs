using Vantrip.Game.Shell;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Player;

public sealed partial class Player
{
    // The frame the window opened in; the praise comes in the frame after, once the eating is over.
    private int _windowOpenedFrame = -1;

    private void OpenPraiseWindow()
    {
        isContinuous = true;
        contiDuration = GameFormula.contiDuration;
        _windowOpenedFrame = Time.frameCount;
    }

    // The praise window is looked at after each frame's updates.
    protected override void LateUpdate()
    {
        if (!isContinuous || Time.frameCount == _windowOpenedFrame) return;
        contiDuration -= Time.deltaTime;
        if (contiDuration <= 0f)
        {
            isContinuous = false;
            if (continuous < 10)
            {
                ResetStreak();
                return;
            }
        }
        else
        {
            if (continuous < 10) return;
            isContinuous = false;
        }
        Praise();
    }

    private void Praise()
    {
        GameSound.Instance?.Play(SoundCue.Praise);
        if (compliment is not null)
        {
            compliment.complimetTxt = GameFormula.GetComplimentText(0, continuous);
            if (compliment is Component shown) shown.gameObject.SetActive(true);
        }
        ResetStreak();
    }

    private void ResetStreak()
    {
        continuous = 0;
        contiDuration = GameFormula.contiDuration;
    }
}
