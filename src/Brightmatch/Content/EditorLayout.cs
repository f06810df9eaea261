using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// Where the level editor's panels and board stand for a canvas size: in a portrait window the tool bar and settings
/// above the board and the report and palette under it; in a landscape one the panels in a column on the left and the
/// board in the room on the right. Boxes are centres from the canvas's lower-left corner and sizes, in canvas units;
/// the re-layout follows a resize.
/// </summary>
public sealed class EditorLayout : Behaviour
{
    public readonly record struct Box(Vector2 Centre, Vector2 Size)
    {
        public Vector2 Min => Centre - Size / 2f;
        public Vector2 Max => Centre + Size / 2f;
    }

    /// <summary>The panels' boxes as they stand on the canvas, each drawn at <paramref name="Scale"/> times its size.</summary>
    public readonly record struct Boxes(Box Bar, Box Settings, Box Palette, Box Report, Box Board, float Scale = 1f);

    public static readonly Vector2 BarSize = new(700f, 130f);
    public static readonly Vector2 SettingsSize = new(700f, 300f);
    public static readonly Vector2 PaletteSize = new(700f, 180f);
    public static readonly Vector2 ReportSize = new(700f, 290f);

    private const float Gap = 10f;

    public RectTransform? bar;
    public RectTransform? settings;
    public RectTransform? palette;
    public RectTransform? report;

    /// <summary>Told the board's box after each re-layout.</summary>
    public Action<Box>? boardPlaced;

    private Vector2 _laidFor;

    public static Boxes Arrange(Vector2 canvas) => HudLayout.IsLandscape(canvas) ? Sideways(canvas) : Column(canvas);

    private static Boxes Column(Vector2 canvas)
    {
        var x = canvas.X / 2f;
        var top = canvas.Y - Gap;
        var bar = new Box(new Vector2(x, top - BarSize.Y / 2f), BarSize);
        var settings = new Box(new Vector2(x, bar.Min.Y - Gap - SettingsSize.Y / 2f), SettingsSize);
        var palette = new Box(new Vector2(x, Gap + PaletteSize.Y / 2f), PaletteSize);
        var report = new Box(new Vector2(x, palette.Max.Y + Gap + ReportSize.Y / 2f), ReportSize);
        var boardTop = settings.Min.Y - Gap;
        var boardBottom = report.Max.Y + Gap;
        var board = new Box(new Vector2(x, (boardTop + boardBottom) / 2f), new Vector2(canvas.X - 2f * Gap, boardTop - boardBottom));
        return new Boxes(bar, settings, palette, report, board);
    }

    private static Boxes Sideways(Vector2 canvas)
    {
        // a wide window has room to spare: the column of panels grows with the height, up to under half the width
        var column = BarSize.Y + SettingsSize.Y + PaletteSize.Y + ReportSize.Y;
        var scale = Math.Clamp(MathF.Min((canvas.Y - 5f * Gap) / column, canvas.X * 0.45f / (BarSize.X + 2f * Gap)), 1f, MaxColumnScale);
        var x = Gap + BarSize.X * scale / 2f;
        // the column's panels share the height's spare room between them
        var spare = MathF.Max(0f, canvas.Y - column * scale) / 5f;
        var bar = new Box(new Vector2(x, canvas.Y - spare - BarSize.Y * scale / 2f), BarSize * scale);
        var settings = new Box(new Vector2(x, bar.Min.Y - spare - SettingsSize.Y * scale / 2f), SettingsSize * scale);
        var palette = new Box(new Vector2(x, settings.Min.Y - spare - PaletteSize.Y * scale / 2f), PaletteSize * scale);
        var report = new Box(new Vector2(x, palette.Min.Y - spare - ReportSize.Y * scale / 2f), ReportSize * scale);
        var left = BarSize.X * scale + 2f * Gap;
        var board = new Box(new Vector2((left + canvas.X - Gap) / 2f, canvas.Y / 2f), new Vector2(canvas.X - Gap - left, canvas.Y - 2f * Gap));
        return new Boxes(bar, settings, palette, report, board, scale);
    }

    /// <summary>How far the panels grow in a wide window.</summary>
    public const float MaxColumnScale = 1.6f;

    protected override void LateUpdate()
    {
        if (GameObject.RectTransform is not { } root || root.Size == _laidFor)
            return;
        _laidFor = root.Size;
        var boxes = Arrange(root.Size);
        Put(bar, boxes.Bar, boxes.Scale);
        Put(settings, boxes.Settings, boxes.Scale);
        Put(palette, boxes.Palette, boxes.Scale);
        Put(report, boxes.Report, boxes.Scale);
        boardPlaced?.Invoke(boxes.Board);
    }

    private static void Put(RectTransform? rect, Box box, float scale)
    {
        if (rect is null)
            return;
        rect.Place(Vector2.Zero, box.Size / scale, box.Centre);
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
