using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>A modal panel that pops in, driven by the menus' shared behaviour; its close button closes it.</summary>
internal static class MenuPanel
{
    public static (ModalPanel Panel, AnimationManager Manager) Build(string name, Transform parent, string title, Vector2 size)
    {
        AnimationManager? manager = null;
        var panel = UiKit.Panel(name, parent, title, size, () => manager?.CloseMenu());
        manager = panel.Root.AddComponent<AnimationManager>();
        // the pop-in plays the opening swish
        manager.PlayOnEnable = false;
        return (panel, manager);
    }
}
