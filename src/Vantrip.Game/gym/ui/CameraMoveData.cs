namespace Vantrip.Game.Gym.UI;

/// <summary>One stop of the gym camera's tour: where the rig goes, how long it takes and waits, and how it looks.</summary>
public readonly struct CameraMoveData
{
    public CameraMoveData(Transform? target, float moveDuration, float waitTime, bool isNeedZoom, float zoomScale,
        int priorityOrder, bool isNeedFollow)
    {
        Target = target;
        MoveDuration = moveDuration;
        WaitTime = waitTime;
        IsNeedZoom = isNeedZoom;
        ZoomScale = zoomScale;
        PriorityOrder = priorityOrder;
        IsNeedFollow = isNeedFollow;
    }

    /// <summary>Where the rig goes.</summary>
    public Transform? Target { get; }

    /// <summary>Seconds of the move (and of the zoom).</summary>
    public float MoveDuration { get; }

    /// <summary>Seconds of the pause at the target.</summary>
    public float WaitTime { get; }

    /// <summary>Pull the camera in by <see cref="ZoomScale"/>.</summary>
    public bool IsNeedZoom { get; }

    /// <summary>Taken off each axis of the camera's home local position.</summary>
    public float ZoomScale { get; }

    /// <summary>0 queues at the end; otherwise stops are ordered by this value.</summary>
    public int PriorityOrder { get; }

    /// <summary>After arriving, track the target until the stop ends.</summary>
    public bool IsNeedFollow { get; }
}
