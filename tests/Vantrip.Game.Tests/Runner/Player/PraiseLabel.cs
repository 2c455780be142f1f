using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

/// <summary>A praise pop-up for tests: remembers the text it was given.</summary>
public sealed class PraiseLabel : MonoBehaviour, IPraise
{
    public string complimetTxt { get; set; } = "";
}
