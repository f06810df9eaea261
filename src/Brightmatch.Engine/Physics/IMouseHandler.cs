namespace Brightmatch.Platform;

/// <summary>
/// Pointer moments for behaviours on an object with a collider, sent while the pointer is not over the UI.
/// Implement only the ones needed: Down when pressed over the collider, Drag every later frame while held,
/// Up on release (to the object that got Down, wherever the pointer is), UpAsButton when released over that
/// same object, Enter and Exit as the pointer comes over it and leaves.
/// </summary>
public interface IMouseHandler
{
    void OnMouseDown() { }
    void OnMouseUp() { }
    void OnMouseEnter() { }
    void OnMouseExit() { }
    void OnMouseUpAsButton() { }
    void OnMouseDrag() { }
}
