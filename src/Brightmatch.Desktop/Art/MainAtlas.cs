using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Art;

/// <summary>The game's shared atlas "mainAtlas" as the interface code sees it: every painted sprite's name and size.</summary>
public static class MainAtlas
{
    public const string Name = Progress.Panels.UIManager.MainAtlasName;

    public static Atlas Create() => new(Name, SpritePainters.CreateRegistry().Sprites.Select(def => new Sprite(def.Name, new Vector2(def.Width, def.Height))));
}
