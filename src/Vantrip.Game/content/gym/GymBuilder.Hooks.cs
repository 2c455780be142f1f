namespace Vantrip.Game.Content.Gym;

public static partial class GymBuilder
{
    // Hook points, called in this order once the whole map stands (zones, areas, machines, icebox, spots and
    // markers are all in place, nothing has woken yet). The gym's people and controls fill them in beside the
    // builder; a hook nobody fills in is left out of the build.

    /// <summary>Places the gym player at <see cref="GymSceneParts.playerStart"/> and registers it with the manager.</summary>
    static partial void PlaceGymPlayer(GymSceneParts parts);

    /// <summary>Adds the joystick to the gym's interface root.</summary>
    static partial void PlaceJoystick(GymSceneParts parts);

    /// <summary>Turns the gym camera into the camera rig that follows the player.</summary>
    static partial void PlaceCameraRig(GymSceneParts parts);

    /// <summary>Adds the customer manager with the queue, door, waiting point and machines.</summary>
    static partial void PlaceCustomerManager(GymSceneParts parts);

    /// <summary>Places the porter at its home with its three other points.</summary>
    static partial void PlacePorter(GymSceneParts parts);

    /// <summary>Attaches what each trigger spot does (water, exit, pop-ups, unlocks, fight, effects).</summary>
    static partial void AttachSpots(GymSceneParts parts);

    /// <summary>Attaches the pick-up to a money pack: its visible meshes and its sparkle.</summary>
    static partial void AttachCash(GameObject pack, MeshRenderer[] meshRenderers, ParticleSystem vfx);
}
