namespace Brightmatch.Platform;

/// <summary>The check shared by the components that only make sense on UI objects.</summary>
internal static class UiObjects
{
    public static RectTransform RectOf(Component component) =>
        component.GameObject.RectTransform ?? throw new InvalidOperationException(Problem(component));

    public static void LogIfNotUi(Component component)
    {
        if (component.GameObject.RectTransform is null)
            Debug.LogError(Problem(component));
    }

    private static string Problem(Component component) =>
        $"{component.GetType().Name} on '{component.Name}' needs a UI object ({nameof(GameObject.CreateUI)})";
}
