/*
 * Turns the engine's lifecycle calls into text entries of the form Tag.Moment, which a test
 * compares with an expected list to check their order.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

/// <summary>A behaviour that writes every moment it gets into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Set it in the initializer, before AddComponent, because Awake already writes to it. Several
    /// recorders can share one list, told apart by Tag.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Tag { get; set; } = "r";

    private void Note(string moment) => Journal.Add($"{Tag}.{moment}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// The flag becomes part of the entry, as in r.Pause(True).
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Note("Quit");

    public void Ping() => Note("Ping");
}
