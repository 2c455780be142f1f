namespace Vantrip.Game.Content.People;

/// <summary>
/// Pictures of a dressed person drawn by the renderer: the skin card ("skinImage", the girl from the hips up in
/// a rectangle) and the skin icon ("skinIcon", head and shoulders cut to a circle with clear corners). A person
/// in the look is built far below the world, the renderer draws it alone into the picture at the start of the
/// next drawn frame, lit by a studio light of its own (so a picture taken in a dim scene looks like one taken
/// on the course), and the person is removed once every picture of it is in. Headless nothing is drawn, so the
/// picture keeps what it already shows.
/// </summary>
public static class PersonPortrait
{
    /// <summary>Where portrait subjects stand: far out of every game camera's view.</summary>
    public static readonly Vector3 StudioPosition = new(0f, -500f, 0f);

    /// <summary>The way the studio light travels: from above, in front and a little to the side of the face.</summary>
    public static readonly Vector3 StudioLight = new(-0.35f, -0.6f, -1f);

    /// <summary>
    /// Queues a picture of a person in <paramref name="look"/> into <paramref name="target"/> (round with
    /// <paramref name="circle"/>) in front of <paramref name="background"/> (a soft blue when not given);
    /// returns the request, or null in a headless game (nothing would draw it).
    /// </summary>
    public static PortraitRequest? Render(PersonLook look, Texture2D target, bool circle, float fatness = 0f, Color? background = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        PersonRig? rig = Subject(look, fatness);
        return rig is null ? null : Shoot(rig, target, circle, background);
    }

    /// <summary>
    /// Builds a person in <paramref name="look"/> in the studio, standing still, to take pictures of with
    /// <see cref="Shoot"/>; null in a headless game. The person goes once every picture of it is drawn.
    /// </summary>
    public static PersonRig? Subject(PersonLook look, float fatness = 0f)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (GameRuntime.Current.Options.Headless) return null;
        PersonRig rig = PersonBuilder.Build(look, null, "Portrait " + look.Name);
        rig.transform.position = StudioPosition;
        rig.Fatness = fatness;
        rig.GetComponent<ProceduralPose>()!.state = "Idle";
        rig.gameObject.AddComponent<PortraitStudio>();
        return rig;
    }

    /// <summary>
    /// Queues a picture of <paramref name="subject"/> (made by <see cref="Subject"/>) into
    /// <paramref name="target"/>: the card framing, or head and shoulders cut round with <paramref name="circle"/>,
    /// over <paramref name="background"/> (fading to <paramref name="backgroundBottom"/> when given), a card's
    /// corners rounded to <paramref name="cornerRadius"/> pixels.
    /// </summary>
    public static PortraitRequest Shoot(PersonRig subject, Texture2D target, bool circle, Color? background = null,
        Color? backgroundBottom = null, float cornerRadius = 0f)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(target);
        // Seen from the front and a little from above; the icon closer, on the face.
        var request = new PortraitRequest(subject.gameObject, target)
        {
            cameraOffset = circle ? new Vector3(0f, 1.55f, 1.5f) : new Vector3(0f, 1.48f, 2.45f),
            lookAtOffset = new Vector3(0f, circle ? 1.4f : 1.19f, 0f),
            fieldOfView = 30f,
            background = background ?? (circle ? Color.FromHex("#BDE0FE") : Color.FromHex("#D9F0FF")),
            backgroundBottom = backgroundBottom,
            lightDirection = StudioLight,
            circle = circle,
            cornerRadius = cornerRadius,
        };
        PortraitStudio? studio = subject.GetComponent<PortraitStudio>();
        studio?.Requests.Add(request);
        return request.Submit();
    }
}
