using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>Shows a text of the table on its object's <see cref="Text"/> and rewrites it when the language changes,
/// bound while shown.</summary>
public sealed class TextLabel : Behaviour
{
    private string _key = "";
    private object?[] _args = [];
    private IDisposable? _binding;

    /// <summary>Shows <paramref name="key"/>'s text, a format of <paramref name="args"/> when there are any.</summary>
    public void Show(string key, params object?[] args)
    {
        (_key, _args) = (key, args);
        Write();
        if (key.Length == 0 && GetComponent<Text>() is { } text)
            text.Value = "";
    }

    /// <summary>Shows <paramref name="key"/>'s text on <paramref name="text"/> from now on, in every language.</summary>
    public static void Show(Text text, string key, params object?[] args) =>
        (text.GetComponent<TextLabel>() ?? text.GameObject.AddComponent<TextLabel>()).Show(key, args);

    /// <summary>Writes a value that is no text of the table (a number, a time) on <paramref name="text"/>: a text shown
    /// there before stops following the language.</summary>
    public static void ShowValue(Text text, string value)
    {
        if (text.GetComponent<TextLabel>() is { } label)
            label._key = "";
        text.Value = value;
    }

    protected override void OnEnable()
    {
        _binding?.Dispose();
        _binding = Texts.Language.Bind(_ => Write());
    }

    protected override void OnDisable()
    {
        _binding?.Dispose();
        _binding = null;
    }

    private void Write()
    {
        if (GetComponent<Text>() is not { } text)
            return;
        if (_key.Length > 0)
            text.Value = _args.Length == 0 ? Texts.Get(_key) : Texts.Format(_key, _args);
    }
}
