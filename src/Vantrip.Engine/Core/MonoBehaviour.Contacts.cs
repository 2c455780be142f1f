using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Core;

public abstract partial class MonoBehaviour
{
    /// <summary>
    /// Another collider began to overlap a trigger on this object (or this object's collider entered a
    /// trigger). Sent in the physics step that first finds the overlap, after FixedUpdate.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Sent in every later physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Sent in the first step the overlap is gone. Not sent when either side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began. <paramref name="collision"/> is reused by the engine: read it inside the call.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Sent in every later physics step while the solids keep touching.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The solids parted (or one stopped being a dynamic body). Not sent when either side was switched off or destroyed.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void CallCollisionStay(Collision c) => OnCollisionStay(c);
    internal void CallCollisionExit(Collision c) => OnCollisionExit(c);
}
