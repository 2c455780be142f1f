using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>
/// Asks the renderer for a picture of an object (a dressed person for a skin picture or icon): the subject is
/// drawn alone, lit by the sun (or by a light of its own, <see cref="lightDirection"/>), in front of
/// <see cref="background"/> (fading to <see cref="backgroundBottom"/> when that is set), from a camera placed
/// at <see cref="cameraOffset"/> from the subject looking at <see cref="lookAtOffset"/>. The result stays on
/// the GPU: it becomes a picture of <see cref="target"/>'s size that the desktop shows wherever it would show
/// <see cref="target"/> (interface images), while <see cref="target"/>'s own pixels keep what they held (the
/// look drawn in code, which is what shows until the render lands and in a headless game). With
/// <see cref="circle"/> the corners outside the inscribed circle are made transparent (round icons);
/// <see cref="cornerRadius"/> rounds the corners of a rectangle the same way. The desktop draws requests at
/// the start of its drawn frames, <see cref="RenderWorld.PortraitsPerFrame"/> a frame in the order they were
/// queued, with the subject where that frame's updates left it; the picture lands at the start of the next
/// drawn frame (the GPU has finished the drawing by then), shows from that frame on, and the request is done.
/// Headless, requests stay pending. Settings may change until the request is drawn.
/// </summary>
public sealed class PortraitRequest
{
    public PortraitRequest(GameObject subject, Texture2D target)
    {
        this.subject = subject ?? throw new ArgumentNullException(nameof(subject));
        this.target = target ?? throw new ArgumentNullException(nameof(target));
    }

    public GameObject subject { get; }

    public Texture2D target { get; }

    /// <summary>Camera position relative to the subject's position, in world axes.</summary>
    public Vector3 cameraOffset { get; set; } = new(0f, 1.2f, -3.2f);

    /// <summary>The point looked at, relative to the subject's position.</summary>
    public Vector3 lookAtOffset { get; set; } = new(0f, 1f, 0f);

    public float fieldOfView { get; set; } = 30f;

    /// <summary>The colour behind the subject; the top of the picture when <see cref="backgroundBottom"/> is set.</summary>
    public Color background { get; set; } = new(0.75f, 0.88f, 1f);

    /// <summary>When set, the background fades from <see cref="background"/> at the top to this at the bottom.</summary>
    public Color? backgroundBottom { get; set; }

    /// <summary>
    /// When set, the subject is lit by a light of the picture's own travelling this way (world axes, need not
    /// be unit length), so the picture looks the same whatever the scene's sun does; null uses the sun.
    /// </summary>
    public Vector3? lightDirection { get; set; }

    /// <summary>Cuts the picture to a circle (transparent corners).</summary>
    public bool circle { get; set; }

    /// <summary>
    /// Without <see cref="circle"/>: rounds the picture's corners to this radius in pixels of
    /// <see cref="target"/> (clear outside); 0 keeps them square.
    /// </summary>
    public float cornerRadius { get; set; }

    /// <summary>True once the picture has been drawn for <see cref="target"/>.</summary>
    public bool done { get; private set; }

    /// <summary>Queues the request in the subject's game (its target joins <see cref="RenderWorld.PortraitTargets"/>); returns it for chaining.</summary>
    public PortraitRequest Submit()
    {
        RenderWorld world = subject.Runtime.GetSystem<RenderWorld>();
        world.Portraits.Add(this);
        world.PortraitTargets.Add(target);
        return this;
    }

    /// <summary>
    /// Called by the renderer once the picture is drawn; bumps <see cref="target"/>'s version, so whatever keeps
    /// a copy of how it looked draws it again.
    /// </summary>
    public void MarkDone()
    {
        done = true;
        target.Apply();
    }
}
