namespace Vantrip.Engine.UI;

/// <summary>Gets a click: pressed and released over this object without a drag taking over. Called at the frame's start, before Update.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
