namespace Vantrip.Engine.UI.Layout;

/// <summary>
/// A screen layout that cannot be read or built: the message names the screen, the widget's path inside it and
/// the key, picture, behaviour, member or operation at fault.
/// </summary>
public sealed class ScreenLayoutException : Exception
{
    public ScreenLayoutException(string message) : base(message) { }

    public ScreenLayoutException(string message, Exception inner) : base(message, inner) { }
}
