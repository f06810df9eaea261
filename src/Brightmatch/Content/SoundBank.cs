using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The game's sound effects by name, played through the bank's one audio source (the sound switch
/// mutes that source).</summary>
public sealed class SoundBank : Behaviour
{
    public static SoundBank? Instance { get; private set; }

    public string[] drop = ["drop1", "drop2", "drop3"];
    public string block_destroy = "block_destroy";
    public string appearStipedColorBomb = "appearStipedColorBomb";
    public string appearPackage = "appearPackage";

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Plays a clip once; nothing without a bank or a clip.</summary>
    public static void Play(string? clip)
    {
        if (clip is not null && Instance?.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(clip);
    }

    /// <summary>Plays one of the clips, chosen at random.</summary>
    public static void PlayRandom(string[]? clips)
    {
        if (clips is { Length: > 0 })
            Play(clips[GameRandom.Range(0, clips.Length)]);
    }

    internal static void Reset() => Instance = null;
}
