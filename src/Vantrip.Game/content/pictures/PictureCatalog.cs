using System.Collections.Immutable;
using Vantrip.Engine.UI;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Every interface picture of the game, drawn in code and registered by resource path ("UI/main/Progress_On"
/// …), plus the grey-out material "Material/Image2Grey". Pictures are drawn the first time they are loaded.
/// Sliced pictures (buttons, panels, cards, bars, fields) carry their nine-slice border.
/// </summary>
public static class PictureCatalog
{
    private static readonly ImmutableArray<(string Path, Func<string, Sprite> Make)> Entries =
    [
        // The level bar.
        ("UI/main/Progress_On", n => ProgressPictures.Level(n, true)),
        ("UI/main/Progress_Off", n => ProgressPictures.Level(n, false)),
        ("UI/main/Ass_Fight_On", n => ProgressPictures.Boss(n, true)),
        ("UI/main/Ass_Fight_Off", n => ProgressPictures.Boss(n, false)),

        // Money of both modes.
        ("UI/common/Coin", CurrencyPictures.Coin),
        ("UI/common/CoinPile", CurrencyPictures.CoinPile),
        ("UI/common/Hammer", CurrencyPictures.Hammer),
        ("UI/common/Cash", CurrencyPictures.Cash),
        ("UI/common/Energy", CurrencyPictures.Energy),
        ("UI/common/Dollar", CurrencyPictures.Dollar),

        // Buttons: sliced chunky ones with their pressed looks, and round ones.
        ("UI/buttons/Green", n => ButtonPictures.Chunky(n, Palette.Green, false)),
        ("UI/buttons/Green_Pressed", n => ButtonPictures.Chunky(n, Palette.Green, true)),
        ("UI/buttons/Yellow", n => ButtonPictures.Chunky(n, Palette.Yellow, false)),
        ("UI/buttons/Yellow_Pressed", n => ButtonPictures.Chunky(n, Palette.Yellow, true)),
        ("UI/buttons/Orange", n => ButtonPictures.Chunky(n, Palette.Orange, false)),
        ("UI/buttons/Orange_Pressed", n => ButtonPictures.Chunky(n, Palette.Orange, true)),
        ("UI/buttons/Blue", n => ButtonPictures.Chunky(n, Palette.Blue, false)),
        ("UI/buttons/Blue_Pressed", n => ButtonPictures.Chunky(n, Palette.Blue, true)),
        ("UI/buttons/Red", n => ButtonPictures.Chunky(n, Palette.Red, false)),
        ("UI/buttons/Red_Pressed", n => ButtonPictures.Chunky(n, Palette.Red, true)),
        ("UI/buttons/Purple", n => ButtonPictures.Chunky(n, Palette.Purple, false)),
        ("UI/buttons/Purple_Pressed", n => ButtonPictures.Chunky(n, Palette.Purple, true)),
        ("UI/buttons/Grey", n => ButtonPictures.Chunky(n, Palette.Grey, false)),
        ("UI/buttons/Round_Blue", n => ButtonPictures.Round(n, Palette.Blue)),
        ("UI/buttons/Round_Green", n => ButtonPictures.Round(n, Palette.Green)),
        ("UI/buttons/Round_Yellow", n => ButtonPictures.Round(n, Palette.Yellow)),
        ("UI/buttons/Round_Red", n => ButtonPictures.Round(n, Palette.Red)),

        // Panels, cards, bars and plain shapes.
        ("UI/panels/Panel", PanelPictures.Panel),
        ("UI/panels/Header_Orange", n => PanelPictures.Header(n, Palette.Orange)),
        ("UI/panels/Header_Blue", n => PanelPictures.Header(n, Palette.Blue)),
        ("UI/panels/Header_Purple", n => PanelPictures.Header(n, Palette.Purple)),
        ("UI/panels/Chip", PanelPictures.Chip),
        ("UI/panels/Field", PanelPictures.Field),
        ("UI/common/Bar_Back", PanelPictures.BarBack),
        ("UI/common/Bar_Fill", PanelPictures.BarFill),
        ("UI/common/Knob", PanelPictures.Knob),
        ("UI/common/Circle", PanelPictures.Circle),
        ("UI/common/RoundRect", PanelPictures.RoundRect),
        ("UI/common/Ring", PanelPictures.Ring),
        ("UI/common/Glow", PanelPictures.Glow),
        ("UI/common/Rays", PanelPictures.Rays),

        // Symbols.
        ("UI/common/Lock", n => IconPictures.Lock(n, Palette.Gold)),
        ("UI/common/Lock_Grey", n => IconPictures.Lock(n, Palette.Grey)),
        ("UI/common/Close", IconPictures.Close),
        ("UI/common/Check", IconPictures.Check),
        ("UI/common/Star", n => IconPictures.Star(n, Palette.Gold)),
        ("UI/common/Star_Grey", n => IconPictures.Star(n, Palette.Grey)),
        ("UI/common/Heart", IconPictures.Heart),
        ("UI/common/Sword", IconPictures.Sword),
        ("UI/common/Fire", n => IconPictures.Fire(n, true)),
        ("UI/common/Fire_Grey", n => IconPictures.Fire(n, false)),
        ("UI/common/Gift", n => IconPictures.Gift(n, Palette.Pink)),
        ("UI/common/Gift_Blue", n => IconPictures.Gift(n, Palette.Blue)),
        ("UI/common/Video", IconPictures.Video),
        ("UI/common/Avatar", IconPictures.Avatar),
        ("UI/common/Tap", IconPictures.Tap),

        // Settings.
        ("UI/settings/Settings", SettingsPictures.Settings),
        ("UI/settings/Vibration_On", n => SettingsPictures.Vibration(n, true)),
        ("UI/settings/Vibration_Off", n => SettingsPictures.Vibration(n, false)),

        // The shop.
        ("UI/shop/Card", n => PanelPictures.Card(n, false)),
        ("UI/shop/Card_Selected", n => PanelPictures.Card(n, true)),
        ("UI/shop/Card_Locked", PanelPictures.LockedCard),
        ("UI/shop/Arrow_Left", n => IconPictures.Arrow(n, true)),
        ("UI/shop/Arrow_Right", n => IconPictures.Arrow(n, false)),
        ("UI/shop/Page_On", n => IconPictures.Dot(n, true)),
        ("UI/shop/Page_Off", n => IconPictures.Dot(n, false)),

        // The gym.
        ("UI/gym/Joystick_Base", GymPictures.JoystickBase),
        ("UI/gym/Joystick_Knob", GymPictures.JoystickKnob),
        ("UI/rank/Rank_1", n => GymPictures.RankMedal(n, 1)),
        ("UI/rank/Rank_2", n => GymPictures.RankMedal(n, 2)),
        ("UI/rank/Rank_3", n => GymPictures.RankMedal(n, 3)),
        ("UI/rank/Rank_4", n => GymPictures.RankMedal(n, 4)),
        ("UI/rank/Rank_5", n => GymPictures.RankMedal(n, 5)),
        ("UI/rank/Rank_6", n => GymPictures.RankMedal(n, 6)),

        // Dials and needles.
        ("UI/fight/Gauge_Segment", FightPictures.GaugeSegment),
        ("UI/fight/Gauge_Frame", FightPictures.GaugeFrame),
        ("UI/fight/Needle", FightPictures.Needle),
        ("UI/fight/Reward_Wheel", FightPictures.RewardWheel),
        ("UI/finish/Boss_Dial", FightPictures.BossDial),
    ];

    /// <summary>The grey-out material of locked and unaffordable widgets.</summary>
    public const string GreyMaterialPath = "Material/Image2Grey";

    /// <summary>A flash material ("_GrayScale" multiplies the brightness), for gauge segments that light up.</summary>
    public const string FlashMaterialPath = "Material/Flash";

    /// <summary>Every picture path this catalog registers, in registration order.</summary>
    public static IReadOnlyList<string> PicturePaths { get; } = [.. Entries.Select(e => e.Path)];

    /// <summary>
    /// Registers every picture and the two materials. Paths already registered (by an earlier call) are left as
    /// they are, so calling this twice is harmless.
    /// </summary>
    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach ((string path, Func<string, Sprite> make) in Entries)
        {
            if (registry.Contains(path)) continue;
            string name = path[(path.LastIndexOf('/') + 1)..];
            registry.Register(path, () => make(name));
        }
        if (!registry.Contains(GreyMaterialPath))
            registry.Register(GreyMaterialPath, () => new UiMaterial("Image2Grey", UiMaterialEffect.Greyscale, 1f));
        if (!registry.Contains(FlashMaterialPath))
            registry.Register(FlashMaterialPath, () => new UiMaterial("Flash", UiMaterialEffect.Flash, 1f));
    }
}
