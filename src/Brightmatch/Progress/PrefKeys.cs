namespace Brightmatch.Progress;

/// <summary>The preference keys of the player's small state.</summary>
public static class PrefKeys
{
    public const string Launched = "Lauched";
    public const string Lifes = "Lifes";
    public const string Gems = "Gems";
    public const string RestLifeTimer = "RestLifeTimer";
    public const string DateOfExit = "DateOfExit";
    public const string Music = "Music";
    public const string Sound = "Sound";
    /// <summary>The music's and the effects' volume, 0 to 100 %; 100 unless the player set another.</summary>
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string OpenLevel = "OpenLevel";
    public const string OpenLevelTest = "OpenLevelTest";
    public const string Rated = "Rated";
    public const string ShowBanner = "showBanner";

    /// <summary>Where the lock-out start of a rewarded-advert kind is kept; the kind's own name keeps its count.</summary>
    public const string LockoutSuffix = "LockedSince";

    /// <summary>Best stars of a level: "Level.007.StarsCount", "Level.1000.StarsCount".</summary>
    public static string LevelStars(int level) => $"Level.{level:000}.StarsCount";

    /// <summary>How many times this install has started a level: "Attempts7".</summary>
    public static string Attempts(int level) => "Attempts" + level;

    /// <summary>Set once the player has seen the lesson of an obstacle or goal kind: "LessonSeen.Wires".</summary>
    public static string LessonSeen(string kind) => "LessonSeen." + kind;

    /// <summary>Best score of a level: "Score7".</summary>
    public static string Score(int level) => "Score" + level;
}
