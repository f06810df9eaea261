namespace Brightmatch.Progress;

/// <summary>The economy's constants and the player-visible messages several panels show.</summary>
public static class GameData
{
    /// <summary>Coins offered by the menus' gift-box button through the video panel.</summary>
    public const int BoxVideoReward = 100;

    /// <summary>Coins for completing a level.</summary>
    public const int PASS_GOLD = 100;

    /// <summary>Coin price of a boost in the boost shop.</summary>
    public const int SHOP_GOLD = 500;

    /// <summary>Continues per level.</summary>
    public const int GAME_FAIL_COUNT = 2;

    /// <summary>Purchases of each boost per level.</summary>
    public const int ITEM_BUY_COUNT = 2;

    public const string LIVE_FULL = "life_is_full";
    public const string Record = "tip_no_records";
    public const string GOLD_NOT_USE = "no_coins";
    public const string MONEY_NOT_USE = "tip_money_not_use";
    public const string VIDEO_NO_FINISH = "tip_video_no_finish";
    public const string VIDEO_NO_PLAY = "tip_video_no_play";
    public const string BUY_ITEM_FULL = "tip_buy_item_full";
}
