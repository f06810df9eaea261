namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer comes over this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
