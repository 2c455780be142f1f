/*
 * Checks the girl's body apart from the course: the limits of her weight, the blend shape that
 * shows it, the praise for a streak of eating and the timed eating hint. Each test creates a game,
 * enters it, and only then builds a girl with MakeBody, which also hands out the mesh and the
 * praise label to inspect. The Player alias stands after the namespace line on purpose, since the
 * bare name would otherwise mean the enclosing Player namespace.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

using Player = Vantrip.Game.Runner.Player.Player;

public class PlayerBodyTests
{
    /// <summary>
    /// Weight is held between 0 and 32, and fatness is that share in percent: 16 gives 50, and 40
    /// is cut to 32 and gives 100.
    /// </summary>
    [Theory]
    [InlineData(40f, 32f, 100f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(16f, 16f, 50f)]
    public void WeightStaysWithinTheBodyWidensItAndIsAnnounced(float set, float kept, float fatness)
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();
        Player girl = MakeBody(out SkinnedMeshRenderer body, out _);
        var heard = new List<object?>();
        // Listening starts after the girl is built, so the list holds only what the assignment
        // announces: one event carrying the limited value, not the requested one.
        EventManager.Instance!.AddListener(GameEvent.OnPlayerWeightChange, (e, sender, value) => heard.Add(value));

        girl.Weight = set;

        Assert.Equal(kept, girl.Weight);
        Assert.Equal(fatness, body.GetBlendShapeWeight(1), 3);
        Assert.Equal([(object)kept], heard);
    }

    [Fact]
    public void TheBodyStartsAtTwoAndIsTheGameManagersGirl()
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();

        Player girl = MakeBody(out SkinnedMeshRenderer body, out _);

        Assert.Equal(2f, girl.Weight);
        // No frame has run, so the starting weight must already have reached the mesh, at 6.25
        // percent.
        Assert.Equal(2f / 32f * 100f, body.GetBlendShapeWeight(1), 3);
        Assert.Same(girl, GameManager.Instance!.Player);
    }

    [Fact]
    public void TenUnitsEatenInARowBringThePraiseOnTheNextFrame()
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();
        Player girl = MakeBody(out _, out PraiseLabel praise);
        game.RunFrames(1);

        girl.SetWeight(3f);
        game.RunFrames(1);
        girl.SetWeight(3f);
        game.RunFrames(1);
        // 3 + 3 + 4 completes the streak of ten, and the starting weight of 2 makes 12. The praise
        // waits for the next frame, which also resets the streak.
        girl.SetWeight(4f);

        Assert.Equal(12f, girl.Weight);
        Assert.False(praise.gameObject.activeSelf);
        game.RunFrames(1);
        Assert.True(praise.gameObject.activeSelf);
        Assert.Contains(praise.complimetTxt, GameFormula.complimentTextArray);
        Assert.Equal(0, girl.continuous);
        Assert.False(girl.isContinuous);
    }

    /// <summary>
    /// The streak has no lower limit, unlike the weight: -5 takes it from 1 to -4, while 2 - 5 is
    /// held at 0. With 2.9 the streak grows by 2 and the weight by the full 2.9.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1, -4, 0f)]
    [InlineData(2.9f, 1, 3, 4.9f)]
    public void OnlyTheWholePartOfAFoodCountsTowardTheStreak(float food, int before, int after, float weight)
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();
        Player girl = MakeBody(out _, out PraiseLabel praise);
        girl.continuous = before;

        girl.SetWeight(food);
        game.RunFrames(2);

        Assert.Equal(after, girl.continuous);
        Assert.Equal(weight, girl.Weight, 4);
        Assert.False(praise.gameObject.activeSelf);
    }

    [Fact]
    public void TheEatHintStaysThreeSecondsOfRealTimeWhateverTheGameClock()
    {
        using var game = RunnerTestGame.Create(out _);
        using var entered = game.Enter();
        Player girl = MakeBody(out _, out _);
        game.Time.timeScale = 0.25f;

        girl.ShowEatFoodTip(true);
        Assert.True(girl.eatFoodLeftTip!.activeSelf);
        Assert.False(girl.eatFoodRightTip!.activeSelf);

        // Three seconds are 180 frames, so the hint is still up after 179 and gone after 181. On
        // the game clock at a quarter speed only about 0.75 s would have passed.
        game.RunFrames(179);
        Assert.True(girl.eatFoodLeftTip.activeSelf);
        game.RunFrames(2);
        Assert.False(girl.eatFoodLeftTip.activeSelf);
    }

    /// <summary>A girl's body as the runner scene authors it: a fatness mesh, two hints and a praise pop-up.</summary>
    private static Player MakeBody(out SkinnedMeshRenderer body, out PraiseLabel praise)
    {
        // A lambda cannot capture out parameters, so the parts are kept in locals. They are filled
        // when Instantiate runs the prefab's builder and must not be read before that.
        SkinnedMeshRenderer? madeBody = null;
        PraiseLabel? madePraise = null;
        var prefab = new Prefab("Girl", root =>
        {
            var mesh = new GameObject("Body");
            mesh.transform.SetParent(root.transform, false);
            madeBody = mesh.AddComponent<SkinnedMeshRenderer>();
            var left = new GameObject("EatLeft");
            left.transform.SetParent(root.transform, false);
            left.SetActive(false);
            var right = new GameObject("EatRight");
            right.transform.SetParent(root.transform, false);
            right.SetActive(false);
            var label = new GameObject("Praise");
            madePraise = label.AddComponent<PraiseLabel>();
            label.SetActive(false);
            Player girl = root.AddComponent<Player>();
            girl.bodyRenderer = madeBody;
            girl.eatFoodLeftTip = left;
            girl.eatFoodRightTip = right;
            girl.compliment = madePraise;
        });
        Player made = EngineObject.Instantiate(prefab).GetComponent<Player>()!;
        body = madeBody!;
        praise = madePraise!;
        return made;
    }
}
