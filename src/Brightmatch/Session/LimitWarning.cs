using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>The limit ball warns as the level runs short: from 5 moves or 10 seconds left it pulses, and each move
/// or second less ticks.</summary>
public sealed class LimitWarning : Behaviour
{
    public const int LowMoves = 5;
    public const int LowSeconds = 10;
    public const float PulsesPerSecond = 2f;
    public const float PulseGrowth = 0.12f;
    public const string TickSound = "wheel_tick";

    private int _warned = int.MaxValue;

    /// <summary>True while the limit left is low enough to warn about (and not yet out).</summary>
    public static bool IsLow(LIMIT kind, int left) => left > 0 && left <= (kind == LIMIT.TIME ? LowSeconds : LowMoves);

    /// <summary>The ball's scale at a time while it warns: up and back by <see cref="PulseGrowth"/>, twice a second.</summary>
    public static float PulseAt(float time) => 1f + PulseGrowth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * PulsesPerSecond * time));

    protected override void Update()
    {
        var level = LevelManager.THIS;
        var low = level is { Session.IsPlaying: true } && IsLow(level.limitType, level.Limit);
        Transform.LocalScale = low ? new Vector3(PulseAt(Time.UnscaledTime), PulseAt(Time.UnscaledTime), 1f) : Vector3.One;
        if (!low)
        {
            _warned = int.MaxValue;
            return;
        }
        if (level!.Limit < _warned)
            SoundBank.Play(TickSound);
        _warned = level.Limit;
    }
}
