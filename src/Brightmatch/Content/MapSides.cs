using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// What stands beside the map's portrait column in a wide window: a calm fill in a deep shade of the ground the view
/// is over (it turns autumn brown and snowy blue with the scenery), a soft shadow along the column's edges, and
/// the level labels' layer kept over the whole window, as the labels follow the world there.
/// </summary>
public sealed class MapSides : Behaviour
{
    /// <summary>How far the fill reaches out from the column: past the edge of any window.</summary>
    public const float Reach = 4000f;

    /// <summary>How much of the evening sky is mixed into the ground's colour beside the map.</summary>
    public const float Dusk = 0.6f;

    private static readonly Color Evening = Color.FromHex("#1E1A4A");

    public int Levels;
    public RectTransform? Labels;

    private readonly List<Image> _fills = [];
    private float _inset = -1f;
    private Color _tint;

    public static MapSides Build(Transform canvas, RectTransform labels, int levels)
    {
        var sides = canvas.GameObject.AddComponent<MapSides>();
        (sides.Labels, sides.Levels) = (labels, levels);
        foreach (var edge in new[] { 0f, 1f })
        {
            var side = UiKit.Node(edge == 0f ? "SideLeft" : "SideRight", canvas, UiBox.At(edge, 0.5f).Sized(Vector2.Zero));
            (side.AnchorMin, side.AnchorMax, side.Pivot) = (new Vector2(edge, 0f), new Vector2(edge, 1f), new Vector2(1f - edge, 0.5f));
            side.SizeDelta = new Vector2(Reach, 0f);
            // under the level labels and the HUD
            side.SetAsFirstSibling();
            var fill = UiKit.Fill("Fill", side, "white", Evening);
            fill.RaycastTarget = false;
            sides._fills.Add(fill);
            // one large soft light, so the side has some depth without drawing anything that moves
            var light = UiKit.Image("Light", side, "glow", UiBox.At(1f - edge, 0.55f).Sized(1100f, 1400f).OffsetBy(edge == 0f ? -560f : 560f, 0f));
            light.Color = Color.White.WithAlpha(0.06f);
            light.RaycastTarget = false;
            // the column seems to stand a little above what lies beside it
            var shade = UiKit.Image("Shade", side, "white", UiBox.At(1f - edge, 0.5f).Sized(18f, 0f));
            (shade.RectTransform.AnchorMin, shade.RectTransform.AnchorMax) = (new Vector2(1f - edge, 0f), new Vector2(1f - edge, 1f));
            shade.RectTransform.Pivot = new Vector2(1f - edge, 0.5f);
            shade.Color = new Color(0f, 0f, 0f, 0.22f);
            shade.RaycastTarget = false;
        }
        return sides;
    }

    /// <summary>The fill's colour over a height of the map.</summary>
    public static Color TintAt(float y, int levels) => Color.Lerp(MapTheme.GroundAt(y, levels), Evening, Dusk);

    // before the labels follow the world in their late update, so a resize moves them in the same frame
    protected override void Update()
    {
        if (GetComponent<Canvas>() is not { } canvas)
            return;
        var inset = (Screen.Width / canvas.ScaleFactor - canvas.Size.X) / 2f;
        if (inset != _inset)
        {
            _inset = inset;
            Labels?.Stretch(-inset, 0f, -inset, 0f);
        }
        if (inset <= 0f || Camera.Main is not { } camera)
            return;
        var tint = TintAt(camera.Transform.Position.Y, Levels);
        if (tint == _tint)
            return;
        _tint = tint;
        foreach (var fill in _fills)
            fill.Color = tint;
    }
}
