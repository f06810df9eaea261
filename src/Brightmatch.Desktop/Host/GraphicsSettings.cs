using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Host;

/// <summary>The "graphics" section of the settings file: <c>{"graphics": {"msaa": "auto" | "on" | "off"}}</c>.</summary>
internal static class GraphicsSettings
{
    public const string SectionName = "graphics";

    /// <summary>The anti-aliasing asked for; a value that cannot be read is logged and taken as "auto".</summary>
    public static MsaaMode Msaa()
    {
        if (SettingsFile.Section(SectionName) is not { ValueKind: JsonValueKind.Object } section
            || !section.TryGetProperty("msaa", out var value))
            return MsaaMode.Auto;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : value.ToString();
        switch (text?.ToLowerInvariant())
        {
            case "auto": return MsaaMode.Auto;
            case "on": return MsaaMode.On;
            case "off": return MsaaMode.Off;
            default:
                Debug.LogWarning($"settings: \"{SectionName}\".\"msaa\" is \"auto\", \"on\" or \"off\", not {value.GetRawText()}; \"auto\" is used");
                return MsaaMode.Auto;
        }
    }
}
