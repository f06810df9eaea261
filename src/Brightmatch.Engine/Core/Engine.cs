using System.Collections.Concurrent;

namespace Brightmatch.Platform;

/// <summary>
/// The engine: owns the scene graph, time and the frame loop. One <see cref="Step"/> runs, in order:
/// poll input, fixed steps (0.02 s of scaled time each), Start of new behaviours, Update, delayed calls and
/// routines waiting on frames/seconds, LateUpdate, render, end-of-frame routines, deferred destroys, scene load.
/// </summary>
public sealed class Engine
{
    private static Engine? _current;

    private readonly ConcurrentQueue<Action> _frameThreadQueue = new();
    private readonly List<IEngineSystem> _systems = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    private readonly IInputBackend _input;
    private readonly ClockDelays? _delays;
    private bool _paused;
    private bool _focused = true;

    /// <summary>The running engine. Game code reaches it through the static facades (Time, Input, ...).</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine has been created");

    public static bool HasCurrent => _current is not null;

    internal TimeState TimeState { get; }
    internal InputState InputState { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal SceneGraph Scenes { get; } = new();

    public IRenderer Renderer { get; }
    public IAudioBackend Audio { get; }

    /// <summary>Which one-shots may start: one of a clip a frame, and the caps of the groups the game declares.</summary>
    public VoiceLimiter Voices { get; } = new();
    public int FrameThreadId { get; }

    /// <summary>Root objects in draw order.</summary>
    public IReadOnlyList<GameObject> Roots => Scenes.Roots;

    /// <summary>
    /// True while an outside screen (a full-window advert) covers the game, as another activity covers a phone app:
    /// from the next frame on, scaled time stands still, the game's input reads empty and behaviours hear
    /// OnApplicationPause(true); all of it ends the frame after the cover goes. The cover's own UI still hears the pointer.
    /// </summary>
    public bool IsCovered { get; internal set; }

    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    public Engine(EngineOptions options)
    {
        _current = this;
        _input = options.Input;
        Renderer = options.Renderer;
        Audio = options.Audio;
        TimeState = new TimeState(options.Clock);
        Routines = new RoutineRunner(TimeState);
        Invokes = new InvokeScheduler(TimeState);
        FrameThreadId = Environment.CurrentManagedThreadId;
        _delays = options.SimulatedClock ? new ClockDelays() : null;
        Application.Configure(options.DataPath, options.AssetsPath);
        GameRandom.Init(options.Seed);
        EngineSystems.RegisterBuiltIn(this);
    }

    internal void AddSystem(IEngineSystem system) => _systems.Add(system);

    internal T? GetSystem<T>() where T : class
    {
        foreach (var s in _systems)
            if (s is T system)
                return system;
        return null;
    }

    /// <summary>Queues work to run on the frame thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action action) => _frameThreadQueue.Enqueue(action);

    /// <summary>
    /// A wait of real (unscaled) seconds for background work: on the wall clock, or, with a simulated clock, on the
    /// engine's, ending at the first frame past it. Call it on the frame thread.
    /// </summary>
    public Task Delay(TimeSpan span, CancellationToken token) =>
        _delays is null ? Task.Delay(span, token) : _delays.Add(TimeState.RealtimeSinceStartup + span.TotalSeconds, token);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        var covered = IsCovered;
        TimeState.Suspended = covered;
        InputState.Blocked = covered;
        TimeState.BeginFrame();
        _delays?.Release(TimeState.RealtimeSinceStartup);
        DrainFrameThreadQueue();
        PollInput();

        while (TimeState.TakeFixedStep())
        {
            TimeState.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            foreach (var s in _systems)
                s.FixedStep(TimeState.FixedDelta);
            Routines.ResumeFixed();
            TimeState.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        foreach (var s in _systems)
            s.Update();
        Invokes.Run();
        Routines.ResumeFrame();
        Lifecycle.RunLateUpdate();
        foreach (var s in _systems)
            s.LateUpdate();
        Audio.Update();

        Renderer.Render(this);

        Routines.ResumeEndOfFrame();
        CommitDestroys();
        Scenes.CommitLoad(this, SceneManager.BuilderFor);
    }

    private void DrainFrameThreadQueue()
    {
        // only what is queued now: work queued by these actions waits for the next frame
        var count = _frameThreadQueue.Count;
        for (var i = 0; i < count && _frameThreadQueue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private void PollInput()
    {
        InputState.Update(_input);
        TimeState.AfterInput(InputState.Active);
        if (InputState.HasFocus != _focused)
            BroadcastFocus(InputState.HasFocus);
        var paused = !InputState.HasFocus || InputState.Blocked;
        if (paused != _paused)
            BroadcastPause(paused);
        if (InputState.CloseRequested)
            QuitRequested = true;
        foreach (var s in _systems)
            s.Input();
    }

    // a method of its own: a lambda capturing a local of PollInput would cost its closure on every frame
    private void BroadcastPause(bool paused)
    {
        _paused = paused;
        Lifecycle.Broadcast(b => b.OnApplicationPause(paused));
    }

    private void BroadcastFocus(bool focused)
    {
        _focused = focused;
        Lifecycle.Broadcast(b => b.OnApplicationFocus(focused));
    }

    /// <summary>A switch to full screen (true) or to a window that the game asked for and the host has not yet made.</summary>
    public bool? FullScreenRequest { get; internal set; }

    /// <summary>The host takes the game's full-screen request to carry it out.</summary>
    public bool? TakeFullScreenRequest()
    {
        var request = FullScreenRequest;
        FullScreenRequest = null;
        return request;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// The application-quit moment: every behaviour hears it, then every object is destroyed as a scene change
    /// would (disable, then destroy, root by root), so what behaviours store when disabled is stored; then the
    /// preferences are saved.
    /// </summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Lifecycle.Broadcast(static b => b.OnApplicationQuit());
        foreach (var root in Roots.ToArray())
            DestroyNow(root);
        CommitDestroys();
        ApplicationQuitting?.Invoke();
    }

    /// <summary>Raised after the behaviours' quit, disable and destroy moments (stores hook in here to save).</summary>
    public event Action? ApplicationQuitting;

    internal bool Destroy(EngineObject? target, float delay) => Destroy(target, delay, recycle: false);

    /// <summary>Destroys, or with <paramref name="recycle"/> parks in its pool, at the end of the frame.</summary>
    internal bool Destroy(EngineObject? target, float delay, bool recycle)
    {
        if (!EngineObject.IsAlive(target) || IsPendingDestroy(target))
        {
            Debug.LogWarning("Destroy: the object is already destroyed");
            return false;
        }
        if (delay > 0f)
        {
            // a pooled object may be back in another life by then: the call belongs to this one
            var life = (target as GameObject)?.Life ?? 0;
            Invokes.Schedule(null, () =>
            {
                if (EngineObject.IsAlive(target) && ((target as GameObject)?.Life ?? 0) == life)
                    Destroy(target, 0f, recycle);
            }, delay, -1f);
            return true;
        }
        if (recycle && target is GameObject go)
            go.ReturnRequested = true;
        _pendingDestroy.Add(target);
        return true;
    }

    private bool IsPendingDestroy(EngineObject target) => _pendingDestroy.Exists(p => ReferenceEquals(p, target));

    /// <summary>True when the behaviour, its object or one of that object's parents is to be destroyed this frame.</summary>
    internal bool IsDestroyPending(Behaviour behaviour)
    {
        if (_pendingDestroy.Count == 0)
            return false;
        if (IsPendingDestroy(behaviour))
            return true;
        for (var t = behaviour.Transform; t is not null; t = t.Parent)
            if (IsPendingDestroy(t.GameObject))
                return true;
        return false;
    }

    private void CommitDestroys()
    {
        // destroys requested by OnDestroy handlers are committed in the same pass
        for (var i = 0; i < _pendingDestroy.Count; i++)
            DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        Lifecycle.Compact();
    }

    /// <summary>Destroys an object at once, running its end moments.</summary>
    internal void DestroyImmediate(EngineObject target)
    {
        DestroyNow(target);
        Lifecycle.Compact();
    }

    private void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject go:
                // a returned pool object that is still whole is parked; anything else is destroyed for good
                var pooled = go.ReturnRequested && go.Pooled is { } tree && tree.IsIntact ? go.Pooled : null;
                go.ReturnRequested = false;
                pooled?.BeforePark();
                TeardownSubtree(go);
                go.Transform.Detach();
                MarkDestroyed(go);
                pooled?.Park();
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Component c:
                if (c is Behaviour b)
                    Lifecycle.Teardown(b);
                c.IsDestroyed = true;
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void TeardownSubtree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed)
                Lifecycle.Teardown(b);
        foreach (var child in go.Transform.Children.ToArray())
            TeardownSubtree(child.GameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.Transform.Children)
            MarkDestroyed(child.GameObject);
        foreach (var c in go.Components)
            c.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>Detaches this engine from the process-wide accessor (tests).</summary>
    internal static void ResetCurrent() => _current = null;
}
