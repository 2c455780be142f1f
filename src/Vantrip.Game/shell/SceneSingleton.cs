using System.Diagnostics.CodeAnalysis;

namespace Vantrip.Game.Shell;

/// <summary>
/// A manager placed in a scene (the gym's managers). The first one to wake is recorded; a second one of the
/// same type that wakes later destroys itself. <see cref="Instance"/> finds the active one in the loaded scenes
/// when none is recorded and runs its wake-up step, which a subclass's override runs too — possibly before the
/// engine wakes the object, so overrides must cope with running twice.
/// </summary>
public abstract class SceneSingleton<T> : MonoBehaviour where T : SceneSingleton<T>
{
    private static SceneSingletonSlot<T> Slot => GameRuntime.Current.State<SceneSingletonSlot<T>>();

    /// <summary>The scene's instance.</summary>
    /// <exception cref="InvalidOperationException">No active T is in a loaded scene.</exception>
    public static T Instance =>
        Find() ?? throw new InvalidOperationException($"no active {typeof(T).Name} is in a loaded scene");

    /// <summary>
    /// The scene's instance, looked up as <see cref="Instance"/> does; false when no active T is in a loaded scene,
    /// for callers whose scene may still be loading.
    /// </summary>
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance)
    {
        instance = Find();
        return instance is not null;
    }

    private static T? Find()
    {
        SceneSingletonSlot<T> slot = Slot;
        T? current = slot.instance;
        if (current is not null && !current.IsDestroyed) return current;
        lock (slot.locked)
        {
            if (slot.instance is null || slot.instance.IsDestroyed) slot.instance = FindObjectOfType<T>();
        }
        T? found = slot.instance;
        found?.Awake();
        return found;
    }

    /// <summary>True when this component is the recorded instance (false for a duplicate that destroys itself).</summary>
    protected bool IsRecordedInstance => ReferenceEquals(Slot.instance, this);

    /// <summary>Records the first instance; a later one of the same type destroys itself.</summary>
    protected override void Awake()
    {
        SceneSingletonSlot<T> slot = Slot;
        if (slot.instance is null || slot.instance.IsDestroyed) slot.instance = (T)this;
        else if (!ReferenceEquals(slot.instance, this)) Destroy(this);
    }

    /// <summary>Forgets the instance, unless this is a duplicate that destroyed itself.</summary>
    protected override void OnDestroy()
    {
        SceneSingletonSlot<T> slot = Slot;
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
    }
}
