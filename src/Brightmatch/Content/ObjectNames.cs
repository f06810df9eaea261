namespace Brightmatch.Content;

/// <summary>Names of scene objects that code finds by name.</summary>
public static class ObjectNames
{
    public const string Canvas = "Canvas";
    public const string CanvasScore = "CanvasScore";
    public const string CanvasGlobal = "CanvasGlobal";
    public const string Music = "Music";
    public const string MenuPlay = "MenuPlay";
    public const string Loading = "Loading";
}
