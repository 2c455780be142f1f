using System.Reflection;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.UI.Layout;

/// <summary>
/// The behaviours a layout may name, by short type name: every concrete component class of the engine and of
/// the assemblies given. Two classes with one short name are ambiguous, and a layout naming them is refused.
/// Made once at start; read-only after.
/// </summary>
public sealed class ScreenTypes
{
    private readonly Dictionary<string, Type?> _byName = new(StringComparer.Ordinal);

    /// <summary>The engine's components and those of <paramref name="assemblies"/>.</summary>
    public ScreenTypes(params Assembly[] assemblies)
    {
        Add(typeof(Component).Assembly);
        foreach (Assembly a in assemblies)
            if (a != typeof(Component).Assembly) Add(a);
    }

    /// <summary>The component type named <paramref name="name"/>; false with a reason when there is none or two.</summary>
    public bool TryFind(string name, out Type type, out string reason)
    {
        type = typeof(Component);
        if (!_byName.TryGetValue(name, out Type? found))
        {
            reason = $"there is no behaviour '{name}'";
            return false;
        }
        if (found is null)
        {
            reason = $"behaviour name '{name}' is ambiguous (two classes carry it)";
            return false;
        }
        type = found;
        reason = "";
        return true;
    }

    private void Add(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            types = ex.Types.Where(t => t is not null).ToArray()!;
        }
        foreach (Type t in types)
        {
            if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
            // A second class of the same short name makes the name ambiguous; null marks that.
            _byName[t.Name] = _byName.ContainsKey(t.Name) ? null : t;
        }
    }
}
