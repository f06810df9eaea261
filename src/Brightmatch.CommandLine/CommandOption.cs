namespace Brightmatch.CommandLine;

/// <summary>
/// One row of an <see cref="OptionTable"/>: the option's name, the value it takes (null for a switch), what it means,
/// and what reading it does. <see cref="Read"/> gets the value (empty for a switch) and returns why it is refused, or
/// null.
/// </summary>
public sealed record CommandOption(string Name, string? ValueName, string Meaning, Func<string, string?> Read)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>"--size WxH", as the usage shows it.</summary>
    public string Synopsis => TakesValue ? $"{Name} {ValueName}" : Name;
}
