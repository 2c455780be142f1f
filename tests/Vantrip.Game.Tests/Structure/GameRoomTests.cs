using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Structure;

/// <summary>
/// Pins which rooms (namespaces) of the game may use which, read from the compiled game rather than its source.
/// The engine and .NET are below every room and are not listed.
/// </summary>
public class GameRoomTests
{
    private const string Game = "Vantrip.Game";

    // The rule, from the bottom up:
    // - Kits are the authored building blocks every room draws with: the resource paths ("Content"), pictures,
    //   people and the screen builder. A kit uses only the kits listed before it.
    // - Services (the desktop stand-ins of the outside services) use only kits; the ad layer uses the services;
    //   the shell (start-up, singletons, buses, profile, level flow) uses both.
    // - Sound sits on the shell: it listens to the buses, the haptic cues and the ads, and every playing room above
    //   may name a moment to it in one call.
    // - Runner.Player is the base of the runner: the course, the finales and the menus reach the girl and the
    //   gauges and pop-ups she drives through her interfaces, never the other way. Each runner room may use the
    //   runner rooms before it.
    // - The gym's simulation may use the girl (the gym player wears her skins). The gym's two rooms make one mode:
    //   the simulation's registry and trigger spots hold the joystick, the camera rig and the panels of the
    //   interface, and the interface reads the simulation, so each may use the other. Neither knows the runner's
    //   course, finales or menus.
    // - Autoplay is a development aid that plays the runner: it may read every playing room, and nothing but
    //   the scene that installs it knows it.
    // - Composition content (levels, skins, course pieces, scenes, gallery) puts the rooms together and may use
    //   every playing room; among themselves each uses only those listed before it. Nothing playing uses them.
    // - The boot is the host's door and composes everything.
    // A new room gets a line here; a use that breaks the rule gets an entry in Crossings only with its reason.
    private static readonly string[] Kits = ["Content", "Content.Pictures", "Content.People", "Content.Screens"];
    private static readonly string[] Lower = [.. Kits, "Services", "Ads", "Shell", "Sound"];
    private static readonly string[] Playing =
        [.. Lower, "Runner.Player", "Runner.Course", "Runner.Finale", "Runner.Menus", "Gym.Sim", "Gym.UI", "Autoplay"];

    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Content"] = [],
        ["Content.Pictures"] = ["Content"],
        ["Content.People"] = ["Content", "Content.Pictures"],
        ["Content.Screens"] = ["Content", "Content.Pictures"],
        ["Services"] = Kits,
        ["Ads"] = [.. Kits, "Services"],
        ["Shell"] = [.. Kits, "Services", "Ads"],
        ["Sound"] = [.. Kits, "Services", "Ads", "Shell"],
        ["Runner.Player"] = Lower,
        ["Runner.Course"] = [.. Lower, "Runner.Player"],
        ["Runner.Finale"] = [.. Lower, "Runner.Player", "Runner.Course"],
        ["Runner.Menus"] = [.. Lower, "Runner.Player", "Runner.Course", "Runner.Finale"],
        ["Gym.Sim"] = [.. Lower, "Runner.Player", "Gym.UI"],
        ["Gym.UI"] = [.. Lower, "Runner.Player", "Gym.Sim"],
        ["Autoplay"] = [.. Lower, "Runner.Player", "Runner.Course", "Runner.Finale", "Runner.Menus", "Gym.Sim", "Gym.UI"],
        ["Content.Levels"] = Playing,
        ["Content.Skins"] = [.. Playing, "Content.Levels"],
        ["Content.Course"] = [.. Playing, "Content.Levels", "Content.Skins"],
        ["Content.Finale"] = [.. Playing, "Content.Levels", "Content.Skins", "Content.Course"],
        ["Content.GymPeople"] = [.. Playing, "Content.Skins"],
        ["Content.Gym"] = [.. Playing, "Content.Skins", "Content.Course", "Content.GymPeople"],
        ["Content.Scenes"] = [.. Playing, "Content.Levels", "Content.Skins", "Content.Course", "Content.Finale", "Content.GymPeople", "Content.Gym"],
        ["Content.Gallery"] = [.. Playing, "Content.Levels", "Content.Skins", "Content.Course", "Content.Finale", "Content.GymPeople", "Content.Gym",
            "Content.Scenes"],
        ["Content.LevelView"] = [.. Playing, "Content.Levels", "Content.Skins", "Content.Course"],
        ["Boot"] = [.. Playing, "Content.Levels", "Content.Skins", "Content.Course", "Content.Finale", "Content.GymPeople", "Content.Gym",
            "Content.Scenes", "Content.Gallery"],
    };

    // Uses against the rule that the game's design asks for, each with its reason: (type, room it may use).
    private static readonly (string Type, string Room, string Why)[] Crossings =
    [
        ("Shell.MainScene", "Runner.Player", "the level flow places the girl and follows her road"),
        ("Shell.MainScene", "Runner.Finale", "the level flow attaches the finish runway or the boss stage"),
        ("Shell.MainScene", "Runner.Menus", "the level flow opens the win, boss-win and lose pages"),
        ("Shell.GameManager", "Runner.Player", "the persistent manager holds the girl and hands out skin records"),
        ("Shell.UIFitnessButton", "Gym.Sim", "the gym button switches the mode; GameManagerIO switches the gym's side"),
        ("Shell.TestButton", "Gym.Sim", "the debug buttons add gym cash, hammers and energy through the gym save"),
        ("Content.Course.RunnerScene", "Boot", "the runner scene reads the start options (autoplay)"),
        ("Content.Scenes.SplashSceneBuilder", "Boot", "the splash reads the start options (its wait)"),
        ("Content.LevelView.LevelViewScene", "Boot", "the level viewer shows the start level (--level)"),
        ("Content.LevelView.AutoplayPath", "Boot", "the level viewer boots a headless run of its own to record the girl's path"),
        ("Content.Gym.GymBuilder", "Boot", "the gym scene reads the start options (open the gym at start, autoplay)"),
    ];

    [Fact]
    public void EveryRoomUsesOnlyTheRoomsBelowIt()
    {
        Dictionary<string, HashSet<string>> uses = TypeUses.Read(typeof(GameManager).Assembly);
        var faults = new List<string>();
        foreach ((string type, HashSet<string> used) in uses)
        {
            if (!IsGame(type)) continue; // compiler-made holders outside any namespace
            string from = RoomOf(type);
            if (!MayUse.TryGetValue(from, out string[]? allowed))
            {
                faults.Add($"{type}: room {from} has no line in the table");
                continue;
            }
            foreach (string target in used)
            {
                if (!IsGame(target)) continue;
                string to = RoomOf(target);
                if (to == from || Array.IndexOf(allowed, to) >= 0 || IsCrossing(type, to)) continue;
                faults.Add($"{type} ({from}) uses {target} ({to})");
            }
        }
        faults.Sort(StringComparer.Ordinal);
        Assert.True(faults.Count == 0, "uses against the room table:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void TheReaderSeesUsesInsideMethodBodies()
    {
        // The pilot names the power bar only inside a method, as a generic argument and a local.
        Dictionary<string, HashSet<string>> uses = TypeUses.Read(typeof(GameManager).Assembly);
        Assert.Contains("Vantrip.Game.Runner.Finale.PowerBat", uses["Vantrip.Game.Autoplay.AutoplayPilot"]);
        Assert.DoesNotContain("Vantrip.Game.Autoplay.AutoplayPilot", uses["Vantrip.Game.Autoplay.AutoplayPilot"]);
    }

    private static bool IsGame(string type) => type.StartsWith(Game + ".", StringComparison.Ordinal);

    private static bool IsCrossing(string type, string room)
    {
        foreach ((string t, string r, _) in Crossings)
            if (r == room && type == Game + "." + t) return true;
        return false;
    }

    // The room of a type: its namespace below "Vantrip.Game", cut to two parts for the runner, the gym and the
    // content and to one part elsewhere (the services' own folders are one room); the boot when it has none.
    private static string RoomOf(string type)
    {
        string[] parts = type[(Game.Length + 1)..].Split('.');
        if (parts.Length == 1) return "Boot";
        string first = parts[0];
        if (first is "Runner" or "Gym" or "Content" && parts.Length > 2) return first + "." + parts[1];
        return first;
    }
}
