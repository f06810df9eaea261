using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The game scene "game": the canvases the level and map live on.</summary>
public static class GameSceneBuilder
{
    public static void Build()
    {
        SceneBackdrop.Build();
        Canvas.Create("Canvas", sortingOrder: 0);
        Canvas.Create("CanvasScore", sortingOrder: 10);
        var global = Canvas.Create("CanvasGlobal", sortingOrder: 20).Transform;
        UiKit.Label("Title", global, "Brightmatch", 72, new Vector2(0.5f, 0.9f), new Vector2(700, 120));
    }
}
