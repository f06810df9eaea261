using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>
/// The level view "Canvas/Panel": the moves or time left, the score with its bar and star marks, the goal icons
/// and the pause button along the top. It is shown while a level is played and hidden on the map.
/// </summary>
internal static class LevelHud
{
    public const float BarWidth = 300f;

    public static GameObject Build(Transform canvas, LevelManager level)
    {
        var panel = GameObject.CreateUI("Panel", canvas);
        panel.RectTransform!.Stretch();
        panel.SetActive(false);
        var top = UiKit.Image("Top", panel.Transform, "panel_shadow", UiBox.At(0.5f, 1f).Sized(720f, 230f).OffsetBy(0f, -115f), sliced: true);
        top.Color = new Color(0.1f, 0.06f, 0.25f, 0.55f);
        top.RaycastTarget = false;

        var limit = UiKit.Image("LimitBadge", panel.Transform, "button_round", UiBox.At(0f, 1f).Sized(150f, 150f).OffsetBy(100f, -105f));
        limit.RaycastTarget = false;
        limit.GameObject.AddComponent<LimitWarning>();
        var limitText = Counter(UiKit.Label("Limit", limit.Transform, "", 64f, UiBox.At(0.5f, 0.5f).Sized(150f, 90f).OffsetBy(0f, 4f)));
        FollowGains(limitText, level);
        // moves or a clock under the number, as the level counts
        var symbol = UiKit.Image("LimitSymbol", limit.Transform, "tb_bushu", UiBox.At(0.5f, 0f).Sized(48f, 48f).OffsetBy(0f, 6f));
        symbol.RaycastTarget = false;
        symbol.PreserveAspect = true;
        symbol.GameObject.AddComponent<MovesLabel>().sprites = ["tb_bushu", "icon_time"];

        var layout = panel.AddComponent<LevelHudLayout>();
        BuildScore(panel.Transform, level, layout);

        var targets = UiKit.Node("Targets", panel.Transform, UiBox.At(1f, 1f).Sized(220f, 130f).OffsetBy(-140f, -90f));
        var group = targets.GameObject.AddComponent<TargetsGroup>();
        group.iconTemplate = Resources.LoadTemplate(SessionTemplates.TargetIcon);
        targets.GameObject.AddComponent<LineLayout>().Spacing = HudLayout.IconSpacing;
        (layout.panel, layout.limit, layout.goals) = (top.GameObject.RectTransform, limit.GameObject.RectTransform, targets);

        // above the banner strip at the foot of the window, which would cover it
        GuiKit.Button("Pause", panel.Transform, "icon_pause", new Vector2(1f, 0f), 96f, new Vector2(-70f, 175f), static events => events.Pause);
        return panel;
    }

    /// <summary>The score, its bar towards the third star and the three star marks, each with its lit overlay.</summary>
    private static void BuildScore(Transform panel, LevelManager level, LevelHudLayout layout)
    {
        var score = Counter(UiKit.Label("Score", panel, "0", 52f, UiBox.At(0.5f, 1f).Sized(300f, 70f).OffsetBy(0f, -60f)));
        var bar = UiKit.Image("ScoreBar", panel, "progress_bg", UiBox.At(0.5f, 1f).Sized(BarWidth, 34f).OffsetBy(0f, -125f), sliced: true);
        bar.RaycastTarget = false;
        var fill = UiKit.Image("Fill", bar.Transform, "progress_fill", UiBox.At(0.5f, 0.5f).Sized(BarWidth - 8f, 26f), sliced: true);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var marks = new GameObject[3];
        var lit = new GameObject[3];
        for (var k = 0; k < 3; k++)
        {
            var mark = UiKit.Image("Star" + (k + 1), bar.Transform, "star_small_off", UiBox.At(0.5f, 0.5f).Sized(46f, 46f).OffsetBy(BarWidth / 2f, 0f));
            mark.RaycastTarget = false;
            var on = UiKit.Image("Lit", mark.Transform, "star_small_on", UiBox.At(0.5f, 0.5f).Sized(46f, 46f));
            on.RaycastTarget = false;
            on.GameObject.SetActive(false);
            marks[k] = mark.GameObject;
            lit[k] = on.GameObject;
        }
        var script = bar.GameObject.AddComponent<ProgressBarScript>();
        script.fillImage = fill;
        script.stars = marks;
        (layout.score, layout.bar, layout.fill, layout.progress) =
            (score.GameObject.RectTransform, bar.GameObject.RectTransform, fill.GameObject.RectTransform, script);
        (level.star1Anim, level.star2Anim, level.star3Anim) = (lit[0], lit[1], lit[2]);
    }

    /// <summary>Moves and seconds that come during play (a boost, a continue, a time piece) fly in and count up.</summary>
    private static void FollowGains(Text limit, LevelManager level)
    {
        var gains = limit.GameObject.AddComponent<LiveLabel>();
        gains.gainIcon = () => level.limitType == LIMIT.MOVES ? "tb_bushu" : "icon_time";
        gains.gainsShown = () => level.Session.IsPlaying || level.Session.State == GameState.PreFailed;
        gains.Follow(level.LimitValue, format: value => Counter_.LimitText(level.limitType, value));
    }

    internal static Text Counter(Text text)
    {
        text.GameObject.AddComponent<Counter_>();
        return text;
    }
}
