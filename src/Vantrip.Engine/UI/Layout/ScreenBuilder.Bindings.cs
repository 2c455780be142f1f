/*
 * Uses reflection to turn the type and member names written in a layout into live components,
 * values and listeners. AddBehaviour runs while a widget is being furnished and writes converted
 * JSON values straight onto the component. ResolvePending runs once, after the widgets exist, and
 * works through the binds and clicks queued in _pending, because their owner may sit on any object
 * from the widget up to the screen's root. Both member paths find their target through Member and
 * write it through SetValue, so fields and properties behave alike. A mismatch throws, and Build
 * then destroys what it has made so far.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.UI.Layout;

// Behaviours named by a layout, the members it sets on them, and the binds and click operations that are
// resolved once the whole tree exists.
public sealed partial class ScreenBuilder
{
    /// <summary>
    /// Non-public members count, so a layout can fill private fields. The lookups add DeclaredOnly
    /// and climb the base types themselves, because reflection on a derived type does not return
    /// private members of its bases.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Finds or adds the component, then sets its members in file order, so a property setter sees
    /// the values listed before it.
    /// </summary>
    private void AddBehaviour(string screen, WidgetLayout w, GameObject go, ComponentLayout c)
    {
        if (!_types.TryFind(c.Type, out Type type, out string reason)) throw Fail(screen, w, reason);
        // A behaviour the widget has already (its image, its text) is set up rather than added twice.
        Component component = FindOn(go, type) ?? go.AddComponent(type);
        foreach (KeyValuePair<string, JsonElement> member in c.Set)
        {
            // The search starts at the type the layout names, even when FindOn returned a
            // component of a derived type.
            MemberInfo m = Member(screen, w, type, member.Key);
            Type memberType = TypeOf(m);
            if (!TryConvert(member.Value, memberType, out object? value, out string why))
                throw Fail(screen, w, $"{type.Name}.{member.Key} ({memberType.Name}) cannot take {member.Value.GetRawText()}: {why}");
            SetValue(m, component, value);
        }
    }

    /// <summary>
    /// Needs the finished tree: a bind names an owner by type, and that owner is looked for at
    /// resolve time, not when the widget was made.
    /// </summary>
    private void ResolvePending(GameObject root)
    {
        foreach (Pending p in _pending)
        {
            // The reader has checked that the name holds exactly one dot with text on both sides,
            // so "Hud.score" splits into "Hud" and "score".
            int dot = p.Name.IndexOf('.');
            string typeName = p.Name[..dot];
            string memberName = p.Name[(dot + 1)..];
            if (!_types.TryFind(typeName, out Type type, out string reason)) throw Fail(p.Screen, p.Widget, reason);
            // The nearest owner wins: the widget's own object is tried first, then its parents up
            // to the root.
            Component owner = FindAbove(p.Object, root, type)
                ?? throw Fail(p.Screen, p.Widget, $"no {typeName} on this widget or above it for '{p.Name}'");
            if (p.IsClick) BindClick(p, owner, type, memberName);
            else BindMember(p, owner, type, memberName);
        }
    }

    /// <summary>
    /// Makes a delegate on the owner for a parameterless void method and adds it to the widget's
    /// button.
    /// </summary>
    private static void BindClick(Pending p, Component owner, Type type, string method)
    {
        Button button = p.Object.GetComponent<Button>()
            ?? throw Fail(p.Screen, p.Widget, $"'onClick' needs a button, and the widget has none");
        // The most derived declaration is taken first. Type.EmptyTypes picks the overload without
        // parameters, so other overloads of the same name do not get in the way.
        MethodInfo? m = null;
        for (Type? t = type; t is not null && m is null; t = t.BaseType)
            m = t.GetMethod(method, Instance | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
        // A method that returns a value cannot become an Action, so it is refused here with the
        // widget's path instead of failing in CreateDelegate.
        if (m is null || m.ReturnType != typeof(void))
            throw Fail(p.Screen, p.Widget, $"{type.Name} has no operation '{method}' (a method without parameters)");
        button.onClick.AddListener((Action)Delegate.CreateDelegate(typeof(Action), owner, m));
    }

    /// <summary>
    /// Stores the widget, or one of its components, in the owner's member; arrays and lists collect
    /// one entry per bind.
    /// </summary>
    private static void BindMember(Pending p, Component owner, Type type, string name)
    {
        MemberInfo m = Member(p.Screen, p.Widget, type, name);
        Type memberType = TypeOf(m);
        // Image[] and List<Image> both give Image here; a plain Image member gives null and is
        // simply assigned.
        Type? element = memberType.IsArray ? memberType.GetElementType()
            : memberType.IsGenericType && memberType.GetGenericTypeDefinition() == typeof(List<>) ? memberType.GetGenericArguments()[0]
            : null;
        object value = WidgetAs(p, element ?? memberType, type, name);
        if (element is null)
        {
            SetValue(m, owner, value);
        }
        else if (memberType.IsArray)
        {
            // Arrays grow by one for each bound widget, in building order.
            var old = GetValue(m, owner) as Array;
            // A null array counts as length 0, so three widgets bound to one member leave lengths
            // 1, 2 and 3. Entries the owner already had stay in front.
            int n = old?.Length ?? 0;
            Array grown = Array.CreateInstance(element, n + 1);
            old?.CopyTo(grown, 0);
            grown.SetValue(value, n);
            SetValue(m, owner, grown);
        }
        else
        {
            // A list is extended in place; one is created and stored only when the member is null.
            var list = GetValue(m, owner) as IList;
            if (list is null)
            {
                list = (IList)Activator.CreateInstance(memberType)!;
                SetValue(m, owner, list);
            }
            list.Add(value);
        }
    }

    /// <summary>
    /// Components are matched by assignability, so a member typed as a base class or interface also
    /// finds its widget.
    /// </summary>
    private static object WidgetAs(Pending p, Type wanted, Type ownerType, string name)
    {
        if (wanted == typeof(GameObject)) return p.Object;
        if (wanted == typeof(Transform)) return p.Object.transform;
        return FindOn(p.Object, wanted)
            ?? throw Fail(p.Screen, p.Widget, $"{ownerType.Name}.{name} wants a {wanted.Name}, and the widget has none");
    }

    /// <summary>
    /// Returns the first component assignable to the type, in GetComponents order, or null.
    /// </summary>
    private static Component? FindOn(GameObject go, Type type)
    {
        var all = new List<Component>();
        go.GetComponents(all);
        foreach (Component c in all)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>
    /// The root is searched before the loop stops, so objects above the screen, such as the parent
    /// it was built under, cannot be owners.
    /// </summary>
    private static Component? FindAbove(GameObject from, GameObject root, Type type)
    {
        for (Transform? t = from.transform; t is not null; t = t.parent)
        {
            if (FindOn(t.gameObject, type) is { } found) return found;
            if (t.gameObject == root) break;
        }
        return null;
    }

    /// <summary>
    /// Climbs from the named type to its bases, trying a field before a property at each level.
    /// Read-only fields, constants, indexers and properties without a setter are passed over, and
    /// the climb goes on.
    /// </summary>
    private static MemberInfo Member(string screen, WidgetLayout w, Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            FieldInfo? f = t.GetField(name, Instance | BindingFlags.DeclaredOnly);
            if (f is not null && !f.IsInitOnly && !f.IsLiteral) return f;
            PropertyInfo? pr = t.GetProperty(name, Instance | BindingFlags.DeclaredOnly);
            if (pr is not null && pr.SetMethod is not null && pr.GetIndexParameters().Length == 0) return pr;
        }
        throw Fail(screen, w, $"{type.Name} has no settable member '{name}'");
    }

    /// <summary>
    /// Member returns only fields and properties, which is what makes the cast here and in the two
    /// helpers below hold.
    /// </summary>
    private static Type TypeOf(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? GetValue(MemberInfo m, object target) =>
        m is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)m).GetValue(target);

    private static void SetValue(MemberInfo m, object target, object? value)
    {
        if (m is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)m).SetValue(target, value);
    }

    /// <summary>
    /// Chooses the conversion from the JSON kind and the target type together. When a guard fails,
    /// as with 2.5 for an int, control reaches the default case and the member is not set.
    /// </summary>
    private bool TryConvert(JsonElement e, Type type, out object? value, out string why)
    {
        value = null;
        why = "wrong shape";
        // An int? member is converted as an int. JSON null has no case, so it is refused even for
        // nullable members.
        Type t = Nullable.GetUnderlyingType(type) ?? type;
        switch (e.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False when t == typeof(bool):
                value = e.GetBoolean();
                return true;
            case JsonValueKind.Number when t == typeof(float) && ScreenValues.TryFloat(e, out float f):
                value = f;
                return true;
            // A number too large for a double can parse as infinity, hence the finite test.
            case JsonValueKind.Number when t == typeof(double) && e.TryGetDouble(out double d) && double.IsFinite(d):
                value = d;
                return true;
            case JsonValueKind.Number when t == typeof(int) && e.TryGetInt32(out int i):
                value = i;
                return true;
            case JsonValueKind.String when t == typeof(string):
                value = e.GetString();
                return true;
            case JsonValueKind.String when t.IsEnum:
                if (ScreenValues.TryEnum(t, e.GetString()!, out value)) return true;
                why = $"not one of {string.Join(", ", Enum.GetNames(t))}";
                return false;
            case JsonValueKind.String when t == typeof(Color) && ScreenValues.TryColor(e, out Color c):
                value = c;
                return true;
            case JsonValueKind.String when t == typeof(Sprite):
                string path = e.GetString()!;
                // The path's shape is tested before the registry is asked, with the same rules as
                // Picture; _resources is set by Build.
                if (path.Length > 0 && path[0] != '/' && path[^1] != '/' && _resources!.Contains(path) && _resources.Load(path) is Sprite s)
                {
                    value = s;
                    return true;
                }
                why = $"picture '{path}' is not registered";
                return false;
            case JsonValueKind.Array when t == typeof(Vector2) && ScreenValues.TryVector2(e, out Vector2 v2):
                value = v2;
                return true;
            case JsonValueKind.Array when t == typeof(Vector3) && ScreenValues.TryVector3(e, out Vector3 v3):
                value = v3;
                return true;
            default:
                // Supported types keep "wrong shape", for example a text given to an int. Other
                // types get the hint to use a bind.
                if (t != typeof(bool) && t != typeof(float) && t != typeof(double) && t != typeof(int) && t != typeof(string)
                    && !t.IsEnum && t != typeof(Color) && t != typeof(Sprite) && t != typeof(Vector2) && t != typeof(Vector3))
                    why = "a layout cannot set a member of this type (bind a widget to it instead)";
                return false;
        }
    }
}
