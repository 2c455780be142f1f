/*
 * Paints the sound and music symbols onto the round button from SettingsPictures.RoundBase,
 * placing every shape relative to the point c it returns. The on flag picks the green or grey
 * tone, and when it is false Cross strikes the finished symbol through, so it has to be the last
 * step before the sprite is made.
 */
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>The sound and music toggles' looks (on and off), drawn like the vibration toggle beside them.</summary>
internal static class SoundPictures
{
    /// <summary>A loudspeaker with two sound waves.</summary>
    public static Sprite Sound(string name, bool on)
    {
        Tone tone = on ? Palette.Green : Palette.Grey;
        var pc = SettingsPictures.RoundBase(tone, out Vector2 c);
        var body = new Polygon(
        [
            c + new Vector2(-30f, -10f), c + new Vector2(-16f, -10f), c + new Vector2(2f, -26f),
            c + new Vector2(2f, 26f), c + new Vector2(-16f, 10f), c + new Vector2(-30f, 10f),
        ], 3f);
        pc.Fill(Combine.Move(body, new Vector2(0f, 4f)), tone.Dark);
        pc.Fill(body, Color.white);
        // Both waves share a centre 4 pixels right of c and span 45 degrees either side of level,
        // so they open to the right, away from the cone's edge at 2.
        pc.Fill(new Arc(c + new Vector2(4f, 0f), 16f, 3.5f, -45f, 45f), Color.white);
        pc.Fill(new Arc(c + new Vector2(4f, 0f), 28f, 3.5f, -45f, 45f), new Color(1f, 1f, 1f, 0.8f));
        if (!on) Cross(pc, c);
        return pc.ToSprite(name);
    }

    /// <summary>Two beamed eighth notes.</summary>
    public static Sprite Music(string name, bool on)
    {
        Tone tone = on ? Palette.Green : Palette.Grey;
        var pc = SettingsPictures.RoundBase(tone, out Vector2 c);
        var left = new Circle(c + new Vector2(-16f, 20f), 10f);
        var right = new Circle(c + new Vector2(18f, 14f), 10f);
        // Each stem overlaps the right edge of its note head (-16 + 10 = -6 against a stem at -7),
        // and the beam reuses the stems' top points, so move these together.
        var stemLeft = new Capsule(c + new Vector2(-7f, 20f), c + new Vector2(-7f, -24f), 3f);
        var stemRight = new Capsule(c + new Vector2(27f, 14f), c + new Vector2(27f, -30f), 3f);
        var beam = new Capsule(c + new Vector2(-7f, -24f), c + new Vector2(27f, -30f), 5f);
        // The whole dark copy, 4 pixels lower, is painted before any white; shape by shape, a
        // later shape's dark copy could cover white already drawn.
        foreach (Vector2 shift in new[] { new Vector2(0f, 4f), Vector2.Zero })
        {
            Color paint = shift == Vector2.Zero ? Color.white : tone.Dark;
            pc.Fill(Combine.Move(left, shift), paint);
            pc.Fill(Combine.Move(right, shift), paint);
            pc.Fill(Combine.Move(stemLeft, shift), paint);
            pc.Fill(Combine.Move(stemRight, shift), paint);
            pc.Fill(Combine.Move(beam, shift), paint);
        }
        if (!on) Cross(pc, c);
        return pc.ToSprite(name);
    }

    // The red slash of a switched-off toggle, as on the vibration toggle.
    private static void Cross(PixelCanvas pc, Vector2 c)
    {
        // The wider white capsule goes first and leaves a 3 pixel rim around the red one.
        // SettingsPictures.Vibration repeats these numbers, so change both to keep the toggles
        // alike.
        pc.Fill(new Capsule(c + new Vector2(-34f, -34f), c + new Vector2(34f, 34f), 8f), Color.white);
        pc.Fill(new Capsule(c + new Vector2(-34f, -34f), c + new Vector2(34f, 34f), 5f), Palette.Red.Base);
    }
}
