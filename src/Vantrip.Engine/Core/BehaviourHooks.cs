/*
 * Uses reflection to see which loop calls a behaviour type overrides and caches the answer by
 * type, so BehaviourLoop can list each behaviour only where it has work.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantrip.Engine.Core;

/// <summary>Which per-frame and app calls a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    private BehaviourHooks(Type t)
    {
        Update = Overrides(t, "Update", Type.EmptyTypes);
        FixedUpdate = Overrides(t, "FixedUpdate", Type.EmptyTypes);
        LateUpdate = Overrides(t, "LateUpdate", Type.EmptyTypes);
        // One flag serves three calls because they share one list: a type overriding only
        // OnApplicationQuit is still sent pause and focus.
        App = Overrides(t, "OnApplicationPause", [typeof(bool)])
            || Overrides(t, "OnApplicationFocus", [typeof(bool)])
            || Overrides(t, "OnApplicationQuit", Type.EmptyTypes);
    }

    public bool Update { get; }
    public bool FixedUpdate { get; }
    public bool LateUpdate { get; }
    public bool App { get; }

    public static BehaviourHooks For(Type t) => s_cache.GetOrAdd(t, static type => new BehaviourHooks(type));

    private static bool Overrides(Type t, string method, Type[] args)
    {
        // Finds the most derived match, inherited ones included, so a method nobody overrode
        // reports MonoBehaviour as its declaring type.
        MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return m is not null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
