/*
 * Checks the manager that serves the shared sprite atlas to the reward panels. The constructor
 * registers the atlas and links the manager before creating the host, whose start-up then loads
 * the atlas. Tests look sprites up by name, request atlases through the engine's atlas manager,
 * and finally compare the pictures used by the panels with those that have a painter.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Desktop.Art;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Tests.Progress.Panels;

[Collection(EngineCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public UIManagerTests()
    {
        // Registered before the host is created, as the host's initialisation loads the atlas by
        // this name.
        Resources.RegisterAtlas(UIManager.MainAtlasName, MainAtlas.Create);
        // the start scene links the panel manager, so the host initialises it third
        GameLinks.UIManager = static () => UIManager.Instance;
        GameControl.CreateHost();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_host_loads_the_shared_atlas_and_its_sprites_come_with_their_natural_size()
    {
        var manager = UIManager.Instance!;

        Assert.NotNull(manager.mainAtlas);
        Assert.Equal(new Vector2(96f, 96f), manager.GetSprite("cash_2")!.Size);
        Assert.Equal(new Vector2(96f, 128f), manager.GetSprite("wheel_pointer")!.Size);
    }

    [Fact]
    public void An_unknown_name_gives_no_sprite_and_one_log_line()
    {
        var manager = UIManager.Instance!;

        Assert.Null(manager.GetSprite("no_such_picture"));
        // The repeated lookup shows that a missing name is logged once and not on every request,
        // which would flood the log of a panel that asks often.
        Assert.Null(manager.GetSprite("no_such_picture"));

        Assert.Single(_f.Log.Messages, m => m.Contains("no_such_picture", StringComparison.Ordinal));
    }

    [Fact]
    public void It_answers_requests_for_its_own_atlas_only_and_only_while_enabled()
    {
        var manager = UIManager.Instance!;

        Assert.Same(manager.mainAtlas, SpriteAtlasManager.RequestAtlas("mainAtlas"));
        Assert.Null(SpriteAtlasManager.RequestAtlas("otherAtlas"));
        // Disabling the manager must withdraw its answer to atlas requests, so the same name now
        // gives null.
        manager.Enabled = false;
        Assert.Null(SpriteAtlasManager.RequestAtlas("mainAtlas"));
    }

    [Fact]
    public void Every_picture_the_reward_side_shows_is_painted()
    {
        var stage = Canvas.Create(ObjectNames.CanvasGlobal, sortingOrder: 20).Transform;
        RewardTemplates.Register();
        // Reading each Instance builds that panel under the canvas above; the values themselves
        // are not needed.
        _ = (RewardPanel.Instance, PlayVideoPanel.Instance, PayPanel.Instance, LuckTrunPanel.Instance, TipPanel.Instance);
        MapRewardBar.Build(stage);
        Resources.LoadTemplate(RewardPanel.BurstTemplate)!.Instantiate(stage);
        // These pictures are set when a prize is shown, so they are not in the freshly built
        // panels and have to be listed by hand.
        string[] shownLater = ["icon_coin_2", "icon_heart", "cash_2", "tb_zuanshi", "tb_hongbaobig", "cash_1", .. RewardTemplates.ItemPictures];

        // The panels are still hidden, so inactive images must be included or their pictures would
        // be missed. Images without a sprite drop out through OfType.
        var used = stage.GameObject.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite).OfType<string>().Concat(shownLater).Distinct();

        var painted = SpritePainters.CreateRegistry().Names;
        // Comparing with an empty list, rather than testing a flag, makes a failure name the
        // pictures that lack a painter.
        Assert.Equal([], used.Where(n => !painted.Contains(n)).ToArray());
    }
}
