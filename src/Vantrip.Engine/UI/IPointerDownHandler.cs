namespace Vantrip.Engine.UI;

/// <summary>Gets the press when this object (or a child without its own handler) is the topmost one under the pointer. Called at the frame's start, before Update.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
