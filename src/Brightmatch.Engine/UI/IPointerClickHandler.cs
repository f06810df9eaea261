namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer is pressed and released over this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
