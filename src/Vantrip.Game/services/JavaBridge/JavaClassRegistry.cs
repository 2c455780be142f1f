namespace Vantrip.Game.Services.JavaBridge;

/// <summary>The Java classes one running game can reach, by full class name.</summary>
public sealed class JavaClassRegistry
{
    private readonly Dictionary<string, IJavaClass> _classes = new(StringComparer.Ordinal);

    /// <summary>Makes a class reachable; a class of the same name is replaced.</summary>
    public void Register(IJavaClass javaClass) => _classes[javaClass.ClassName] = javaClass;

    /// <summary>The class of that name.</summary>
    /// <exception cref="InvalidOperationException">No such class, as Java's class-not-found.</exception>
    public IJavaClass Find(string className) =>
        _classes.TryGetValue(className, out IJavaClass? c) ? c
            : throw new InvalidOperationException($"java class not found: {className}");
}
