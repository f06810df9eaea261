namespace Brightmatch.Progress.Panels;

/// <summary>What every pop-up panel offers, in slot order.</summary>
public interface UIInterface
{
    void Init();

    /// <summary>Shows the panel with arguments whose meaning the panel defines.</summary>
    void ButtonOpen(object?[] args);

    void ButtonClose(Action? onClosed);

    bool IsShow();

    /// <summary>The real-time counter when the panel was last shown.</summary>
    float GetOpenTime();

    void OnShow(bool shown);
}
