using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string LevelsPath = "Levels/";
    public const string TargetsPath = "Targets/Level";

    /// <summary>Loads the level stored under "OpenLevel" (0 or none is level 1).</summary>
    public void LoadLevel()
    {
        var level = Preferences.GetInt(PrefKeys.OpenLevel);
        currentLevel = level == 0 ? 1 : level;
        LoadDataFromLocal(currentLevel);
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
        levelLoaded = false;
        _colourLimitReported = false;
        pieceRows = 0;
        var counter = 0;
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            // a carriage return ending a line reads as if it were not there
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.Length == 0)
                continue;
            var problem = LevelText.ReadLine(this, line, ref counter);
            if (problem is not null)
            {
                Debug.LogError($"Level {currentLevel}: line {lineNumber} \"{line.Trim()}\": {problem}");
                return;
            }
        }
        if (LoadTargets())
            levelLoaded = true;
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
        var targets = TargetLevel.Parse(asset.Text, out var problem);
        if (targets is null)
        {
            Debug.LogError($"Level {currentLevel}: the targets asset at {path} is not valid: {problem}");
            return false;
        }
        targetObject = targets.targets.Select(static t => t.DeepCopy()).ToArray();
        return true;
    }

    /// <summary>The PIECES lines read so far: the next one is this row's.</summary>
    internal int pieceRows;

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
        InitScoreBar();
    }
}
