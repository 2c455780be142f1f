namespace Vantrip.Game.Services.JavaBridge;

/// <summary>The far side of a Java object: instance calls and its text form.</summary>
public interface IJavaObject
{
    /// <summary>Calls an instance method; the arguments' types pick the overload, as Java does.</summary>
    object? Call(string method, object?[] args);

    /// <summary>What Java's <c>toString</c> gives.</summary>
    string ToText();
}
