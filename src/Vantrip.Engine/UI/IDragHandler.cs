namespace Vantrip.Engine.UI;

/// <summary>Gets each frame's movement of a drag it took. Called at the frame's start, before Update.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
