namespace Vantrip.Game.Services.JavaBridge;

/// <summary>The far side of a Java class: its static fields and static methods.</summary>
public interface IJavaClass
{
    /// <summary>The class's full name, "com.example.Thing".</summary>
    string ClassName { get; }

    object? GetStatic(string field);

    void SetStatic(string field, object? value);

    /// <summary>Calls a static method; the arguments' types pick the overload, as Java does.</summary>
    object? CallStatic(string method, object?[] args);
}
