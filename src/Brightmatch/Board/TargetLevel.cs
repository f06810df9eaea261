using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>
/// The targets asset of one level: its ordered goal records, stored as JSON
/// (<c>{"targets": [{"type": "COLLECT", "icon": "item_2", "color": 2, "targetCount": 20}]}</c>).
/// </summary>
public sealed class TargetLevel
{
    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public const int MaxTargets = 8;

    public List<TargetObject> targets = [];

    /// <summary>Reads an asset's text; null with the reason when it is not a valid targets asset.</summary>
    public static TargetLevel? Parse(string text, out string? problem)
    {
        TargetLevel? asset;
        try
        {
            using var document = JsonInput.Parse(text, Document);
            asset = document.Deserialize(TargetJsonContext.Default.TargetLevel);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        problem = asset is null ? "the asset is empty" : Validate(asset);
        return problem is null ? asset : null;
    }

    private static string? Validate(TargetLevel asset)
    {
        if (asset.targets is null)
            return "it has no \"targets\" list";
        // every goal is an icon on the level's HUD, which holds a handful, and is searched for every destroyed piece
        if (asset.targets.Count > MaxTargets)
            return $"it lists {asset.targets.Count} targets, more than {MaxTargets}";
        for (var i = 0; i < asset.targets.Count; i++)
        {
            var t = asset.targets[i];
            if (t is null)
                return $"record {i} is empty";
            if (!Enum.IsDefined(t.type))
                return $"record {i} has an unknown type {(int)t.type}";
            if (string.IsNullOrEmpty(t.icon))
                return $"record {i} has no icon";
            if (t.targetCount < 0)
                return $"record {i} asks for {t.targetCount}, below 0";
        }
        return null;
    }
}
