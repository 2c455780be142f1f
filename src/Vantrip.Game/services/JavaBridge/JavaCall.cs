using System.Globalization;
using System.Text;

namespace Vantrip.Game.Services.JavaBridge;

/// <summary>One call a desktop Java stand-in received: its kind ("SetStatic", "GetStatic", "CallStatic"), the
/// member and the arguments with their types. Secrets are recorded as "(hidden)".</summary>
public sealed record JavaCall(string Kind, string Member, IReadOnlyList<object?> Args)
{
    /// <summary>"CallStatic SetMsgInt(client_time, 1700000000:Int32)".</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(Kind).Append(' ').Append(Member).Append('(');
        for (int i = 0; i < Args.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            object? a = Args[i];
            switch (a)
            {
                case null: sb.Append("null"); break;
                case string s: sb.Append(s); break;
                case IFormattable f: sb.Append(f.ToString(null, CultureInfo.InvariantCulture)).Append(':').Append(a.GetType().Name); break;
                default: sb.Append(a); break;
            }
        }
        return sb.Append(')').ToString();
    }
}
