/*
 * Checks the built-in level templates and how broken level data is refused. Load reads a template
 * by its number, Parse takes raw JSON and throws InvalidDataException with the reason, and Prefab
 * with Instantiate turns accepted data into a level. Errors thus surface at two stages: bad values
 * while parsing, an unknown piece type only while building.
 */
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Levels;

namespace Vantrip.Game.Tests.Runner.Levels;

public class LevelCatalogTests
{
    /// <summary>
    /// The kinds counted as hazards, each of which some template must use. Other types, such as
    /// gates, are seen but not counted, and a new obstacle left out of this list would be neither
    /// required nor counted.
    /// </summary>
    private static readonly string[] Obstacles =
    [
        "cheese", "fan", "fanDown", "trampoline", "spring", "treadmill", "glass", "beam", "bars", "spinner", "wall",
        "conveyor", "puncher", "dancer", "punchwall",
    ];

    [Fact]
    public void TheTemplatesTogetherUseEveryKindOfObstacleAndGetHarder()
    {
        var seen = new HashSet<string>();
        int firstHalf = 0, secondHalf = 0;
        for (int t = 1; t <= LevelCatalog.TemplateCount; t++)
        {
            LevelData data = LevelCatalog.Load(t);
            Assert.Equal(t, data.template);
            Assert.True(data.spawn < data.finish);
            Assert.NotEmpty(data.plan);
            int hazards = 0;
            foreach (LevelPiece p in data.pieces)
            {
                seen.Add(p.type);
                if (Array.IndexOf(Obstacles, p.type) >= 0) hazards++;
            }
            // Plan points are pairs, and the second number must stay within 3.3 of zero.
            foreach (float[] point in data.plan) Assert.InRange(point[1], -3.3f, 3.3f);
            if (t <= 10) firstHalf += hazards;
            else secondHalf += hazards;
        }
        foreach (string kind in Obstacles) Assert.Contains(kind, seen);
        Assert.Contains("gate", seen);
        // Totals are compared, not each level with the one before, so a single easier late level
        // is allowed.
        Assert.True(secondHalf > firstHalf, $"later levels hold {secondHalf} hazards, earlier {firstHalf}");
    }

    /// <summary>
    /// Each reason is a fragment the message must contain; where one value is at fault it gives the
    /// path to it, such as pieces[0].step. Foods from 0 to 4000 at a step of 0.1 would be some
    /// 40000, far above the limit of 500.
    /// </summary>
    [Theory]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":1}", "the finish lies before the start")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":", "is not valid")]
    [InlineData("null", "is empty")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":null}", "level_03.json: pieces is missing (null)")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"plan\":null}", "level_03.json: plan is missing (null)")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"plan\":[[1]]}", "level_03.json: plan[0] must be a pair")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[null]}", "level_03.json: pieces[0] is null")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":3e9}", "level_03.json: finish must be from")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"width\":0}", "level_03.json: width must be from 1 to 40, not 0")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"foods\",\"from\":0,\"to\":4000,\"step\":0.1}]}",
        "level_03.json: pieces[0].step puts more than 500 foods")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"foods\",\"step\":0}]}", "pieces[0].step must be from 0.1")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"gate\",\"leftLane\":{\"count\":2000000000}}]}",
        "level_03.json: pieces[0].leftLane.count must be from 0 to 50")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"cheese\",\"holes\":null}]}", "pieces[0].holes is missing (null)")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"bars\",\"foods\":[null]}]}", "pieces[0].foods[0] is null")]
    [InlineData("{\"template\":3,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":null}]}", "pieces[0].type is null")]
    public void ABrokenLevelFileSaysWhatIsWrong(string json, string reason)
    {
        var ex = Assert.Throws<InvalidDataException>(() => LevelCatalog.Parse(json, 3));
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void AnUnknownPieceStopsTheBuildWithItsName()
    {
        using var g = new Vantrip.Engine.Core.GameRuntime();
        // Instantiate builds engine objects, so a runtime is entered first; the scope is left
        // before the runtime is disposed, in reverse order of declaration.
        using var _ = g.Enter();
        LevelData data = LevelCatalog.Parse("{\"template\":5,\"spawn\":2,\"finish\":30,\"pieces\":[{\"type\":\"volcano\",\"z\":9}]}");
        var ex = Assert.Throws<InvalidDataException>(() => Vantrip.Engine.Core.EngineObject.Instantiate(LevelCatalog.Prefab(data)));
        Assert.Equal("level template 5: unknown piece type \"volcano\" at z 9", ex.Message);
    }

    [Fact]
    public void EveryBuiltInTemplateKeepsTheBoundsOfALevel()
    {
        // There is no assertion here: the test passes as long as neither Load nor Check throws.
        for (int t = 1; t <= LevelCatalog.TemplateCount; t++)
            LevelCheck.Check(LevelCatalog.Load(t), LevelCatalog.FileName(t));
    }
}
