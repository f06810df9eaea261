using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>
/// The map's celebration of a won level, in order: the view opens on the won level, its new stars fill one by one,
/// the next level's padlock shakes open (the first time only), the marker walks there with the view following, and
/// the end action (the next level's dialog) runs. A tap hurries it to the same end. The store is written before it
/// starts; the celebration only shows the change.
/// </summary>
public sealed partial class MapCelebration : Behaviour
{
    /// <summary>The map settling into view before the first star.</summary>
    public const float OpeningSeconds = 0.45f;
    public const float StarSeconds = 0.45f;
    public const float ArrivalSeconds = 0.3f;
    /// <summary>How quickly the view catches up with the walking marker (per second).</summary>
    public const float FollowRate = 6f;

    private LevelsMap? _map;
    private ShownProgress _before;
    private Action? _onFinished;
    private Routine? _routine;
    private bool _clicksWereEnabled;
    private bool _clicksHeld;

    public bool IsPlaying => _routine is { IsDone: false };

    internal void Play(LevelsMap map, ShownProgress before, Action? onFinished)
    {
        Settle(runEndAction: false, hurried: true);
        _map = map;
        _before = before;
        _onFinished = onFinished;
        if (!_clicksHeld)
            _clicksWereEnabled = map.IsClickEnabled;
        // a tap hurries the celebration: it must not open a level as well
        map.IsClickEnabled = false;
        _clicksHeld = true;

        var won = LevelsMap.GetLevel(before.Number)!;
        won.UpdateStars(Math.Min(before.Stars, won.StarsCount));
        if (Unlocks(out var next))
            next.Lock?.SetActive(true);
        map.StandOn(won.Number);
        if (won.PathPivot is { } pivot)
            map.MapCamera?.SetPosition(pivot.Position);
        _routine = StartCoroutine(Run(won));
    }

    protected override void Update()
    {
        if (IsPlaying && Input.GetMouseButtonDown(0))
            Settle(runEndAction: true, hurried: true);
        if (_clicksHeld && !IsPlaying && !Input.GetMouseButton(0) && _map is not null)
        {
            _map.IsClickEnabled = _clicksWereEnabled;
            _clicksHeld = false;
        }
    }

    /// <summary>A map hidden mid-way shows its stored state when it comes back; its end action is dropped.</summary>
    protected override void OnDisable()
    {
        Settle(runEndAction: false, hurried: true);
        StopEffects(clearSparkles: true);
        if (_clicksHeld && _map is not null)
            _map.IsClickEnabled = _clicksWereEnabled;
        _clicksHeld = false;
    }

    private IEnumerator Run(MapLevel won)
    {
        yield return new WaitForSeconds(OpeningSeconds);
        for (var k = _before.Stars + 1; k <= won.StarsCount; k++)
        {
            FillStar(won, k);
            yield return new WaitForSeconds(StarSeconds);
        }
        if (Unlocks(out var next))
            yield return Unlock(next);
        if (Walks(out next))
        {
            _map!.WalkTo(next.Number);
            while (_map.WaypointsMover is { IsMoving: true } mover)
            {
                Follow(mover.Transform, Time.DeltaTime);
                yield return null;
            }
            // a beat on the new level before its dialog covers the map
            yield return new WaitForSeconds(ArrivalSeconds);
        }
        _routine = null;
        Settle(runEndAction: true, hurried: false);
    }

    /// <summary>Brings every step to its end state at once (a step already done is left as it is), then runs the end
    /// action if asked; a hurried celebration also clears its sparkles.</summary>
    private void Settle(bool runEndAction, bool hurried)
    {
        if (_map is null || _before.Number == 0)
            return;
        StopCoroutine(_routine);
        _routine = null;
        StopEffects(clearSparkles: hurried);
        if (LevelsMap.GetLevel(_before.Number) is { } won)
            ShowStored(won);
        // an open next level is where the marker ends: on foot, or put there if its walk had not begun
        if (Walks(out var next))
        {
            ShowStored(next);
            if (_map.WaypointsMover is { IsMoving: true } mover)
                mover.Complete();
            else if (_map.CharacterLevel != next)
                _map.JumpTo(next.Number);
        }
        if (_map.WaypointsMover is { } marker)
            _map.MapCamera?.SetPosition(marker.Transform.Position);
        var endAction = _onFinished;
        _onFinished = null;
        _before = default;
        if (runEndAction)
            endAction?.Invoke();
    }

    /// <summary>The next level's padlock opens when the button showed it locked and the store now has it open.</summary>
    private bool Unlocks([NotNullWhen(true)] out MapLevel? next)
    {
        next = LevelsMap.GetLevel(_before.Number + 1);
        return _before.NextLocked && next is { IsLocked: false };
    }

    /// <summary>The marker walks on when there is an open next level.</summary>
    private bool Walks([NotNullWhen(true)] out MapLevel? next)
    {
        next = LevelsMap.GetLevel(_before.Number + 1);
        return _before.Number > 0 && next is { IsLocked: false };
    }

    private void Follow(Transform marker, float dt)
    {
        if (_map?.MapCamera is not { } camera)
            return;
        var at = camera.Transform.Position;
        var to = marker.Position with { Z = at.Z };
        camera.SetPosition(System.Numerics.Vector3.Lerp(at, to, 1f - MathF.Exp(-FollowRate * dt)));
    }
}
