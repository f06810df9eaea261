using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>Shows the objects of the cash economy only while the cash switch is on; it acts when the switch
/// differs from what it last applied.</summary>
public sealed class MoneyControl : Behaviour
{
    private bool? _applied;

    /// <summary>The objects this control shows and hides (set by the scene).</summary>
    public List<GameObject> Objects { get; } = [];

    protected override void Update()
    {
        var show = GameDataManager.showMoney;
        if (_applied == show)
            return;
        _applied = show;
        foreach (var target in Objects)
            if (target != null)
                target.SetActive(show);
    }
}
