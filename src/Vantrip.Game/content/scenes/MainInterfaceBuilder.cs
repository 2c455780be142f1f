using Vantrip.Engine.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The runner scene's interface root (the canvas that carries <see cref="MainScene"/>) with the gym button and
/// its hint, and in development builds the level debug tools.
/// </summary>
public static class MainInterfaceBuilder
{
    /// <summary>How far the gym hint bobs up, in canvas units.</summary>
    public const float HintBob = 26f;

    public static Canvas Build()
    {
        Canvas canvas = UiFactory.CreateCanvas("MainUI");
        canvas.gameObject.AddComponent<MainScene>();
        BuildGymButton(canvas.transform);
        if (Application.isDebugBuild) BuildDebugTools(canvas.transform);
        return canvas;
    }

    private static void BuildGymButton(Transform root)
    {
        Button button = UiFactory.CreateButton("FitnessButton", root, Resources.Load<Sprite>("UI/buttons/Round_Blue"), "GYM",
            Vector2.Zero, new Vector2(230f, 230f), 62);
        UiFactory.Place(button.GetComponent<RectTransform>()!, new Vector2(1f, 0f), new Vector2(-60f, 300f), new Vector2(230f, 230f));

        Image tip = UiFactory.CreateImage("FitnessTip", button.transform, Resources.Load<Sprite>("UI/panels/Chip"),
            new Vector2(0f, 190f), new Vector2(230f, 96f), Color.FromHex("#FFD84D"));
        tip.raycastTarget = false;
        UiFactory.CreateText("Text", tip.transform, "NEW!", 52, Vector2.Zero, new Vector2(220f, 90f));
        tip.rectTransform.ForceUpdateRectTransforms();
        UIEnterFitnessTween bob = tip.gameObject.AddComponent<UIEnterFitnessTween>();
        bob.endValue = tip.transform.localPosition + new Vector3(0f, HintBob, 0f);

        UIFitnessButton fitness = button.gameObject.AddComponent<UIFitnessButton>();
        fitness.fitnessTip = tip.gameObject;
        fitness.enterFitnessButton = button;
    }

    private static void BuildDebugTools(Transform root)
    {
        InputField field = UiFactory.CreateInputField("levelSkip", root, Resources.Load<Sprite>("UI/panels/Field"),
            Vector2.Zero, new Vector2(260f, 100f), "Level", 44);
        field.contentType = InputContentType.IntegerNumber;
        UiFactory.Place(field.GetComponent<RectTransform>()!, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(260f, 100f));
        levelSkip skip = field.gameObject.AddComponent<levelSkip>();
        Button go = UiFactory.CreateButton("Go", field.transform, Resources.Load<Sprite>("UI/buttons/Green"), "GO",
            new Vector2(210f, 0f), new Vector2(140f, 100f), 44);
        go.onClick.AddListener(skip.Skip);

        Button next = UiFactory.CreateButton("NextLevel", root, Resources.Load<Sprite>("UI/buttons/Purple"), "NEXT",
            Vector2.Zero, new Vector2(200f, 100f), 44);
        UiFactory.Place(next.GetComponent<RectTransform>()!, new Vector2(0f, 1f), new Vector2(40f, -160f), new Vector2(200f, 100f));
        TestButton tools = next.gameObject.AddComponent<TestButton>();
        next.onClick.AddListener(tools.NextLevel);
    }
}
