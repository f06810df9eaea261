using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>
/// While the map fills the window (one no wider than the map's portrait column), its sky and hills cover the scene's
/// backdrop wholly: the backdrop's gradient and lights are put away instead of being drawn under them, about two
/// screens of blended pixels a frame. In a wider window the backdrop shows beside the column and stays.
/// </summary>
public sealed class MapBackdropCover : Behaviour
{
    private GameObject? _backdrop;

    protected override void OnEnable() => Cover();

    protected override void LateUpdate() => Cover();

    protected override void OnDisable()
    {
        if (_backdrop)
            _backdrop!.SetActive(true);
    }

    private void Cover()
    {
        _backdrop ??= GameObject.Find(SceneBackdrop.CanvasName);
        var covered = (float)Screen.Width / Screen.Height <= MapCamera.PortraitAspect;
        if (_backdrop && _backdrop!.ActiveSelf == covered)
            _backdrop.SetActive(!covered);
    }
}
