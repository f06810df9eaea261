namespace KorvexNS;

/// <summary>What the SDK bridge asks of the game's player side: the record's login and its cash, and the tip banner.
/// The game sets it when it is put together, so the bridge never reaches up into the game's progress.</summary>
public interface IBridgePlayer
{
    /// <summary>Loads (or creates) the player record of this device: the login behind Play.</summary>
    void LoginInit(string uId);

    /// <summary>The cash balance in thousandths of a dollar; <c>null</c> before login.</summary>
    int? Money { get; }

    /// <summary>Moves the cash balance (the amount may be negative); only after login.</summary>
    void AddMoney(int amount);

    /// <summary>A rewarded video was watched to its end.</summary>
    void CountWatchedVideo();

    /// <summary>Says that the cash balance is too low for an order.</summary>
    void TellCashTooLow();
}
