using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Hands the keyboard's typed characters and editing keys to the game's focused input field
/// (<see cref="EventSystem.SubmitText"/>, <see cref="EventSystem.SubmitKey"/>). The window loop calls
/// <see cref="Pump"/> once per frame before ticking; held Backspace repeats.
/// </summary>
public static class KeyboardText
{
    public static void Pump(GameRuntime runtime)
    {
        EventSystem? es = runtime.FindSystem<EventSystem>();
        Span<char> one = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (es is null || cp < 32 || cp > 0xFFFF) continue;
            one[0] = (char)cp;
            es.SubmitText(one[..1]);
        }
        if (es is null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) es.SubmitKey(TextKey.Backspace);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) es.SubmitKey(TextKey.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) es.SubmitKey(TextKey.Escape);
    }
}
