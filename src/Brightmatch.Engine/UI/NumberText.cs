using System.Globalization;

namespace Brightmatch.Platform;

/// <summary>The decimal text of a number shown every frame: formatted again only when the number changes, so a
/// counter on the screen allocates nothing while it stands still.</summary>
public sealed class NumberText
{
    private int _value;
    private string? _text;

    public string Of(int value)
    {
        if (_text is null || value != _value)
            (_value, _text) = (value, value.ToString(CultureInfo.InvariantCulture));
        return _text;
    }
}
