using System.Collections;
using System.Reflection;
using Vantrip.Engine.Routines;

namespace Vantrip.Engine.Core;

public abstract partial class MonoBehaviour
{
    /// <summary>
    /// Calls a parameterless method of this behaviour by name after a delay of game time. Runs as a step routine,
    /// so it is cancelled when the behaviour turns off.
    /// </summary>
    public void Invoke(string methodName, float time) => Invoke(ResolveMethod(methodName), time);

    /// <summary>Calls an action after a delay of game time (cancelled when the behaviour turns off).</summary>
    public void Invoke(Action action, float time) => StartCoroutine(InvokeLater(action, time, -1f));

    /// <summary>Calls a method by name after a delay and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        StartCoroutine(InvokeLater(ResolveMethod(methodName), time, repeatRate));

    private Action ResolveMethod(string methodName)
    {
        MethodInfo m = GetType().GetMethod(methodName,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }

    private static IEnumerator InvokeLater(Action action, float delay, float repeat)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        action();
        if (repeat < 0f) yield break;
        var wait = new WaitForSeconds(repeat);
        while (true)
        {
            yield return wait;
            action();
        }
    }
}
