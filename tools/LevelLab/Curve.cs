using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brightmatch.LevelLab;

/// <summary>
/// The difficulty curve the levels are tuned to: for each level the band its median persona's win rate should lie in,
/// and what kind of level it is. Kept beside the levels in <c>assets/Levels/bands.json</c>.
/// </summary>
public sealed record Curve(IReadOnlyList<Band> Levels)
{
    public const string FileName = "bands.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public Band? For(int level) => Levels.FirstOrDefault(b => b.Level == level);

    public static string PathIn(string? assetsPath) => Path.Combine(assetsPath ?? HeadlessLevel.DefaultAssets, "Levels", FileName);

    public static Curve Load(string path)
    {
        var curve = JsonSerializer.Deserialize<Curve>(File.ReadAllText(path), Json)
            ?? throw new InvalidDataException($"{path} holds no curve");
        var bad = curve.Levels.FirstOrDefault(static b => b.Low < 0 || b.High > 1 || b.Low > b.High);
        return bad is null ? curve : throw new InvalidDataException($"{path}: level {bad.Level}'s band {bad.Low}–{bad.High} is not within 0–1");
    }
}

/// <summary>What a level is on the curve.</summary>
public enum BandKind
{
    /// <summary>A level of the rising curve.</summary>
    Climb,

    /// <summary>One of the first levels, each teaching one idea: nearly always won.</summary>
    Lesson,

    /// <summary>A breather between harder levels.</summary>
    Rest,

    /// <summary>The last and hardest level of its stretch of the map.</summary>
    Finale,
}

/// <summary>The win rates a level's median persona should reach, from Low to High (shares, 0 … 1); a lesson that
/// teaches a special piece names it as its Idea, and is meant to be won with one.</summary>
public sealed record Band(int Level, double Low, double High, BandKind Kind = BandKind.Climb, Special? Idea = null)
{
    public double Centre => (Low + High) / 2;

    public override string ToString() =>
        $"{Low * 100:0}–{High * 100:0}%{Kind switch { BandKind.Rest => " rest", BandKind.Finale => " finale", BandKind.Lesson => " lesson", _ => "" }}";
}
