using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The scene's music list: track 0 the map's, track 1 the level's.</summary>
    public string[] musicTracks = [];

    /// <summary>Restarts the music source with a track of the music list (0 the map's, 1 the level's).</summary>
    internal void PlayMusic(int track)
    {
        if (GameObject.Find(ObjectNames.Music)?.GetComponent<AudioSource>() is not { } music)
            return;
        music.Stop();
        music.Loop = true;
        music.Clip = track < musicTracks.Length ? musicTracks[track] : null;
        music.Play();
    }
}
