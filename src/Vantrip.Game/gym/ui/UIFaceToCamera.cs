using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>A world-space label that turns its face to the gym camera each time it is switched on.</summary>
public sealed class UIFaceToCamera : MonoBehaviour
{
    /// <summary>The gym camera, found on the first frame.</summary>
    public Camera? mainCamera;

    protected override void Start()
    {
        if (GameManagerIO.TryGetInstance(out GameManagerIO? io) && io.cameraIOScene is not null)
            mainCamera = io.cameraIOScene.GetComponentInChildren<Camera>(true);
    }

    protected override void OnEnable()
    {
        if (mainCamera is null) return;
        Vector3 look = transform.position - mainCamera.transform.position;
        if (look.LengthSquared() > 0f) transform.rotation = QuaternionEx.LookRotation(look, Vector3.UnitY);
    }
}
