namespace Vantrip.Game.Shell;

/// <summary>
/// The class-wide slot of one <see cref="Singleton{T}"/> type inside one running game. It lives in
/// <see cref="GameRuntime.State{T}"/>, so two games side by side never share a manager.
/// </summary>
public sealed class SingletonSlot<T> where T : MonoBehaviour
{
    /// <summary>Set when the app quits or the instance is destroyed; from then on no instance is handed out.</summary>
    public bool m_ShuttingDown;

    /// <summary>Guards the find-or-create step.</summary>
    public readonly object m_Lock = new();

    /// <summary>The shared instance, or null.</summary>
    public T? m_Instance;
}
