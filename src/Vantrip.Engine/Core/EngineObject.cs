using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantrip.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: objects and their components. A destroyed object compares equal
/// to null (and converts to false), so game code can test a stale reference with <c>x == null</c> or <c>if (x)</c>.
/// Use <c>is null</c> only when the plain reference matters.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    private protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>The running game this object belongs to.</summary>
    public abstract GameRuntime Runtime { get; }

    /// <summary>A number unique to this object within the process.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed (after the frame point that applies the destroy).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Set by <see cref="Destroy(EngineObject?, float)"/>: the object goes at the next structure point.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>The object's name; for a component, its object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True for the same live object, or when both sides are null or destroyed.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.IsDestroyed;
        bool bDead = b is null || b.IsDestroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    /// <summary>The opposite of <see cref="operator ==(EngineObject?, EngineObject?)"/>.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>
    /// Destroys an object or component. With no delay it goes at the next structure point of the frame
    /// (after the phase that is running); with a delay, after that many seconds of game time.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Runtime.Destroyer.Queue(obj, delay);
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Runtime.Destroyer.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? ((Component)obj).gameObject;
        go.transform.root.gameObject.MoveToScene(go.Runtime.Scenes.DontDestroyScene);
    }

    /// <summary>Builds a new copy of a prefab as a root object of the active scene.</summary>
    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null);

    /// <summary>Builds a new copy of a prefab under a parent.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent) => prefab.Instantiate(parent, null, null);

    /// <summary>Builds a new copy of a prefab at a world position and rotation.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation) =>
        prefab.Instantiate(null, position, rotation);

    /// <summary>Builds a new copy of a prefab under a parent, at a world position and rotation.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent) =>
        prefab.Instantiate(parent, position, rotation);

    /// <summary>The first live component of type T in the loaded scenes, in scene and hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type T in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.Scenes.FindAll<T>(includeInactive);
}
