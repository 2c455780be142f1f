namespace Vantrip.Engine.UI;

/// <summary>Gets the release of a press it took, wherever the pointer is then. Called at the frame's start, before Update.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
