namespace Brightmatch.Session;

/// <summary>States of a level session. The numbers are stored in settings records and must not change.</summary>
public enum GameState
{
    Map = 0,
    PrepareGame = 1,
    Playing = 2,
    Highscore = 3,
    GameOver = 4,
    Pause = 5,
    PreWinAnimations = 6,
    Win = 7,
    WaitForPopup = 8,
    WaitAfterClose = 9,
    BlockedGame = 10,
    Tutorial = 11,
    PreTutorial = 12,
    WaitForPotion = 13,
    PreFailed = 14,
    RegenLevel = 15,
}
