using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes every lifecycle call it gets, as "objectName.Call", into the journal of the test
/// running on this thread.
/// </summary>
public class Recorder : MonoBehaviour
{
    [ThreadStatic] private static List<string>? t_journal;

    public Action<Recorder>? OnUpdate;

    /// <summary>Starts a fresh journal for the calling test.</summary>
    public static List<string> NewJournal() => t_journal = new List<string>();

    private void Note(string call) => t_journal?.Add($"{gameObject.name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool pauseStatus) => Note($"Pause({pauseStatus})");
    protected override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected override void OnApplicationQuit() => Note("Quit");
}
