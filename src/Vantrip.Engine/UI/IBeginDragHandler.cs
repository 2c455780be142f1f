namespace Vantrip.Engine.UI;

/// <summary>Gets the start of a drag once a press on it moved past the drag threshold. Called at the frame's start, before Update.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
