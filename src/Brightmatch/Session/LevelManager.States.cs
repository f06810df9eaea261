using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The session's state machine; this class's state members forward to it.</summary>
    public LevelSession Session { get; }

    /// <summary>Level starts since the game scene was created, restarts included.</summary>
    public int passLevelCounter => Session.PassLevelCounter;

    public bool SocialEnable;
    public bool enableInApps;

    public LevelManager() => Session = new LevelSession(this);

    /// <summary>The session state; setting it runs the new state's entry actions.</summary>
    public GameState gameStatus
    {
        get => Session.State;
        set => Session.Enter(value);
    }

    /// <summary>The session's creation in the game scene: no social buttons or purchases, and the map.</summary>
    public void StartSession()
    {
        SocialEnable = false;
        enableInApps = false;
        Session.Start();
    }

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
