namespace Brightmatch.Platform;

/// <summary>An engine-wide system (tweens, physics, UI events, animators) called at fixed points of the frame.</summary>
internal interface IEngineSystem
{
    /// <summary>After input is polled.</summary>
    void Input() { }

    /// <summary>Once per fixed step, after the behaviours' FixedUpdate.</summary>
    void FixedStep(float fixedDelta) { }

    /// <summary>After the behaviours' Update.</summary>
    void Update() { }

    /// <summary>After the behaviours' LateUpdate.</summary>
    void LateUpdate() { }
}
