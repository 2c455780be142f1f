namespace Vantrip.Game.Content.People;

/// <summary>
/// Pictures of a dressed person drawn by the renderer: the skin card ("skinImage", head and shoulders in a
/// rectangle) and the skin icon ("skinIcon", the same cut to a circle with clear corners). A person in the
/// look is built far below the world, the renderer draws it alone into the picture at the start of the next
/// drawn frame, and the person is removed once the picture is in. Headless nothing is drawn, so the picture
/// keeps what it already shows.
/// </summary>
public static class PersonPortrait
{
    /// <summary>Where portrait subjects stand: far out of every game camera's view.</summary>
    public static readonly Vector3 StudioPosition = new(0f, -500f, 0f);

    /// <summary>
    /// Queues a picture of a person in <paramref name="look"/> into <paramref name="target"/> (round with
    /// <paramref name="circle"/>); returns the request, or null in a headless game (nothing would draw it).
    /// </summary>
    public static PortraitRequest? Render(PersonLook look, Texture2D target, bool circle, float fatness = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        GameRuntime runtime = GameRuntime.Current;
        if (runtime.Options.Headless) return null;
        PersonRig rig = PersonBuilder.Build(look, null, "Portrait " + look.Name);
        rig.transform.position = StudioPosition;
        rig.Fatness = fatness;
        rig.GetComponent<ProceduralPose>()!.state = "Idle";
        // Head and shoulders from the front, a little from above; the icon a touch closer.
        var request = new PortraitRequest(rig.gameObject, target)
        {
            cameraOffset = circle ? new Vector3(0f, 1.5f, 1.55f) : new Vector3(0f, 1.5f, 2.1f),
            lookAtOffset = new Vector3(0f, circle ? 1.38f : 1.36f, 0f),
            fieldOfView = 30f,
            background = circle ? Color.FromHex("#BDE0FE") : Color.FromHex("#D9F0FF"),
            circle = circle,
        };
        rig.gameObject.AddComponent<PortraitStudio>().Request = request;
        return request.Submit();
    }
}
