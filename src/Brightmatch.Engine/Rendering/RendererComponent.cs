namespace Brightmatch.Platform;

/// <summary>Base of the components the host draws; a disabled one is not drawn.</summary>
public abstract class RendererComponent : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Draw order among world renderers: lower first; ties by depth (z), then hierarchy order.</summary>
    public int SortingOrder { get; set; }

    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
