namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer leaves this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
