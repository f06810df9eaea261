using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

/// <summary>Small builders for UI trees laid out in canvas units.</summary>
internal static class Ui
{
    /// <summary>An image whose lower-left corner sits at (x, y) of its parent, w × h canvas units.</summary>
    public static Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y), pivot: Vector2.Zero);
        return go.AddComponent<Image>();
    }

    /// <summary>Window pixels of a canvas point.</summary>
    public static Vector2 Pixels(GameObject canvas, float x, float y) => canvas.Get<Canvas>().CanvasToScreen(new Vector2(x, y));
}
