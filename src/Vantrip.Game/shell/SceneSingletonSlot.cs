namespace Vantrip.Game.Shell;

/// <summary>The class-wide slot of one <see cref="SceneSingleton{T}"/> type inside one running game.</summary>
public sealed class SceneSingletonSlot<T> where T : MonoBehaviour
{
    /// <summary>Guards the look-up.</summary>
    public readonly object locked = new();

    /// <summary>The scene's instance, or null.</summary>
    public T? instance;
}
