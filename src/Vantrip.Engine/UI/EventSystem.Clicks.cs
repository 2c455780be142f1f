namespace Vantrip.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Raised for every click a button takes, just before its <see cref="Button.onClick"/> runs (at the frame's
    /// start, while the pointer is handled). Clicks on a button that is not interactable are not raised; a
    /// button's onClick called from code is not a click. Lets game-wide feedback (a tap sound) follow every button.
    /// </summary>
    public event Action<Button>? buttonClicked;

    internal void RaiseButtonClicked(Button button) => buttonClicked?.Invoke(button);
}
