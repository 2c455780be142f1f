using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Core;

/// <summary>
/// A behaviour that logs its lifecycle calls as "name.Call" (its label, else its object's name) into a list it
/// is given and runs a test's action inside any of them, so a test can change the world from inside a call.
/// </summary>
public sealed class Probe : MonoBehaviour
{
    public List<string>? log;
    public string? label;
    public Action<Probe>? onAwake, onEnable, onStart, onFixedUpdate, onUpdate, onDisable, onDestroy, onQuit;

    private void Note(string call, Action<Probe>? action)
    {
        log?.Add($"{label ?? gameObject.name}.{call}");
        action?.Invoke(this);
    }

    protected override void Awake() => Note("Awake", onAwake);
    protected override void OnEnable() => Note("OnEnable", onEnable);
    protected override void Start() => Note("Start", onStart);
    protected override void FixedUpdate() => Note("FixedUpdate", onFixedUpdate);
    protected override void Update() => Note("Update", onUpdate);
    protected override void OnDisable() => Note("OnDisable", onDisable);
    protected override void OnDestroy() => Note("OnDestroy", onDestroy);
    protected override void OnApplicationQuit() => Note("Quit", onQuit);
}
