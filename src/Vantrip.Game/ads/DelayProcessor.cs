using System.Collections;

namespace Vantrip.Game.Ads;

/// <summary>
/// Runs an action after seconds of game time. Its host is the root object "_DelayProcessor" of the active scene,
/// made on the first delayed call that finds none, so a delayed call dies with the scene it was made in.
/// </summary>
public sealed class DelayProcessor : MonoBehaviour
{
    public const string HostName = "_DelayProcessor";

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time; the wait stands still while
    /// the time scale is 0.
    /// </summary>
    public static void DelayProcess(float time, Action? action)
    {
        GameObject host = CommonTools.FindSceneRoot(HostName) ?? new GameObject(HostName);
        DelayProcessor processor = host.GetComponent<DelayProcessor>() ?? host.AddComponent<DelayProcessor>();
        processor.DelayProcessFunc(time, action);
    }

    /// <summary>The same, on this processor.</summary>
    public void DelayProcessFunc(float time, Action? action) => StartCoroutine(IDelayProcess(time, action));

    /// <summary>The waiting routine itself.</summary>
    public IEnumerator IDelayProcess(float time, Action? action)
    {
        yield return new WaitForSeconds(time);
        action?.Invoke();
    }
}
