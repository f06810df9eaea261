/*
 * Checks that MoneyControl shows and hides its listed objects when the static
 * GameDataManager.showMoney changes, and only then. Each step gives the control one frame to
 * compare the switch, so a change to the flag or to an object is followed by a step before the
 * check.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class MoneyControlTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_cash_objects_follow_the_switch_and_are_left_alone_while_it_stays()
    {
        var cash = new GameObject("cash");
        var balance = new GameObject("balance");
        var control = new GameObject("top bar").AddComponent<MoneyControl>();
        control.Objects.AddRange([cash, balance]);

        // The first frame applies the switch even though nothing has changed yet: it is off, so
        // both objects go.
        _f.Step();
        Assert.False(cash.ActiveSelf);
        Assert.False(balance.ActiveSelf);

        // someone else shows one of them: the control only acts when the switch changes
        cash.SetActive(true);
        _f.Step();
        Assert.True(cash.ActiveSelf);

        GameDataManager.showMoney = true;
        _f.Step();
        Assert.True(cash.ActiveSelf && balance.ActiveSelf);

        // The destroyed object is still in the control's list. The next change of the switch must
        // get past it and still hide the remaining one.
        EngineObject.Destroy(balance);
        _f.Step();
        GameDataManager.showMoney = false;
        _f.Step();
        Assert.False(cash.ActiveSelf);
    }
}
