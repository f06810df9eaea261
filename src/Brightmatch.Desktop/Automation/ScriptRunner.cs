using System.Globalization;
using System.Numerics;
using Brightmatch.Desktop.Input;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Automation;

/// <summary>
/// Plays an automation script against the running game, a person's way: through the pointer and keys.
/// Called once before every engine step; commands that take time (wait, drags, taps) span frames.
/// </summary>
internal sealed class ScriptRunner(List<ScriptCommand> commands, HeadlessInput input, Action<string> screenshot, Action? resetStats = null)
{
    private const float PressSeconds = 0.08f;
    private const float DragSeconds = 0.25f;
    private const double HintPatienceSeconds = 10.0;
    private const double StatePatienceSeconds = 30.0;

    // a wait longer than an hour of game time is a typo, and never ends on a real clock
    private const float MostSeconds = 3600f;

    // frame_000 to frame_999: about 17 s of frames, and a few hundred megabytes of pictures
    private const int MostFrames = 1000;

    private readonly Queue<Action> _pending = new();
    private int _next;
    private double _waitUntil;
    private double _now;

    /// <summary>Exit code once the script ends: 0 when every command passed.</summary>
    public int? ExitCode { get; private set; }
    public string? Failure { get; private set; }

    public void BeforeStep(double now)
    {
        _now = now;
        while (ExitCode is null && _now >= _waitUntil)
        {
            if (_pending.TryDequeue(out var action))
            {
                action();
                continue;
            }
            if (_next >= commands.Count)
            {
                ExitCode = 0;
                return;
            }
            Run(commands[_next++]);
        }
    }

    private void Run(ScriptCommand cmd)
    {
        try
        {
            Execute(cmd);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Fail(cmd, e.Message);
        }
    }

    private void Execute(ScriptCommand cmd)
    {
        var a = cmd.Args;
        switch (cmd.Name)
        {
            case "wait":
                _waitUntil = _now + Seconds(a[0]);
                break;
            case "wait-state":
                var patience = a.Length > 1 ? Seconds(a[1]) : StatePatienceSeconds;
                Until(cmd, _now + patience, () => IsInState(a[0]),
                    () => $"the game did not reach state {a[0]} within {patience:0.##} s, it is in {SessionState()}");
                break;
            case "click":
                Press(UiSpace.ReferenceToWindow(new Vector2(Number(a[0]), Number(a[1]))));
                break;
            case "tap":
                Press(UiSpace.CentreOf(a[0]) ?? throw new InvalidOperationException($"no visible UI object '{a[0]}'"));
                break;
            case "drag":
                Drag(UiSpace.ReferenceToWindow(new Vector2(Number(a[0]), Number(a[1]))),
                    UiSpace.ReferenceToWindow(new Vector2(Number(a[2]), Number(a[3]))));
                break;
            case "swap":
                Drag(Cell((int)Number(a[0]), (int)Number(a[1])), Cell((int)Number(a[2]), (int)Number(a[3])));
                break;
            case "hint-swap":
                Until(cmd, _now + HintPatienceSeconds, HintSwap, static () => "the hint finder has no move");
                break;
            case "key":
                var key = RaylibInput.ParseKey(a[0]) ?? throw new InvalidOperationException($"unknown key '{a[0]}'");
                input.TapKey(key);
                Hold(PressSeconds);
                break;
            case "native":
                NativeMessage(a[0], a[1], a[2]);
                break;
            case "screenshot":
                // one picture a frame: the next command waits for the frame after this one
                screenshot(PictureFile(a[0]));
                NextFrame();
                break;
            case "record":
                Record(a[0], a[1]);
                break;
            case "expect-state":
                if (!IsInState(a[0]))
                    Fail(cmd, $"expected state {a[0]}, the game is in {SessionState()}");
                break;
            case "expect-text":
                if (ShownText(a[0]) is var shown && shown != a[1])
                    Fail(cmd, $"expected '{a[0]}' to read \"{a[1]}\", it reads {(shown is null ? "nothing (no visible text)" : $"\"{shown}\"")}");
                break;
            case "expect-focus":
                if (KeyboardFocus.Focused is var focused && (a[0] == NoFocus ? focused is not null : !IsObject(focused?.GameObject, a[0])))
                    Fail(cmd, $"expected the keyboard focus on '{a[0]}', it is on {(focused is null ? "nothing" : $"'{PathOf(focused.Transform)}'")}");
                break;
            case "crash":
                throw new ScriptCrashException(cmd.Line);
            case "stats-reset":
                resetStats?.Invoke();
                break;
            case "quit":
                ExitCode = 0;
                break;
        }
    }

    /// <summary>What <c>expect-focus</c> takes for "no button has the keyboard focus".</summary>
    private const string NoFocus = "nothing";

    /// <summary>The object is the one at <paramref name="path"/> (a path of names from a root object).</summary>
    private static bool IsObject(GameObject? go, string path) => go is not null && GameObject.Find(path) == go;

    private static string PathOf(Transform t) => t.Parent is null ? t.Name : PathOf(t.Parent) + "/" + t.Name;

    /// <summary>The text of a visible UI object (its own label or its first one below), or null.</summary>
    private static string? ShownText(string path) =>
        GameObject.Find(path) is { } go ? (go.GetComponent<Platform.Text>() ?? go.GetComponentInChildren<Platform.Text>())?.Value : null;

    /// <summary>Tries <paramref name="attempt"/> every frame until it succeeds; fails the command at the deadline.</summary>
    private void Until(ScriptCommand cmd, double deadline, Func<bool> attempt, Func<string> failure)
    {
        bool done;
        try
        {
            done = attempt();
        }
        catch (InvalidOperationException e)
        {
            Fail(cmd, e.Message);
            return;
        }
        if (done)
            return;
        if (_now >= deadline)
        {
            Fail(cmd, failure());
            return;
        }
        NextFrame();
        _pending.Enqueue(() => Until(cmd, deadline, attempt, failure));
    }

    /// <summary>The hint search runs once the board has settled: there may be no move yet.</summary>
    private bool HintSwap()
    {
        if (AutomationHooks.HintMove?.Invoke() is not { } move)
            return false;
        Drag(Cell(move.Col1, move.Row1), Cell(move.Col2, move.Row2));
        return true;
    }

    private static string SessionState() => AutomationHooks.SessionState?.Invoke() ?? "(no session)";

    private static bool IsInState(string state) => string.Equals(SessionState(), state, StringComparison.OrdinalIgnoreCase);

    private static void NativeMessage(string objectName, string method, string text)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no object '{objectName}'");
        target.SendMessage(method, text);
    }

    private void Fail(ScriptCommand cmd, string message)
    {
        Failure = $"script line {cmd.Line} ({cmd.Name}): {message}";
        ExitCode = 1;
    }

    private static Vector2 Cell(int col, int row)
    {
        var world = AutomationHooks.CellPosition?.Invoke(col, row) ?? throw new InvalidOperationException($"no board cell ({col}, {row})");
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        return camera.WorldToScreenPoint(world);
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
            ? x
            : throw new FormatException($"'{text}' is not a number");

    private static float Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x is >= 0 and <= MostSeconds
            ? x
            : throw new FormatException($"needs seconds from 0 to {MostSeconds}, not '{text}'");

    /// <summary>A picture's path, its folder made now, so that a path the game cannot write fails its own line
    /// instead of the frame that draws it.</summary>
    private static string PictureFile(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            if (Directory.Exists(full))
                throw new IOException("it is a folder");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InvalidOperationException($"no picture can be saved as '{path}': {e.Message}");
        }
    }

    private void Press(Vector2 at)
    {
        input.PressPointer(at);
        Hold(PressSeconds);
        _pending.Enqueue(() =>
        {
            input.ReleasePointer();
            Hold(PressSeconds);
        });
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        input.PressPointer(from);
        Hold(PressSeconds);
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            _pending.Enqueue(() =>
            {
                input.MovePointer(point);
                Hold(DragSeconds / steps);
            });
        }
        _pending.Enqueue(() =>
        {
            input.ReleasePointer();
            Hold(PressSeconds);
        });
    }

    private void Hold(float seconds) => _waitUntil = _now + seconds;

    /// <summary>A picture of each of the next <paramref name="count"/> frames, frame_000.png on, in a folder.</summary>
    private void Record(string count, string folder)
    {
        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > MostFrames)
            throw new FormatException($"record needs a number of frames from 1 to {MostFrames}, not '{count}'");
        for (var i = 0; i < frames; i++)
        {
            var file = PictureFile(Path.Combine(folder, $"frame_{i.ToString("000", CultureInfo.InvariantCulture)}.png"));
            _pending.Enqueue(() =>
            {
                screenshot(file);
                NextFrame();
            });
        }
    }

    /// <summary>Waits for the next frame: any time later than now.</summary>
    private void NextFrame() => _waitUntil = Math.BitIncrement(_now);
}
