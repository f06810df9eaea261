using System.Collections;
using System.Globalization;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// The goal icon of a level button on the map: the kind of the level's goal, or the clock for a timed level. The
/// level number is the parent's name without "Level". A level whose goals are all score goals shows the score icon.
/// </summary>
public sealed class MapTargetIcon : Behaviour
{
    public const int TimeIcon = 4;

    /// <summary>Pictures: entries 0 to 3 by goal kind, entry 4 for a timed level.</summary>
    public string[] targetSprite = ["icon_score", "icon_target", "ingredient_1", "block", "icon_time"];

    public Target levelKind;
    public LIMIT limitKind;

    protected override void OnEnable()
    {
        var name = Transform.Parent?.GameObject.Name.Replace("Level", "", StringComparison.Ordinal) ?? "";
        if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            return;
        ReadLevelHeader(level);
        var goal = GoalKind(TargetAssets.Load(level));
        StartCoroutine(ShowAfterPause(limitKind == LIMIT.TIME ? TimeIcon : (int)goal));
    }

    /// <summary>The level kind and limit kind from the level text; a missing text leaves them as they were.</summary>
    public void ReadLevelHeader(int level)
    {
        if (Resources.Load(LevelManager.LevelsPath + level) is not { } text)
            return;
        foreach (var line in text.Text.Split('\n'))
        {
            if (line.StartsWith("MODE", StringComparison.Ordinal) && FirstNumber(line[4..]) is { } mode)
                levelKind = (Target)mode;
            else if (line.StartsWith("LIMIT", StringComparison.Ordinal) && FirstNumber(line[5..]) is { } limit)
                limitKind = (LIMIT)limit;
        }
    }

    private Target GoalKind(TargetLevel? asset) => asset?.targets switch
    {
        null or [] => levelKind,
        [var only] => only.type,
        var records => records.FirstOrDefault(static r => r.type != Target.SCORE)?.type ?? Target.SCORE,
    };

    private IEnumerator ShowAfterPause(int entry)
    {
        yield return new WaitForSeconds(0.1f);
        var sprite = entry < targetSprite.Length ? targetSprite[entry] : null;
        if (GetComponent<SpriteRenderer>() is { } world)
            world.Sprite = sprite;
        else if (GetComponent<Image>() is { } ui)
            ui.Sprite = sprite;
    }

    private static int? FirstNumber(string rest)
    {
        var field = rest.Trim().Split('/', ' ')[0];
        return int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
