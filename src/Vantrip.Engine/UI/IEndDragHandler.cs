namespace Vantrip.Engine.UI;

/// <summary>Gets the release that ends a drag it took. Called at the frame's start, before Update.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
