/*
 * Each node's graphics are appended before its children's, so the list's last entry is the
 * topmost; Collect finds the alpha inherited from above the canvas and Visit multiplies it down
 * the tree. The list is not cleared here.
 */
namespace Brightmatch.Platform;

/// <summary>Walks a canvas' tree in hierarchy order collecting the graphics to draw or to hit-test.</summary>
internal static class CanvasWalk
{
    public enum Purpose { Draw, Raycast }

    public static void Collect(Canvas canvas, List<Graphic> into, Purpose purpose)
    {
        if (!canvas.GameObject.ActiveInHierarchy)
            return;
        var parent = canvas.Transform.Parent;
        // Starts at the parent because Visit applies the canvas' own group; counting it twice
        // would turn 0.5 into 0.25.
        Visit(canvas.Transform, parent is null ? 1f : CanvasGroup.AlphaAbove(parent), into, purpose);
    }

    private static void Visit(Transform node, float alpha, List<Graphic> into, Purpose purpose)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<Canvas>() is { Enabled: false })
            return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            if (purpose == Purpose.Raycast && !group.BlocksRaycasts)
                return;
        }
        // Group alphas lie in 0..1, so nothing deeper could raise the product above 0 again.
        if (alpha <= 0f)
            return;
        if (node is RectTransform)
        {
            // indexed: a walk every frame allocates no enumerators
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic && Wanted(graphic, alpha, purpose))
                    into.Add(graphic);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], alpha, into, purpose);
    }

    /// <summary>
    /// A hit test ignores the graphic's own colour alpha, so a fully transparent raycast target
    /// still catches the pointer.
    /// </summary>
    private static bool Wanted(Graphic graphic, float alpha, Purpose purpose) =>
        purpose == Purpose.Raycast ? graphic.RaycastTarget : graphic.Color.A * alpha > 0f;
}
