/*
 * Checks what the reward panels share through their common base: creation on first access,
 * opening, reopening, Reset and the pop-in animation. Concrete panels stand for the base, with
 * PayPanel used for most checks. Instance creates a panel as a side effect while IsInstance merely
 * asks, so tests that care whether a panel exists call IsInstance first.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Tests.Progress.Panels;

[Collection(EngineCollection.Name)]
public sealed class UIBasePanelTests : IDisposable
{
    private readonly PanelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_access_makes_the_panel_hidden_under_the_global_canvas_stretched_past_its_edges()
    {
        Assert.False(PayPanel.IsInstance());

        var panel = PayPanel.Instance!;

        Assert.True(PayPanel.IsInstance());
        Assert.Same(panel, PayPanel.Instance);
        Assert.Same(_stage.Global, panel.Transform.Parent);
        Assert.Equal(nameof(PayPanel), panel.GameObject.Name);
        Assert.False(panel.IsShow());
        var rect = panel.GameObject.RectTransform!;
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        // Anchors span the whole canvas and the offsets push each edge 10 units outside it.
        Assert.Equal((new Vector2(-10f, -10f), new Vector2(10f, 10f)), (rect.OffsetMin, rect.OffsetMax));
    }

    [Fact]
    public void Opening_an_open_panel_closes_it_once_and_shows_the_new_arguments()
    {
        var panel = PlayVideoPanel.Instance!;
        var reward = RewardPanel.Instance!;
        var closings = 0;
        // Added while the panel is hidden, so the first opening disables nothing. The one count
        // comes from the second opening, which closes the panel before showing the new prize.
        reward.GameObject.AddComponent<ShowCounter>().Hidden = () => closings++;

        reward.ButtonOpen([ResourceType.GOLD, 150]);
        reward.ButtonOpen([ResourceType.diamond, 7]);

        Assert.Equal(1, closings);
        Assert.True(reward.IsShow());
        Assert.Equal((ResourceType.diamond, 7), (reward.type, reward.amount));
        Assert.Equal("Gems X7", PanelStage.TextAt(reward, "Image/Text").Value);
        Assert.False(panel.IsShow());
    }

    [Fact]
    public void Reset_reopens_a_shown_panel_and_leaves_a_hidden_one_alone()
    {
        var pay = PayPanel.Instance!;
        _stage.Record.AddResource(ResourceType.MONEY, 1500);

        PayPanel.Reset();
        Assert.False(pay.IsShow());

        pay.ButtonOpen([]);
        _stage.Record.AddResource(ResourceType.MONEY, 500);
        PayPanel.Reset();

        Assert.True(pay.IsShow());
        // The reopened panel reads the balance afresh: 1500 + 500 = 2000 thousandths, or $2.
        Assert.Equal("$2", pay.moneyLab!.Value);
        Assert.False(RewardPanel.IsInstance());
        // Reset on a panel that was never made must not create it.
        RewardPanel.Reset();
        Assert.False(RewardPanel.IsInstance());
    }

    [Fact]
    public void A_panel_opened_while_the_game_is_paused_still_pops_in_to_full_size_on_the_top()
    {
        // With scaled time stopped, the pop-in can finish only if it runs on unscaled time.
        Time.TimeScale = 0f;
        var tip = TipPanel.Instance!;
        var pay = PayPanel.Instance!;
        tip.ButtonOpen(["Paused"]);
        pay.ButtonOpen([]);

        Assert.Equal(0.5f, pay.Transform.LocalScale.X, 3);
        var scales = new List<float>();
        // Records the scale on every frame so the brief overshoot past full size is caught, and
        // runs 0.1 s longer so the last value is the settled one.
        for (var t = 0f; t < UIBasePanel<PayPanel>.PopInSeconds + 0.1f; t += EngineFixture.Frame)
        {
            _stage.Step();
            scales.Add(pay.Transform.LocalScale.X);
        }

        Assert.True(scales.Max() > 1.02f, "out-back easing overshoots before it settles");
        Assert.Equal(1f, scales[^1], 3);
        // The last sibling is drawn on top, so the panel opened last must end up there.
        Assert.Equal(_stage.Global.ChildCount - 1, pay.Transform.GetSiblingIndex());
        Assert.True(pay.GetOpenTime() > 0f);
    }

    private sealed class ShowCounter : Behaviour
    {
        public Action? Hidden;

        /// <summary>
        /// Runs when the panel's object is deactivated, which is how a closing is seen from
        /// outside.
        /// </summary>
        protected internal override void OnDisable() => Hidden?.Invoke();
    }
}
