namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer is pressed over this object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
