using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// What the simulated attribution service answers for this install: the "attribution" section of the settings file.
/// Without it (or with a section that cannot be read) the install is organic.
/// </summary>
public sealed record AttributionSettings
{
    public const string SectionName = "attribution";
    public const string OrganicNetwork = "Organic";
    public const double DefaultDelaySeconds = 1.5;

    // settable, not init-only: generated JSON readers give every init-only property a value, and would blank the
    // defaults of the keys a section leaves out
    public string Network { get; set; } = OrganicNetwork;
    public string Campaign { get; set; } = "";
    public string Adgroup { get; set; } = "";
    public string Creative { get; set; } = "";

    /// <summary>Real seconds between the start and the answer.</summary>
    public double DelaySeconds { get; set; } = DefaultDelaySeconds;

    public static AttributionSettings Read()
    {
        if (SettingsFile.Section(SectionName) is not { } section)
            return new AttributionSettings();
        try
        {
            var settings = section.Deserialize(SettingsJsonContext.Default.AttributionSettings)
                ?? throw new JsonException("the section is null");
            return settings.Checked();
        }
        catch (JsonException e)
        {
            Debug.LogError($"settings: the \"{SectionName}\" section cannot be read ({e.Message}); the install is organic");
            return new AttributionSettings();
        }
    }

    private AttributionSettings Checked()
    {
        if (Network is null || Campaign is null || Adgroup is null || Creative is null)
            throw new JsonException("network, campaign, adgroup and creative must be texts");
        if (!double.IsFinite(DelaySeconds) || DelaySeconds < 0 || DelaySeconds > 600)
            throw new JsonException($"delaySeconds {DelaySeconds} is not between 0 and 600");
        return this;
    }
}
