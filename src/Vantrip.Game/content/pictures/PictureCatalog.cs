using System.Collections.Immutable;
using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Every interface picture of the game, drawn in code and registered by resource path ("UI/main/Progress_On"
/// …), plus the grey-out material "Material/Image2Grey". Each picture is drawn once per process
/// (<see cref="PictureDrawings"/>, ahead on a worker while the splash waits, or when first loaded) and every game
/// gets its own copy of the pixels. Sliced pictures (buttons, panels, cards, bars, fields) carry their nine-slice
/// border.
/// </summary>
public static class PictureCatalog
{
    private static readonly ImmutableArray<(string Path, Func<string, Sprite> Make)> Entries =
    [
        // The level bar.
        (ResourcePaths.Main.Progress_On, n => ProgressPictures.Level(n, true)),
        (ResourcePaths.Main.Progress_Off, n => ProgressPictures.Level(n, false)),
        (ResourcePaths.Main.Ass_Fight_On, n => ProgressPictures.Boss(n, true)),
        (ResourcePaths.Main.Ass_Fight_Off, n => ProgressPictures.Boss(n, false)),

        // Money of both modes.
        (ResourcePaths.Common.Coin, CurrencyPictures.Coin),
        (ResourcePaths.Common.CoinPile, CurrencyPictures.CoinPile),
        (ResourcePaths.Common.Hammer, CurrencyPictures.Hammer),
        (ResourcePaths.Common.Cash, CurrencyPictures.Cash),
        (ResourcePaths.Common.Energy, CurrencyPictures.Energy),
        (ResourcePaths.Common.Dollar, CurrencyPictures.Dollar),

        // Buttons: sliced chunky ones with their pressed looks, and round ones.
        (ResourcePaths.Buttons.Green, n => ButtonPictures.Chunky(n, Palette.Green, false)),
        (ResourcePaths.Buttons.Green_Pressed, n => ButtonPictures.Chunky(n, Palette.Green, true)),
        (ResourcePaths.Buttons.Yellow, n => ButtonPictures.Chunky(n, Palette.Yellow, false)),
        (ResourcePaths.Buttons.Yellow_Pressed, n => ButtonPictures.Chunky(n, Palette.Yellow, true)),
        (ResourcePaths.Buttons.Orange, n => ButtonPictures.Chunky(n, Palette.Orange, false)),
        (ResourcePaths.Buttons.Orange_Pressed, n => ButtonPictures.Chunky(n, Palette.Orange, true)),
        (ResourcePaths.Buttons.Blue, n => ButtonPictures.Chunky(n, Palette.Blue, false)),
        (ResourcePaths.Buttons.Blue_Pressed, n => ButtonPictures.Chunky(n, Palette.Blue, true)),
        (ResourcePaths.Buttons.Red, n => ButtonPictures.Chunky(n, Palette.Red, false)),
        (ResourcePaths.Buttons.Red_Pressed, n => ButtonPictures.Chunky(n, Palette.Red, true)),
        (ResourcePaths.Buttons.Purple, n => ButtonPictures.Chunky(n, Palette.Purple, false)),
        (ResourcePaths.Buttons.Purple_Pressed, n => ButtonPictures.Chunky(n, Palette.Purple, true)),
        (ResourcePaths.Buttons.Grey, n => ButtonPictures.Chunky(n, Palette.Grey, false)),
        (ResourcePaths.Buttons.Round_Blue, n => ButtonPictures.Round(n, Palette.Blue)),
        (ResourcePaths.Buttons.Round_Green, n => ButtonPictures.Round(n, Palette.Green)),
        (ResourcePaths.Buttons.Round_Yellow, n => ButtonPictures.Round(n, Palette.Yellow)),
        (ResourcePaths.Buttons.Round_Red, n => ButtonPictures.Round(n, Palette.Red)),

        // Panels, cards, bars and plain shapes.
        (ResourcePaths.Panels.Panel, PanelPictures.Panel),
        (ResourcePaths.Panels.Header_Orange, n => PanelPictures.Header(n, Palette.Orange)),
        (ResourcePaths.Panels.Header_Blue, n => PanelPictures.Header(n, Palette.Blue)),
        (ResourcePaths.Panels.Header_Purple, n => PanelPictures.Header(n, Palette.Purple)),
        (ResourcePaths.Panels.Chip, PanelPictures.Chip),
        (ResourcePaths.Panels.Field, PanelPictures.Field),
        (ResourcePaths.Common.Bar_Back, PanelPictures.BarBack),
        (ResourcePaths.Common.Bar_Fill, PanelPictures.BarFill),
        (ResourcePaths.Common.Knob, PanelPictures.Knob),
        (ResourcePaths.Common.Circle, PanelPictures.Circle),
        (ResourcePaths.Common.RoundRect, PanelPictures.RoundRect),
        (ResourcePaths.Common.Ring, PanelPictures.Ring),
        (ResourcePaths.Common.Glow, PanelPictures.Glow),
        (ResourcePaths.Common.Rays, PanelPictures.Rays),

        // Symbols.
        (ResourcePaths.Common.Lock, n => IconPictures.Lock(n, Palette.Gold)),
        (ResourcePaths.Common.Lock_Grey, n => IconPictures.Lock(n, Palette.Grey)),
        (ResourcePaths.Common.Close, IconPictures.Close),
        (ResourcePaths.Common.Check, IconPictures.Check),
        (ResourcePaths.Common.Star, n => IconPictures.Star(n, Palette.Gold)),
        (ResourcePaths.Common.Star_Grey, n => IconPictures.Star(n, Palette.Grey)),
        (ResourcePaths.Common.Heart, IconPictures.Heart),
        (ResourcePaths.Common.Sword, IconPictures.Sword),
        (ResourcePaths.Common.Fire, n => IconPictures.Fire(n, true)),
        (ResourcePaths.Common.Fire_Grey, n => IconPictures.Fire(n, false)),
        (ResourcePaths.Common.Gift, n => IconPictures.Gift(n, Palette.Pink)),
        (ResourcePaths.Common.Gift_Blue, n => IconPictures.Gift(n, Palette.Blue)),
        (ResourcePaths.Common.Video, IconPictures.Video),
        (ResourcePaths.Common.Avatar, IconPictures.Avatar),
        (ResourcePaths.Common.Tap, IconPictures.Tap),

        // Settings.
        (ResourcePaths.SettingsPanel.Settings, SettingsPictures.Settings),
        (ResourcePaths.SettingsPanel.Vibration_On, n => SettingsPictures.Vibration(n, true)),
        (ResourcePaths.SettingsPanel.Vibration_Off, n => SettingsPictures.Vibration(n, false)),

        // The shop.
        (ResourcePaths.Shop.Card, n => PanelPictures.Card(n, false)),
        (ResourcePaths.Shop.Card_Selected, n => PanelPictures.Card(n, true)),
        (ResourcePaths.Shop.Card_Locked, PanelPictures.LockedCard),
        (ResourcePaths.Shop.Arrow_Left, n => IconPictures.Arrow(n, true)),
        (ResourcePaths.Shop.Arrow_Right, n => IconPictures.Arrow(n, false)),
        (ResourcePaths.Shop.Page_On, n => IconPictures.Dot(n, true)),
        (ResourcePaths.Shop.Page_Off, n => IconPictures.Dot(n, false)),

        // The gym.
        (ResourcePaths.GymUi.Joystick_Base, GymPictures.JoystickBase),
        (ResourcePaths.GymUi.Joystick_Knob, GymPictures.JoystickKnob),
        (ResourcePaths.Rank.Rank_1, n => GymPictures.RankMedal(n, 1)),
        (ResourcePaths.Rank.Rank_2, n => GymPictures.RankMedal(n, 2)),
        (ResourcePaths.Rank.Rank_3, n => GymPictures.RankMedal(n, 3)),
        (ResourcePaths.Rank.Rank_4, n => GymPictures.RankMedal(n, 4)),
        (ResourcePaths.Rank.Rank_5, n => GymPictures.RankMedal(n, 5)),
        (ResourcePaths.Rank.Rank_6, n => GymPictures.RankMedal(n, 6)),

        // Dials and needles.
        (ResourcePaths.Fight.Gauge_Segment, FightPictures.GaugeSegment),
        (ResourcePaths.Fight.Gauge_Frame, FightPictures.GaugeFrame),
        (ResourcePaths.Fight.Needle, FightPictures.Needle),
        (ResourcePaths.Fight.Reward_Wheel, FightPictures.RewardWheel),
        (ResourcePaths.Finish.Boss_Dial, FightPictures.BossDial),

        // Look and play: the runner main screen's own pictures.
        (ResourcePaths.MainLook.Gym_Icon, LookPlayPictures.Dumbbell),

        // Sound.
        (ResourcePaths.SettingsPanel.Sound_On, n => SoundPictures.Sound(n, true)),
        (ResourcePaths.SettingsPanel.Sound_Off, n => SoundPictures.Sound(n, false)),
        (ResourcePaths.SettingsPanel.Music_On, n => SoundPictures.Music(n, true)),
        (ResourcePaths.SettingsPanel.Music_Off, n => SoundPictures.Music(n, false)),
    ];

    /// <summary>The grey-out material of locked and unaffordable widgets.</summary>
    public const string GreyMaterialPath = ResourcePaths.Materials.Image2Grey;

    /// <summary>A flash material ("_GrayScale" multiplies the brightness), for gauge segments that light up.</summary>
    public const string FlashMaterialPath = ResourcePaths.Materials.Flash;

    /// <summary>Every picture path this catalog registers, in registration order.</summary>
    public static IReadOnlyList<string> PicturePaths { get; } = [.. Entries.Select(e => e.Path)];

    /// <summary>Draws picture <paramref name="index"/> of <see cref="PicturePaths"/> afresh.</summary>
    internal static Sprite Draw(int index)
    {
        (string path, Func<string, Sprite> make) = Entries[index];
        return make(path[(path.LastIndexOf('/') + 1)..]);
    }

    /// <summary>
    /// Registers every picture and the two materials. Paths already registered (by an earlier call) are left as
    /// they are, so calling this twice is harmless.
    /// </summary>
    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (int i = 0; i < Entries.Length; i++)
        {
            string path = Entries[i].Path;
            if (registry.Contains(path)) continue;
            int index = i;
            registry.Register(path, () => PictureDrawings.Copy(index));
        }
        if (!registry.Contains(GreyMaterialPath))
            registry.Register(GreyMaterialPath, () => new UiMaterial("Image2Grey", UiMaterialEffect.Greyscale, 1f));
        if (!registry.Contains(FlashMaterialPath))
            registry.Register(FlashMaterialPath, () => new UiMaterial("Flash", UiMaterialEffect.Flash, 1f));
    }
}
