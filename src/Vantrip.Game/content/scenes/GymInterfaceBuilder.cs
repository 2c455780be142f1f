using Vantrip.Engine.UI;
using Vantrip.Game.Content;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The gym scene's interface root, with a way back to the runner until the gym's exit spot exists.</summary>
public static class GymInterfaceBuilder
{
    public static GameObject Build()
    {
        Canvas canvas = UiFactory.CreateCanvas("IOUI");

        Button back = UiFactory.CreateButton("BackToRun", canvas.transform, Resources.Load<Sprite>(ResourcePaths.Buttons.Orange), "RUN",
            Vector2.Zero, new Vector2(260f, 130f), 56);
        UiFactory.Place(back.GetComponent<RectTransform>()!, new Vector2(0f, 0f), new Vector2(60f, 300f), new Vector2(260f, 130f));
        GymExitButton exit = back.gameObject.AddComponent<GymExitButton>();
        exit.button = back;
        return canvas.gameObject;
    }
}
