namespace Vantrip.Game.Shell;

/// <summary>
/// A manager with one shared instance that lives until the app quits. The first use of <see cref="Instance"/>
/// finds the active T in the loaded scenes or, when there is none, makes a holder object
/// "{T} (Singleton)" that is kept across scene loads. Once the app has begun quitting (or the instance was
/// destroyed) <see cref="Instance"/> gives null and nothing new is made, so code in shutdown paths must test it.
/// A holder made while a scene or prefab builder runs is woken only when that build ends, so builders leave
/// the managers alone and let the built components ask for them when they wake.
/// </summary>
public abstract class Singleton<T> : MonoBehaviour where T : MonoBehaviour, new()
{
    private static SingletonSlot<T> Slot => GameRuntime.Current.State<SingletonSlot<T>>();

    /// <summary>The shared instance, made on demand; null once the app has begun quitting.</summary>
    public static T? Instance
    {
        get
        {
            SingletonSlot<T> slot = Slot;
            if (slot.m_ShuttingDown) return null;
            lock (slot.m_Lock)
            {
                if (slot.m_Instance is null || slot.m_Instance.IsDestroyed)
                {
                    slot.m_Instance = FindObjectOfType<T>();
                    if (slot.m_Instance is null)
                    {
                        var holder = new GameObject();
                        // Record before the name is set: the component's Awake has run by now and may already
                        // have asked for the instance, which finds this same component.
                        slot.m_Instance = holder.AddComponent<T>();
                        holder.name = typeof(T).Name + " (Singleton)";
                        DontDestroyOnLoad(holder);
                    }
                }
                return slot.m_Instance;
            }
        }
    }

    /// <summary>Replaces the recorded instance; nothing else happens.</summary>
    public static void SetInstance(T instance) => Slot.m_Instance = instance;

    protected override void OnApplicationQuit() => Slot.m_ShuttingDown = true;

    protected override void OnDestroy() => Slot.m_ShuttingDown = true;
}
