namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer that was pressed over this object is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
