using System.Collections;
using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// The lucky wheel: eight segments, free spins from the player record and two more for a video. A spin turns ten
/// times and lands on a random segment, whose prize opens in the reward panel. The map does not scroll under it.
/// </summary>
public sealed partial class LuckTrunPanel : UIBasePanel<LuckTrunPanel>
{
    public const string SpinsEntry = "luckTrun";
    public const string DoubleEntry = "doubleGift";
    public const int Segments = 8;
    public const float SegmentDegrees = 45f;
    public const float SpinSeconds = 4f;
    public const float PayOutDelaySeconds = 0.5f;
    public const int SpinsForVideo = 2;
    public const string TickSound = "wheel_tick";

    public Transform? zhuanpan;
    public Text? goCount;
    public GameObject? rewardPanel;
    public GameObject? videoPanel;
    public GameObject? bg;

    public bool mapCameraWasEnabled;
    public bool spinning { get; private set; }
    public int resultSegment { get; private set; }

    private static MapCamera? MapCamera => LevelsMap.Instance?.MapCamera;

    private static int FreeSpins
    {
        get => GameDataManager.playerData?.freeLuckTurn ?? 0;
        set
        {
            if (GameDataManager.playerData is { } record)
                record.freeLuckTurn = value;
        }
    }

    public override void Init()
    {
        bg?.SetActive(false);
        rewardPanel?.SetActive(false);
        videoPanel?.SetActive(false);
    }

    /// <summary>Opens with []; dragging on the wheel must not scroll the map behind it.</summary>
    public override void ButtonOpen(object?[] args)
    {
        if (MapCamera is { } camera)
        {
            mapCameraWasEnabled = camera.Enabled;
            camera.Enabled = false;
        }
        base.ButtonOpen(args);
        bg?.SetActive(false);
        rewardPanel?.SetActive(false);
        ShowSpins();
    }

    public override void ButtonClose(Action? onClosed)
    {
        var owed = spinning;
        base.ButtonClose(onClosed);
        if (MapCamera is { } camera)
            camera.Enabled = mapCameraWasEnabled;
        // closed mid-spin, the turn stops with the panel: the spin was paid for, so its prize comes now
        if (owed)
            PayOut();
    }

    /// <summary>The spin button: a free spin, or the offer of spins for a video when none is left.</summary>
    public void Run()
    {
        if (spinning)
            return;
        if (FreeSpins <= 0)
        {
            RunVideo();
            return;
        }
        FreeSpins--;
        ShowSpins();
        StartCoroutine(Spin());
    }

    /// <summary>Two spins for a watched video.</summary>
    public void VideoButton()
    {
        if (spinning)
            return;
        RewardVideo.Play(SpinsEntry, result =>
        {
            if (result != RewardVideo.Watched)
            {
                RewardVideo.FailureTip(result);
                return;
            }
            FreeSpins += SpinsForVideo;
            ShowSpins();
            bg?.SetActive(false);
            videoPanel?.SetActive(false);
            rewardPanel?.SetActive(false);
        });
    }

    /// <summary>Shows the offer of spins for a video.</summary>
    public void RunVideo()
    {
        bg?.SetActive(true);
        videoPanel?.SetActive(true);
    }

    /// <summary>Closes one of the wheel's own pop-ups (and the dim layer behind it).</summary>
    public void CloseSelf(GameObject o)
    {
        bg?.SetActive(false);
        o.SetActive(false);
    }

    /// <summary>The back key closes the wheel's own pop-up first, then the wheel.</summary>
    protected override void OnBackKey()
    {
        if (videoPanel is { ActiveSelf: true })
            CloseSelf(videoPanel);
        else if (rewardPanel is { ActiveSelf: true })
            CloseSelf(rewardPanel);
        else
            CloseByPlayer();
    }

    /// <summary>Triples the wheel's own prize display for a watched video.</summary>
    public void DoubleReceive() => RewardVideo.Play(DoubleEntry, result =>
    {
        if (result != RewardVideo.Watched)
        {
            RewardVideo.FailureTip(result);
            return;
        }
        rewardPanel?.Transform.Find("Button")?.GameObject.SetActive(false);
        if (rewardPanel?.Transform.FindDeep("GetNum")?.GameObject.GetComponent<Text>() is { } number)
            number.Value = "X3";
    });

    private void ShowSpins()
    {
        if (goCount is not null)
            goCount.Value = FreeSpins.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Spin()
    {
        spinning = true;
        resultSegment = GameRandom.Range(0, Segments);
        var offset = GameRandom.Range(5, 40);
        if (zhuanpan is not null)
        {
            zhuanpan.Rotation = 0f;
            // ten full turns clockwise, then the landing angle inside the chosen segment
            var turn = Tween.Rotate(zhuanpan, offset + SegmentDegrees * resultSegment - 3600f, SpinSeconds).SetTime(TweenTime.Unscaled);
            var passed = 0;
            while (turn.IsActive)
            {
                // a tick for every segment edge that passes the pointer
                var edge = (int)MathF.Floor(-zhuanpan.Rotation / SegmentDegrees);
                if (edge != passed)
                    SoundBank.Play(TickSound);
                passed = edge;
                yield return null;
            }
        }
        yield return new WaitForSecondsRealtime(PayOutDelaySeconds);
        PayOut();
    }

    private void PayOut()
    {
        spinning = false;
        var (type, amount) = Prize(resultSegment);
        RewardPanel.Instance?.ButtonOpen([type, amount]);
    }
}
