using Vantrip.Engine.Physics;

namespace Vantrip.Game.Runner.Player;

public sealed partial class PlayerMovement
{
    /// <summary>
    /// A side fan starts (<paramref name="isWind"/> true) or stops pushing her. Stopping also drops the push
    /// the body already carries.
    /// </summary>
    public void SetWindFromFan(bool isWind, Vector3 windForce)
    {
        if (!isWind)
        {
            this.isWind = false;
            this.windForce = Vector3.Zero;
            DropBodyMotion();
            return;
        }
        if (!this.isWind) PlatformWind();
        this.windForce = windForce;
    }

    /// <summary>Starts the wind push with the force already stored.</summary>
    public void PlatformWind()
    {
        isWind = true;
        // A fan switched off and on again between two physics steps keeps the one push it had.
        if (!_wind.Busy) StartCoroutine(_wind.Begin(this));
    }

    // The push is applied every physics step, but only while she is well inside the lane.
    private sealed class WindRoutine : StepRoutine
    {
        private PlayerMovement _girl = null!;

        public WindRoutine Begin(PlayerMovement girl)
        {
            _girl = girl;
            Ready();
            return this;
        }

        protected override bool Step()
        {
            PlayerMovement g = _girl;
            if (step == 0) return Yield(Wait.FixedUpdate, 1);
            if (!g.isWind) return false;
            if (g.rd != null && g.minBorderX is { } min && g.maxBorderX is { } max)
            {
                float x = g.transform.position.X;
                if (x > min + 1.25f && x < max - 1.25f) g.rd.AddForce(g.windForce, ForceMode.Force);
            }
            return Yield(Wait.FixedUpdate, 1);
        }
    }

    /// <summary>She steps onto a treadmill: the belt drains her weight while she is on it.</summary>
    public void PlatformTreadmill()
    {
        playerStatus = PlayerStatus.Treadmill;
        PlayIfNotCurrent("Twerk_Treadmill");
    }

    /// <summary>She steps off a treadmill.</summary>
    public void PlatformTreadmillExit()
    {
        Zero();
        playerStatus = PlayerStatus.Run;
        isMove = false;
        SetAnimtorTrigger("Run");
    }

    /// <summary>Glass floor: she slows to a careful walk.</summary>
    public void PlatformGlassEnter()
    {
        isGlass = true;
        SetRunAniamtion(true);
    }

    public void PlatformGlassExit()
    {
        isGlass = false;
        SetRunAniamtion(true);
    }
}
