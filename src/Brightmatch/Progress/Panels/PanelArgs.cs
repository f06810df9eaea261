using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>Reads the argument arrays panels are opened with.</summary>
public static class PanelArgs
{
    /// <summary>A prize, [type, amount]; the type may come as a <see cref="ResourceType"/> or its number.</summary>
    public static bool TryPrize(object?[] args, out ResourceType type, out int amount)
    {
        type = default;
        amount = 0;
        if (args is not [var first, var second, ..])
            return false;
        if (first is ResourceType resource)
            type = resource;
        else if (first is int number && Enum.IsDefined(typeof(ResourceType), number))
            type = (ResourceType)number;
        else
            return Refuse(args);
        if (second is not int value)
            return Refuse(args);
        amount = value;
        return true;
    }

    private static bool Refuse(object?[] args)
    {
        Debug.LogWarning($"a reward panel was opened with [{string.Join(", ", args)}], not [type, amount]; the prize is kept");
        return false;
    }
}
