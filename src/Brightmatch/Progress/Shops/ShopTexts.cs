using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Progress.Shops;

/// <summary>A shop's numbers are the texts its buttons show: what the player reads is what is charged or given.</summary>
public static class ShopTexts
{
    /// <summary>The integer in the child text at <paramref name="path"/> with <paramref name="strip"/> removed; false, with a
    /// log line, when there is no such text or it is not an integer, so that the purchase stops before anything changes.</summary>
    public static bool TryReadInt(Transform owner, string path, out int value, string strip = "")
    {
        value = 0;
        var text = owner.Find(path)?.GameObject.GetComponent<Text>()?.Value;
        if (text is null)
        {
            Debug.LogError($"{owner.GameObject.Name}: no text {path}; nothing is bought");
            return false;
        }
        var number = strip.Length > 0 ? text.Replace(strip, "", StringComparison.Ordinal) : text;
        if (int.TryParse(number.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        Debug.LogError($"{owner.GameObject.Name}: {path} reads \"{text}\", not a number; nothing is bought");
        return false;
    }

    public static void Write(Transform owner, string path, string value)
    {
        if (owner.Find(path)?.GameObject.GetComponent<Text>() is { } text)
            text.Value = value;
    }
}
