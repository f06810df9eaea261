namespace Brightmatch.Desktop.Audio;

/// <summary>
/// The recipe of every clip the game asks for by name, and of the two music loops. Effects peak well above
/// the music so the music always sits under them.
/// </summary>
public static partial class SoundLibrary
{
    public const string MapMusic = "music_map";
    public const string LevelMusic = "music_level";

    private static readonly Dictionary<string, Func<short[]>> Effects = new()
    {
        ["click"] = Click,
        ["swish1"] = () => Swish(rising: true),
        ["swish2"] = () => Swish(rising: false),
        ["cash"] = Cash,
        ["coin"] = Coin,
        ["reward"] = Reward,
        ["wheel_tick"] = WheelTick,
        ["boost"] = Boost,
        ["drop1"] = () => Drop(260f, 1),
        ["drop2"] = () => Drop(300f, 2),
        ["drop3"] = () => Drop(230f, 3),
        ["destroy1"] = () => Destroy(72),
        ["destroy2"] = () => Destroy(74),
        ["destroy3"] = () => Destroy(76),
        ["destroy4"] = () => Destroy(79),
        ["appearStipedColorBomb"] = AppearStriped,
        ["appearPackage"] = AppearPackage,
        ["swap"] = Swap,
        ["wrongMatch"] = WrongMatch,
        ["noMatch"] = NoMatch,
        ["block_destroy"] = BlockDestroy,
        ["strippedExplosion"] = StripedExplosion,
        ["destroyPackage"] = DestroyPackage,
        ["explosion"] = Explosion,
        ["colorBombExpl"] = ColorBombExplosion,
        ["bomb"] = Bomb,
        ["colorReplace"] = ColorReplace,
        ["star1"] = () => Star(88),
        ["star2"] = () => Star(91),
        ["star3"] = () => Star(96),
        ["timeOut"] = TimeOut,
        ["gameOver1"] = GameOverSteps,
        ["gameOver2"] = GameOverSlide,
        ["complete1"] = CompleteShort,
        ["complete2"] = CompleteLong,
        ["unlock"] = Unlock,
    };

    private static readonly Dictionary<string, Func<short[]>> Music = new()
    {
        [MapMusic] = MapLoop,
        [LevelMusic] = LevelLoop,
    };

    /// <summary>One-shot clip names.</summary>
    public static IReadOnlyCollection<string> EffectNames => Effects.Keys;

    /// <summary>Looping music track names.</summary>
    public static IReadOnlyCollection<string> MusicNames => Music.Keys;

    public static bool IsEffect(string name) => Effects.ContainsKey(name);

    public static bool IsMusic(string name) => Music.ContainsKey(name);

    /// <summary>Synthesises a clip or music loop as 16-bit mono PCM at <see cref="SoundSynth.SampleRate"/>.</summary>
    public static short[] Render(string name)
    {
        if (Effects.TryGetValue(name, out var effect))
            return effect();
        if (Music.TryGetValue(name, out var music))
            return music();
        throw new ArgumentException($"No sound named '{name}'.", nameof(name));
    }
}
