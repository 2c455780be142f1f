/*
 * Gives each interface picture's path as a compile-time string, grouped in nested classes that
 * follow the folders under "UI/". Nothing here loads or checks a picture, so a misspelt path still
 * compiles and can only show up once the path is used. Each constant is named after the last
 * segment of its path, so renaming a picture means changing both. The nested classes are partial
 * so that another part can add to the same group, as happens with SettingsPanel; a name may occur
 * only once across the parts of a group.
 */
namespace Vantrip.Game.Content;

/// <summary>
/// Every resource path the game loads, in one place: the interface pictures ("UI/…"), the prefabs, the look
/// records and the materials. Code names a path by its constant here; a format (a path with "{0}") carries the
/// range of numbers that are registered (<see cref="PathRangeAttribute"/>). Each subsystem adds its own paths in
/// its own part of this class (<c>ResourcePaths.&lt;Subsystem&gt;.cs</c>).
/// </summary>
public static partial class ResourcePaths
{
    /// <summary>Pictures of "UI/main/".</summary>
    public static partial class Main
    {
        /// <summary>
        /// The compiler copies a const into each assembly that uses it, so after a path changes,
        /// dependent assemblies must be rebuilt or they keep asking for the old one.
        /// </summary>
        public const string Progress_On = "UI/main/Progress_On";
        public const string Progress_Off = "UI/main/Progress_Off";
        public const string Ass_Fight_On = "UI/main/Ass_Fight_On";
        public const string Ass_Fight_Off = "UI/main/Ass_Fight_Off";
    }

    /// <summary>Pictures of "UI/common/".</summary>
    public static partial class Common
    {
        public const string Coin = "UI/common/Coin";
        public const string CoinPile = "UI/common/CoinPile";
        public const string Hammer = "UI/common/Hammer";
        public const string Cash = "UI/common/Cash";
        public const string Energy = "UI/common/Energy";
        public const string Dollar = "UI/common/Dollar";
        public const string Bar_Back = "UI/common/Bar_Back";
        public const string Bar_Fill = "UI/common/Bar_Fill";
        public const string Knob = "UI/common/Knob";
        public const string Circle = "UI/common/Circle";
        public const string RoundRect = "UI/common/RoundRect";
        public const string Ring = "UI/common/Ring";
        public const string Glow = "UI/common/Glow";
        public const string Rays = "UI/common/Rays";
        public const string Lock = "UI/common/Lock";
        /// <summary>
        /// The grey lock, star and fire are pictures with their own paths, chosen by swapping the
        /// path, whereas Materials.Image2Grey greys a widget through its material.
        /// </summary>
        public const string Lock_Grey = "UI/common/Lock_Grey";
        public const string Close = "UI/common/Close";
        public const string Check = "UI/common/Check";
        public const string Star = "UI/common/Star";
        public const string Star_Grey = "UI/common/Star_Grey";
        public const string Heart = "UI/common/Heart";
        public const string Sword = "UI/common/Sword";
        public const string Fire = "UI/common/Fire";
        public const string Fire_Grey = "UI/common/Fire_Grey";
        public const string Gift = "UI/common/Gift";
        public const string Gift_Blue = "UI/common/Gift_Blue";
        public const string Video = "UI/common/Video";
        public const string Avatar = "UI/common/Avatar";
        public const string Tap = "UI/common/Tap";
    }

    /// <summary>Pictures of "UI/buttons/".</summary>
    public static partial class Buttons
    {
        /// <summary>
        /// The six colours from Green to Purple come in pairs, the pressed picture adding
        /// "_Pressed" to the name and the path. Grey and the round buttons have a single picture,
        /// so code that picks a pressed picture by colour needs another answer for those.
        /// </summary>
        public const string Green = "UI/buttons/Green";
        public const string Green_Pressed = "UI/buttons/Green_Pressed";
        public const string Yellow = "UI/buttons/Yellow";
        public const string Yellow_Pressed = "UI/buttons/Yellow_Pressed";
        public const string Orange = "UI/buttons/Orange";
        public const string Orange_Pressed = "UI/buttons/Orange_Pressed";
        public const string Blue = "UI/buttons/Blue";
        public const string Blue_Pressed = "UI/buttons/Blue_Pressed";
        public const string Red = "UI/buttons/Red";
        public const string Red_Pressed = "UI/buttons/Red_Pressed";
        public const string Purple = "UI/buttons/Purple";
        public const string Purple_Pressed = "UI/buttons/Purple_Pressed";
        public const string Grey = "UI/buttons/Grey";
        public const string Round_Blue = "UI/buttons/Round_Blue";
        public const string Round_Green = "UI/buttons/Round_Green";
        public const string Round_Yellow = "UI/buttons/Round_Yellow";
        public const string Round_Red = "UI/buttons/Round_Red";
    }

    /// <summary>Pictures of "UI/panels/".</summary>
    public static partial class Panels
    {
        public const string Panel = "UI/panels/Panel";
        public const string Header_Orange = "UI/panels/Header_Orange";
        public const string Header_Blue = "UI/panels/Header_Blue";
        public const string Header_Purple = "UI/panels/Header_Purple";
        public const string Chip = "UI/panels/Chip";
        public const string Field = "UI/panels/Field";
    }

    /// <summary>Pictures of "UI/settings/".</summary>
    public static partial class SettingsPanel
    {
        /// <summary>
        /// C# forbids a member with the name of its enclosing class, so this constant rules out
        /// calling the group plain Settings after its folder.
        /// </summary>
        public const string Settings = "UI/settings/Settings";
        public const string Vibration_On = "UI/settings/Vibration_On";
        public const string Vibration_Off = "UI/settings/Vibration_Off";
    }

    /// <summary>Pictures of "UI/shop/".</summary>
    public static partial class Shop
    {
        public const string Card = "UI/shop/Card";
        public const string Card_Selected = "UI/shop/Card_Selected";
        public const string Card_Locked = "UI/shop/Card_Locked";
        public const string Arrow_Left = "UI/shop/Arrow_Left";
        public const string Arrow_Right = "UI/shop/Arrow_Right";
        public const string Page_On = "UI/shop/Page_On";
        public const string Page_Off = "UI/shop/Page_Off";
    }

    /// <summary>Pictures of "UI/gym/".</summary>
    public static partial class GymUi
    {
        /// <summary>
        /// GymUI declares these same two paths as JoystickBase and JoystickKnob, in a class whose
        /// name differs from this one only in case. A moved picture must be changed in both places,
        /// or the two classes point to different files.
        /// </summary>
        public const string Joystick_Base = "UI/gym/Joystick_Base";
        public const string Joystick_Knob = "UI/gym/Joystick_Knob";
    }

    /// <summary>Pictures of "UI/rank/".</summary>
    public static partial class Rank
    {
        /// <summary>
        /// The ranks are six separate constants, not one "{0}" format with a PathRange, so a number
        /// cannot be filled in: code must map rank 1 to Rank_1 and so on, and a seventh rank needs
        /// its own constant.
        /// </summary>
        public const string Rank_1 = "UI/rank/Rank_1";
        public const string Rank_2 = "UI/rank/Rank_2";
        public const string Rank_3 = "UI/rank/Rank_3";
        public const string Rank_4 = "UI/rank/Rank_4";
        public const string Rank_5 = "UI/rank/Rank_5";
        public const string Rank_6 = "UI/rank/Rank_6";
    }

    /// <summary>Pictures of "UI/fight/".</summary>
    public static partial class Fight
    {
        public const string Gauge_Segment = "UI/fight/Gauge_Segment";
        public const string Gauge_Frame = "UI/fight/Gauge_Frame";
        public const string Needle = "UI/fight/Needle";
        public const string Reward_Wheel = "UI/fight/Reward_Wheel";
    }

    /// <summary>Pictures of "UI/finish/".</summary>
    public static partial class Finish
    {
        public const string Boss_Dial = "UI/finish/Boss_Dial";
    }
}
