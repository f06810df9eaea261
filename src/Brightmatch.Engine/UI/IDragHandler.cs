namespace Brightmatch.Platform;

/// <summary>Implemented by a component of a UI object to hear when the pointer pressed over this object moves while held (once per frame it moved).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
