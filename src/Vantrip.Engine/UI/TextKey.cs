namespace Vantrip.Engine.UI;

/// <summary>Editing keys the host passes to the focused input field (<see cref="EventSystem.SubmitKey"/>).</summary>
public enum TextKey
{
    /// <summary>Deletes the last character.</summary>
    Backspace = 1,

    /// <summary>Ends editing (onEndEdit).</summary>
    Enter = 2,

    /// <summary>Ends editing too: the typed text is kept.</summary>
    Escape = 3,
}
