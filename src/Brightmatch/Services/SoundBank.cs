using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>The game's sound effects by name, played through the bank's one audio source (the sound switch
/// mutes that source).</summary>
public sealed class SoundBank : Behaviour
{
    public static SoundBank? Instance { get; private set; }

    /// <summary>Pieces landing: a cascade lands many at once, and three thuds at a time already sound like all of them.</summary>
    public string[] drop = ["drop1", "drop2", "drop3"];
    public const int DropVoices = 3;
    public const float DropSeconds = 0.15f;
    public string swap = "swap";
    public string block_destroy = "block_destroy";
    public string appearStipedColorBomb = "appearStipedColorBomb";
    public string appearPackage = "appearPackage";
    public string[] destroy = ["destroy1", "destroy2", "destroy3", "destroy4"];
    public string wrongMatch = "wrongMatch";
    public string strippedExplosion = "strippedExplosion";
    public string destroyPackage = "destroyPackage";
    public string explosion = "explosion";
    public string colorBombExpl = "colorBombExpl";
    public string noMatch = "noMatch";
    public string bomb = "bomb";
    public string colorReplace = "colorReplace";

    protected override void Awake()
    {
        Instance = this;
        Engine.Current.Voices.Limit(drop, DropVoices, DropSeconds);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Plays a clip once, at a pitch (1 as recorded); nothing without a bank or a clip.</summary>
    public static void Play(string? clip, float pitch = 1f)
    {
        if (clip is null || Instance?.GetComponent<AudioSource>() is not { } source)
            return;
        source.Pitch = pitch;
        source.PlayOneShot(clip);
        source.Pitch = 1f;
    }

    /// <summary>Plays one of the clips, chosen at random.</summary>
    public static void PlayRandom(string[]? clips, float pitch = 1f)
    {
        if (clips is { Length: > 0 })
            Play(clips[GameRandom.Range(0, clips.Length)], pitch);
    }

    internal static void Reset() => Instance = null;
}
