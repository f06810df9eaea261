using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string LevelsPath = "Levels/";
    public const string TargetsPath = "Targets/Level";

    /// <summary>Loads the level stored under "OpenLevel" (0 or none is level 1).</summary>
    public void LoadLevel()
    {
        if (LevelTrial.Current is { } trial)
        {
            LoadTrial(trial);
            return;
        }
        var level = Preferences.GetInt(PrefKeys.OpenLevel);
        currentLevel = level == 0 ? 1 : level;
        LoadDataFromLocal(currentLevel);
    }

    /// <summary>A level on trial is read from its texts, in its level's place.</summary>
    private void LoadTrial(LevelTrial trial)
    {
        currentLevel = trial.Level;
        if ((ReadLevelText(trial.LevelText) ?? ReadTargets(trial.TargetsText)) is { } problem)
        {
            Debug.LogError($"Level {currentLevel} on trial: {problem}");
            return;
        }
        levelLoaded = true;
    }

    public void LoadDataFromLocal(int level)
    {
        levelLoaded = false;
        var path = LevelsPath + level;
        var asset = Resources.Load(path) ?? Resources.Load(path);
        if (asset is null)
        {
            Debug.LogError($"Level {level}: no level file at {path}");
            return;
        }
        ParseLevelText(asset.Text);
    }

    /// <summary>Whether the loaded level can be played to an end; if not, why, in one error line.</summary>
    internal bool IsPlayable()
    {
        if (LevelCheck.PlayProblem(this) is not { } problem)
            return true;
        Debug.LogError($"Level {currentLevel}: {problem}");
        return false;
    }

    /// <summary>Reads a level text and its targets asset; stops at the first bad line with an error line.</summary>
    public void ParseLevelText(string text)
    {
        if (ReadLevelText(text) is { } problem)
        {
            Debug.LogError($"Level {currentLevel}: {problem}");
            return;
        }
        if (LoadTargets())
            levelLoaded = true;
    }

    /// <summary>Reads a level text's lines into this controller (the level editor reads its files with it too);
    /// the first bad line and why, or null.</summary>
    internal string? ReadLevelText(string text)
    {
        levelLoaded = false;
        _colourLimitReported = false;
        pieceRows = 0;
        collectItemsLine = "0/0";
        var counter = 0;
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            // a carriage return ending a line reads as if it were not there
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.Length == 0)
                continue;
            if (LevelText.ReadLine(this, line, ref counter) is { } problem)
                return $"line {lineNumber} \"{line.Trim()}\": {problem}";
        }
        return null;
    }

    private bool LoadTargets()
    {
        var path = TargetsPath + currentLevel;
        var asset = Resources.Load(path);
        if (asset is null)
        {
            Debug.LogError($"Level {currentLevel}: no targets asset at {path}");
            return false;
        }
        if (ReadTargets(asset.Text) is { } problem)
        {
            Debug.LogError($"Level {currentLevel}: the targets asset at {path} is not valid: {problem}");
            return false;
        }
        return true;
    }

    /// <summary>Takes the goals of a targets asset's text; why it is not valid, or null.</summary>
    internal string? ReadTargets(string text)
    {
        var targets = TargetLevel.Parse(text, out var problem);
        if (targets is null)
            return problem;
        targetObject = targets.targets.Select(static t => t.DeepCopy()).ToArray();
        return null;
    }

    /// <summary>The PIECES lines read so far: the next one is this row's.</summary>
    internal int pieceRows;

    /// <summary>The COLLECT ITEMS line's values as written ("0/0" when there is none).</summary>
    internal string collectItemsLine = "0/0";

    /// <summary>A new board size: fresh cell arrays, every record back to an empty cell.</summary>
    internal void Resize(int cols, int rows)
    {
        maxCols = cols;
        maxRows = rows;
        squaresArray = new Square?[cols * rows];
        levelCells = NewCells(cols * rows);
    }

    internal void ReadStars(int first, int second, int third)
    {
        star1 = first;
        star2 = second;
        star3 = third;
        // only the level in play has a score bar; a level read by the level editor has none
        if (THIS == this)
            InitScoreBar();
    }
}
