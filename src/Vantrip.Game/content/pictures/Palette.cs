/*
 * Holds the fixed colours that the picture painters share, so a change here reaches all the
 * drawings that name the colour. Tones are given as three hex strings in the order light, base,
 * dark; swapping two would turn the shading of raised shapes upside down. The values are read
 * while a picture is painted, so a finished sprite holds its own pixels.
 */
using Vantrip.Engine.Rendering;

namespace Vantrip.Game.Content.Pictures;

/// <summary>The interface's colours: bright candy tones, each with a light top, a base and a dark edge.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2B2150");
    /// <summary>
    /// See-through at 0.30, so a shadow darkens what lies under it instead of hiding it.
    /// </summary>
    public static readonly Color Shadow = new(0.12f, 0.08f, 0.25f, 0.30f);
    /// <summary>
    /// White at two strengths, 0.62 and 0.06, so a shine can fade without changing hue.
    /// </summary>
    public static readonly Color GlossTop = new(1f, 1f, 1f, 0.62f);
    public static readonly Color GlossBottom = new(1f, 1f, 1f, 0.06f);

    public static readonly Tone Green = new("#9BF06A", "#45C43F", "#23872F");
    public static readonly Tone Yellow = new("#FFE46A", "#FFB21E", "#C96B05");
    public static readonly Tone Orange = new("#FFB561", "#FF7A1F", "#C24A07");
    public static readonly Tone Blue = new("#7CD8FF", "#2F95F2", "#1A5BB5");
    public static readonly Tone Red = new("#FF8E8E", "#F2414B", "#A91E33");
    public static readonly Tone Pink = new("#FF9EC4", "#FF4F93", "#B81F63");
    public static readonly Tone Purple = new("#C9A2FF", "#8E56F2", "#5A2CB2");
    public static readonly Tone Grey = new("#EEF0F5", "#B9BFCC", "#7B8294");
    public static readonly Tone Gold = new("#FFF08A", "#FFC21A", "#C97A00");
    public static readonly Tone Steel = new("#F4F7FB", "#A9B6C6", "#56627A");
    public static readonly Tone Wood = new("#E3A062", "#B06A2E", "#6E3B14");
    public static readonly Tone Teal = new("#8FF5E4", "#25C8B4", "#0F8277");
    public static readonly Tone Bronze = new("#F5C08A", "#CF8546", "#8A4D1C");
    public static readonly Tone Silver = new("#FFFFFF", "#C7D2DE", "#7C8BA0");
    public static readonly Tone Cream = new("#FFFFFF", "#F4F1FF", "#CFC6EE");
}
