using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Services;

public sealed partial class MyNetWorkManager
{
    /// <summary>Reads the version file, whose only member used is the cash-economy switch.</summary>
    public override void Init() => SendGetMessage(URL.VERSION, null, OnVersion, null, TIMEOUT);

    /// <summary>Turns the cash economy on when the answer says so; it never turns it off.</summary>
    internal static void OnVersion(string text)
    {
        if (text.Length == 0)
            return;
        try
        {
            using var json = JsonInput.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Object || CashFeatures.Shown)
                return;
            CashFeatures.Shown = ReadSwitch(json.RootElement);
        }
        catch (JsonException)
        {
            // an answer that is no JSON object leaves the switch as it is
        }
    }

    private static bool ReadSwitch(JsonElement version)
    {
        if (!version.TryGetProperty("showMoney", out var value))
            return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False or JsonValueKind.Null => false,
            JsonValueKind.String => value.GetString() is { Length: > 0 } s && !s.Equals("false", StringComparison.OrdinalIgnoreCase),
            _ => true,
        };
    }
}
