/*
 * Serves one lookup path, GetStatic("currentActivity") and then Call("getApplication") on the
 * result, from two objects built once in the constructor, so repeated lookups return the same
 * instances; any other member request throws InvalidOperationException.
 */
namespace Vantrip.Game.Services.JavaBridge;

/// <summary>
/// The engine's player class on the Java side: its "currentActivity" field is the running activity, whose
/// "getApplication" gives the application object. On the desktop both are small stand-ins.
/// </summary>
public sealed class DesktopGamePlayerClass : IJavaClass
{
    public const string Name = "com.vantrip.engine.GamePlayer";

    private readonly DesktopJavaObject _activity;

    public DesktopGamePlayerClass(string applicationName)
    {
        // Built first because the activity must hold it; its own null application ends the chain,
        // so "getApplication" called on it throws.
        var application = new DesktopJavaObject("android.app.Application(" + applicationName + ")", null);
        _activity = new DesktopJavaObject("android.app.Activity(" + applicationName + ")", application);
    }

    public string ClassName => Name;

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown name throws instead of returning null.
    /// </summary>
    public object? GetStatic(string field) =>
        field == "currentActivity" ? _activity : throw new InvalidOperationException($"no static field {Name}.{field}");

    public void SetStatic(string field, object? value) =>
        throw new InvalidOperationException($"static field {Name}.{field} cannot be set");

    public object? CallStatic(string method, object?[] args) =>
        throw new InvalidOperationException($"no static method {Name}.{method}");

    private sealed class DesktopJavaObject(string text, IJavaObject? application) : IJavaObject
    {
        /// <summary>
        /// Name, empty argument list and a held application must all match: "getApplication" with
        /// one argument throws too.
        /// </summary>
        public object? Call(string method, object?[] args) =>
            method == "getApplication" && args.Length == 0 && application is not null
                ? application
                : throw new InvalidOperationException($"no method {method} with {args.Length} arguments on {text}");

        public string ToText() => text;
    }
}
