using System.Globalization;
using Vantrip.Engine.Cameras;
using Vantrip.Game.Content;
using Vantrip.Game.Runner.Finale;
using Vantrip.Game.Services;

namespace Vantrip.Game.Shell;

public partial class MainScene
{
    public const string LevelPathFormat = ResourcePaths.Prefabs.LevelFormat;
    public const string RunwayPath = ResourcePaths.Prefabs.FinishGameAss;
    public const string DuelPath = ResourcePaths.Prefabs.FinishFightTweark;
    public const string ArenaPathFormat = ResourcePaths.Prefabs.FinishArenaFormat;

    /// <summary>The template that level <paramref name="level"/> (from 1) plays: 1..maxLevel, then round again.</summary>
    public static int TemplateFor(int level, int maxLevel)
    {
        if (level <= maxLevel) return level;
        int t = level - maxLevel * (level / maxLevel);
        return t == 0 ? maxLevel : t;
    }

    /// <summary>The home stage of a boss level: 1, 2, 3 for levels 3, 6, 9, then round again from 12.</summary>
    public static int ArenaFor(int level) => (level / GameFormula.bossLevel - 1) % 3 + 1;

    /// <summary>Builds the level of the profile's level number with its finish.</summary>
    public void LoadLevel()
    {
        // A level always starts at normal speed, whatever the last one left (a run-up ends in slow motion).
        Time.timeScale = 1f;
        int level = Level;
        int template = TemplateFor(level, maxLevel);
        GameServices.Current.Analytics.AddProgressionEvent(ProgressionStatus.Start, ProgressionName(level));

        Prefab? prefab = Resources.Load<Prefab>(string.Format(CultureInfo.InvariantCulture, LevelPathFormat, template));
        if (prefab is null) return;
        GameObject levelObject = Instantiate(prefab);
        levelObject.transform.SetParent(null);
        levelObject.transform.position = Vector3.Zero;
        LevelManager? manager = levelObject.GetComponent<LevelManager>();
        Transform? finish = manager != null ? manager.finishPoint : null;
        Vector3 at = finish != null ? finish.position : levelObject.transform.position;

        if (!IsBossLevel(level))
        {
            Prefab? runway = Resources.Load<Prefab>(RunwayPath);
            if (runway is null) return;
            GameObject runwayObject = Instantiate(runway, levelObject.transform);
            runwayObject.transform.position = at;
            finishGameAss = runwayObject.GetComponent<FinishGameAss>();
            return;
        }

        Prefab? duel = Resources.Load<Prefab>(DuelPath);
        if (duel is null) return;
        GameObject duelObject = Instantiate(duel, levelObject.transform);
        duelObject.transform.position = at;
        Fight? fight = duelObject.GetComponent<Fight>();
        if (fight == null) return;
        fight.twerkBattle = twerkBattle;
        fight.ccb = mainCamera != null ? mainCamera.GetComponent<CameraBrain>() : null;

        string arenaPath = string.Format(CultureInfo.InvariantCulture, ArenaPathFormat, ArenaFor(level) + 5);
        Prefab? arena = Resources.Load<Prefab>(arenaPath);
        if (arena is null) return;
        GameObject home = Instantiate(arena, duelObject.transform);
        home.transform.position = fight.finishPalitra != null ? fight.finishPalitra.position : duelObject.transform.position;
        fight.home = home;
    }

    /// <summary>The analytics name of a level: "Level_7" (the level number, not the template).</summary>
    public static string ProgressionName(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);
}
