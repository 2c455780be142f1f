using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// What the shell adds to the runner's main screen once it is built: the gym button's behaviour and its
/// level-7 hint, and in development builds the level debug tools.
/// </summary>
public static class MainScreenExtras
{
    /// <summary>How far the gym hint bobs up, in canvas units.</summary>
    public const float HintBob = 26f;

    /// <summary>Furnishes the main screen of the runner scene being built.</summary>
    public static void Add(MainScene main)
    {
        if (main.fitnessButton?.GetComponent<Button>() is { } button) FurnishGymButton(button);
        if (Application.isDebugBuild) BuildDebugTools(main.transform);
    }

    private static void FurnishGymButton(Button button)
    {
        Vector2 size = button.GetComponent<RectTransform>()!.sizeDelta;
        Image tip = UiFactory.CreateImage("FitnessTip", button.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Red),
            new Vector2(0f, size.Y * 0.5f + 60f), new Vector2(190f, 90f));
        tip.raycastTarget = false;
        UiFactory.CreateText("Text", tip.transform, "NEW!", 46, new Vector2(0f, 6f), new Vector2(180f, 80f));
        tip.rectTransform.ForceUpdateRectTransforms();
        UIEnterFitnessTween bob = tip.gameObject.AddComponent<UIEnterFitnessTween>();
        bob.endValue = tip.transform.localPosition + new Vector3(0f, HintBob, 0f);

        UIFitnessButton fitness = button.gameObject.AddComponent<UIFitnessButton>();
        fitness.fitnessTip = tip.gameObject;
        fitness.enterFitnessButton = button;
    }

    private static void BuildDebugTools(Transform root)
    {
        var topLeft = new Vector2(0f, 1f);
        InputField field = UiFactory.CreateInputField("levelSkip", root, Resources.Load<Sprite>(ResourcePaths.Panels.Field),
            Vector2.Zero, new Vector2(240f, 96f), "Level", 42);
        field.contentType = InputContentType.IntegerNumber;
        UiFactory.Place(field.GetComponent<RectTransform>()!, topLeft, new Vector2(30f, -470f), new Vector2(240f, 96f));
        levelSkip skip = field.gameObject.AddComponent<levelSkip>();
        Button go = UiFactory.CreateButton("Go", field.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Green), "GO",
            new Vector2(195f, 0f), new Vector2(130f, 96f), 42);
        go.onClick.AddListener(skip.Skip);

        Button next = UiFactory.CreateButton("NextLevel", root, Resources.Load<Sprite>(ResourcePaths.Buttons.Purple), "NEXT",
            Vector2.Zero, new Vector2(200f, 96f), 42);
        UiFactory.Place(next.GetComponent<RectTransform>()!, topLeft, new Vector2(30f, -580f), new Vector2(200f, 96f));
        TestButton tools = next.gameObject.AddComponent<TestButton>();
        next.onClick.AddListener(tools.NextLevel);
    }
}
