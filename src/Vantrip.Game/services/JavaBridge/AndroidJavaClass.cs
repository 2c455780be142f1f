namespace Vantrip.Game.Services.JavaBridge;

/// <summary>
/// A handle on a Java class by its full name, for its static fields and methods. On the desktop the classes are
/// the stand-ins registered in <see cref="GameServices.JavaClasses"/>.
/// </summary>
public sealed class AndroidJavaClass : AndroidJavaObject
{
    private readonly IJavaClass _class;

    /// <exception cref="InvalidOperationException">No class of that name can be reached.</exception>
    public AndroidJavaClass(string className) : this(GameServices.Current.JavaClasses, className) { }

    public AndroidJavaClass(JavaClassRegistry registry, string className) => _class = registry.Find(className);

    public string ClassName => _class.ClassName;

    /// <summary>Reads a static field: an object field comes back as a handle, numbers and texts as they are.</summary>
    public T GetStatic<T>(string field) => Convert<T>(_class.GetStatic(field), field);

    /// <summary>Sets a static field of object, 64-bit int or text type.</summary>
    public void SetStatic<T>(string field, T value) => _class.SetStatic(field, Unwrap(value));

    /// <summary>Calls a static method with boxed arguments (texts and numbers; their types pick the overload).</summary>
    public void CallStatic(string method, params object?[] args)
    {
        for (int i = 0; i < args.Length; i++) args[i] = Unwrap(args[i]);
        _class.CallStatic(method, args);
    }

    public T CallStatic<T>(string method, params object?[] args)
    {
        for (int i = 0; i < args.Length; i++) args[i] = Unwrap(args[i]);
        return Convert<T>(_class.CallStatic(method, args), method);
    }

    public override string ToString() => "class " + _class.ClassName;
}
