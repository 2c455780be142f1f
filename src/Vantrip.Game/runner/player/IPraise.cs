namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The praise pop-up: callers set the text, then show the pop-up's object; it plays and hides itself.
/// </summary>
public interface IPraise
{
    /// <summary>The text the next showing displays.</summary>
    string complimetTxt { get; set; }
}
