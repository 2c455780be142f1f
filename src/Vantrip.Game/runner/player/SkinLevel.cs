namespace Vantrip.Game.Runner.Player;

/// <summary>How rare a skin is; only classic skins are offered as the every-eighth-level reward.</summary>
public enum SkinLevel
{
    CLASSIC = 0,
    LEGENDARY = 1,
}
