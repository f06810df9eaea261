using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>The cash-out panel: the cash balance, a cash-out that never pays out, the records and the way to the wheel.</summary>
public sealed class PayPanel : UIBasePanel<PayPanel>
{
    public Text? moneyLab;

    /// <summary>Opens with [].</summary>
    public override void ButtonOpen(object?[] args)
    {
        base.ButtonOpen(args);
        if (moneyLab is not null)
            moneyLab.Value = GameDataManager.GetShowResource(ResourceType.MONEY);
    }

    /// <summary>Cash out: always refused with the threshold tip.</summary>
    public void ButtonClick() => TipPanel.Show(GameData.MONEY_NOT_USE);

    public void RecordButton() => TipPanel.Show(GameData.Record);

    public void Button2Luck()
    {
        ButtonClose();
        LuckTrunPanel.Instance?.ButtonOpen([]);
    }
}
