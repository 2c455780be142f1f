using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Tests.Physics;

/// <summary>Writes every contact call it gets as "object.Call(other)" into a journal the test hands it.</summary>
public sealed class ContactRecorder : MonoBehaviour
{
    public List<string>? Journal;

    /// <summary>Runs inside the contact call, after it is written down.</summary>
    public Action<ContactRecorder, string, Collider>? OnContact;

    private void Note(string call, Collider other)
    {
        Journal?.Add($"{gameObject.name}.{call}({other.gameObject.name})");
        OnContact?.Invoke(this, call, other);
    }

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);
    protected override void OnCollisionEnter(Collision c) => Note("CollisionEnter", c.collider);
    protected override void OnCollisionStay(Collision c) => Note("CollisionStay", c.collider);
    protected override void OnCollisionExit(Collision c) => Note("CollisionExit", c.collider);
}
