using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

public sealed partial class SDKManager
{
    public const string REWARD_VIDEO = "RewardVideo";
    public const string DOWNGAME_FINISH = "DownGame";
    public const string CASHOUT_FINSIH = "cashoutFinish";
    public const string SHOW_BANNER = "Banner";
    public const string LOGINOUT = "loginOut";
    public const string GET_ORDER_ID = "GetOrderId";

    /// <summary>Below this cash balance (in thousandths of a dollar) an order cannot be placed.</summary>
    public const int CASHOUT_MINIMUM = 10000;

    /// <summary>A message from the app's native side: an action name, then a comma and a whole number where the
    /// action needs one. A message that cannot be read is a log line and changes nothing.</summary>
    public void ReceiveEvent(string message)
    {
        var fields = (message ?? "").Split(',');
        switch (fields[0])
        {
            case REWARD_VIDEO:
                if (Amount(fields, message!) is { } result)
                    AnswerReward(result);
                break;
            case DOWNGAME_FINISH:
                if (Amount(fields, message!) is { } earned)
                    AddMoney(earned, message!);
                break;
            case CASHOUT_FINSIH:
                if (Amount(fields, message!) is { } paid)
                    AddMoney(-(long)paid, message!);
                break;
            case LOGINOUT:
                SceneManager.LoadScene(ObjectNames.StartScene);
                break;
            case GET_ORDER_ID:
                if ((Player?.Money ?? 0) < CASHOUT_MINIMUM)
                    Player?.TellCashTooLow();
                break;
        }
    }

    private static int? Amount(string[] fields, string message)
    {
        if (fields.Length > 1 && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return amount;
        Debug.LogError($"native message \"{message}\" needs a whole number after the comma; ignored");
        return null;
    }

    private static void AddMoney(long amount, string message)
    {
        if (Player?.Money is not { } money)
        {
            Debug.LogError($"native message \"{message}\" came before login; ignored");
            return;
        }
        // a balance that wrapped round would turn a fortune into a debt
        var balance = money + amount;
        if (amount is > int.MaxValue or < int.MinValue || balance is > int.MaxValue or < int.MinValue)
        {
            Debug.LogError($"native message \"{message}\" would take the cash balance out of range; ignored");
            return;
        }
        if (balance < 0)
            Debug.LogWarning($"native message \"{message}\" pays out more than the cash balance; the balance stops at 0");
        Player?.AddMoney((int)amount);
    }
}
