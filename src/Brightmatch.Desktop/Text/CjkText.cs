namespace Brightmatch.Desktop.Text;

/// <summary>Which characters need the CJK font.</summary>
internal static class CjkText
{
    public static bool IsCjk(int codepoint) => codepoint switch
    {
        >= 0x2E80 and <= 0x9FFF => true, // radicals, CJK punctuation, kana, unified ideographs
        >= 0xAC00 and <= 0xD7AF => true, // Hangul
        >= 0xF900 and <= 0xFAFF => true, // compatibility ideographs
        >= 0xFE30 and <= 0xFE4F => true, // compatibility forms
        >= 0xFF00 and <= 0xFFEF => true, // full-width forms
        >= 0x20000 and <= 0x3FFFF => true, // extension planes
        _ => false,
    };

    public static bool ContainsCjk(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsCjk(rune.Value))
                return true;
        }

        return false;
    }
}
