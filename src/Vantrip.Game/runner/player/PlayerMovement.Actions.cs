using Vantrip.Engine.Animation;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// Stops her where she is: no gait, no forward motion, no velocity (the body drops whatever motion it
    /// carried), the rig straightened, no steering. The status is left as it is.
    /// </summary>
    public void Zero()
    {
        isWalk = false;
        isRun = false;
        isFast = false;
        isMove = false;
        if (rd != null)
        {
            rd.velocity = Vector3.Zero;
            DropBodyMotion();
        }
        if (rotatorRig != null)
        {
            rotatorRig.localEulerAngles = Vector3.Zero;
            rotatorRig.localPosition = Vector3.Zero;
        }
        direction = Vector3.Zero;
        touchDeltaX = 0f;
    }

    /// <summary>Stops her, then lets her run on at once if a finger is on the screen.</summary>
    public void Run()
    {
        Zero();
        if (rd != null) rd.velocity = Vector3.Zero;
        if (Input.touchCount > 0) SetRunAniamtion(true);
    }

    /// <summary>
    /// Plays the gait that fits her weight (on glass always the slow walk) and, when it plays one, sets forward
    /// motion to <paramref name="move"/>. Nothing happens when the right gait is already playing.
    /// </summary>
    public void SetRunAniamtion(bool move)
    {
        float w = player != null ? player.Weight : 0f;
        if (isGlass)
        {
            isWalk = false;
            isRun = false;
            isFast = false;
            isMove = move;
            Play("Twerk_Walk");
        }
        else if (w <= walkWeight && !isWalk)
        {
            isWalk = true;
            isRun = false;
            isFast = false;
            isMove = move;
            Play("Twerk_Walk_meta");
        }
        else if (w > walkWeight && w < runWeight && !isRun)
        {
            isWalk = false;
            isRun = true;
            isFast = false;
            isMove = move;
            Play("Twerk_Jogging");
        }
        else if (w >= runWeight && !isFast)
        {
            isWalk = false;
            isRun = false;
            isFast = true;
            isMove = move;
            Play("Twerk_Running");
        }
    }

    /// <summary>Fires an animation trigger; "Idle" plays the idle dance directly.</summary>
    public void SetAnimtorTrigger(string a_name)
    {
        if (animator == null) return;
        if (a_name == "Idle") animator.Play("Twerk_Idle");
        else animator.SetTrigger(a_name);
    }

    /// <summary>
    /// Sets a bool of the animation; a name the controller declares as a trigger is fired by true and cleared
    /// by false (the girl's "Run" is both a trigger of the moves and the tightrope approach's bool).
    /// </summary>
    public void SetAnimtorBool(string a_name, bool value)
    {
        if (animator == null) return;
        if (!IsTrigger(a_name)) animator.SetBool(a_name, value);
        else if (value) animator.SetTrigger(a_name);
        else animator.ResetTrigger(a_name);
    }

    public void SetAnimtorInt(string a_name, int value)
    {
        if (animator != null) animator.SetInteger(a_name, value);
    }

    public void ChangePlayerStatus(bool isMove, PlayerStatus status, string a_name)
    {
        this.isMove = isMove;
        playerStatus = status;
        SetAnimtorTrigger(a_name);
    }

    /// <summary>Switches between the running and the finish camera.</summary>
    public void ChangePlayerVCam(CameraStyle style)
    {
        switch (style)
        {
            case CameraStyle.Finish:
                p_vcam?.SetActive(false);
                f_vcam?.SetActive(true);
                break;
            case CameraStyle.Main:
                p_vcam?.SetActive(true);
                f_vcam?.SetActive(false);
                break;
            case CameraStyle.None:
                p_vcam?.SetActive(false);
                f_vcam?.SetActive(false);
                break;
        }
    }

    /// <summary>Turns the rig a little toward looking along (x, 0, z): the fraction frame time × r_speed.</summary>
    public void PlayerLookAt(float x, float z, float r_speed)
    {
        if (rotatorRig == null) return;
        Vector3 look = new(x, 0f, z);
        if (look.LengthSquared() < 1e-12f) return;
        Quaternion to = QuaternionEx.LookRotation(look, Vector3.UnitY);
        float t = Mathf.Clamp01(Time.deltaTime * r_speed);
        rotatorRig.rotation = Quaternion.Normalize(Quaternion.Lerp(rotatorRig.rotation, to, t));
    }

    /// <summary>
    /// Puts the girl at a level's spawn point, standing, at the start weight, with no floor known yet; she
    /// waits for the start tap.
    /// </summary>
    public void LevelChange(Transform spawnPoint)
    {
        gameObject.SetActive(false);
        Zero();
        if (rotatorRig != null) rotatorRig.rotation = originRotation;
        isStart = false;
        isMove = false;
        transform.position = spawnPoint.position;
        if (player != null) player.Weight = GameFormula.startWeight;
        minBorderX = null;
        maxBorderX = null;
        if (rd != null)
        {
            DropBodyMotion();
            rd.velocity = Vector3.Zero;
        }
        direction = Vector3.Zero;
        p_vcam?.SetActive(true);
        f_vcam?.SetActive(false);
        gameObject.SetActive(true);
        startGroup?.SetActive(true);
    }

    // The resume step that ends most moves: run on if the finger is still down, otherwise stand.
    private void ResumeAfterMove()
    {
        Zero();
        if (isTouchDown)
        {
            isMove = true;
            playerStatus = PlayerStatus.Run;
            SetRunAniamtion(true);
        }
        else
        {
            playerStatus = PlayerStatus.Idle;
            SetAnimtorTrigger("Idle");
        }
    }

    // The same ending, judged by a touch on the screen rather than the last steering step.
    private void ResumeByTouch()
    {
        if (Input.touchCount == 0)
        {
            playerStatus = PlayerStatus.Idle;
            SetAnimtorTrigger("Idle");
        }
        else
        {
            playerStatus = PlayerStatus.Run;
            SetRunAniamtion(true);
        }
    }

    // Kinematic and at once dynamic again: the body forgets any motion it carried.
    private void DropBodyMotion()
    {
        if (rd == null) return;
        rd.isKinematic = true;
        rd.isKinematic = false;
    }

    private bool IsTrigger(string name)
    {
        AnimatorController? c = animator?.runtimeAnimatorController;
        if (c is null) return false;
        int i = c.FindParameter(name);
        return i >= 0 && c.parameters[i].type == AnimatorParameterType.Trigger;
    }

    private void Play(string state)
    {
        if (animator != null) animator.Play(state);
    }

    private void PlayIfNotCurrent(string state)
    {
        if (animator != null && !animator.GetCurrentAnimatorStateInfo(0).IsName(state)) animator.Play(state);
    }
}
