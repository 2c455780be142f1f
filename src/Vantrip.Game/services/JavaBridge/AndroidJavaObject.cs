namespace Vantrip.Game.Services.JavaBridge;

/// <summary>A handle on a Java object reached through the bridge.</summary>
public class AndroidJavaObject : IDisposable
{
    private readonly IJavaObject? _target;

    public AndroidJavaObject(IJavaObject target) => _target = target ?? throw new ArgumentNullException(nameof(target));

    private protected AndroidJavaObject() { }

    /// <summary>The far-side object (null for a class handle).</summary>
    public IJavaObject? Target => _target;

    /// <summary>Calls an instance method that returns nothing.</summary>
    public void Call(string method, params object?[] args) => Required().Call(method, args);

    /// <summary>Calls an instance method and converts what it returns (objects come back as handles).</summary>
    public T Call<T>(string method, params object?[] args) => Convert<T>(Required().Call(method, args), method);

    public override string ToString() => _target?.ToText() ?? "";

    public virtual void Dispose() => GC.SuppressFinalize(this);

    private IJavaObject Required() => _target ?? throw new InvalidOperationException("not a Java object");

    private protected static T Convert<T>(object? value, string member)
    {
        if (typeof(T) == typeof(AndroidJavaObject))
            return value is IJavaObject o ? (T)(object)new AndroidJavaObject(o)
                : value is null ? default! : throw Mismatch(member, typeof(T), value);
        if (value is T t) return t;
        throw Mismatch(member, typeof(T), value);
    }

    private protected static object? Unwrap(object? value) => value is AndroidJavaObject h ? h._target : value;

    private static InvalidOperationException Mismatch(string member, Type wanted, object? got) =>
        new($"java member '{member}' gave {got?.GetType().Name ?? "null"}, not {wanted.Name}");
}
