using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brightmatch.Board;

namespace Brightmatch.Editor;

/// <summary>
/// The level lab's bots playing the edited level in background processes (the lab's worker mode, one process a
/// persona and share of seeds, each given a copy of the assets with the level in its slot). Lines arrive on
/// reader threads; <see cref="Poll"/> takes them on the frame thread, so the editor stays usable meanwhile.
/// </summary>
public sealed class BotRun : IDisposable
{
    /// <summary>Seeded runs of each persona.</summary>
    public int RunsPerPersona { get; init; } = 40;

    /// <summary>Worker processes a persona gets.</summary>
    public const int WorkersPerPersona = 2;

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly List<Process> _processes = [];
    private readonly Dictionary<string, (int Runs, int Wins, double Left)> _tally = [];
    private string? _assets;
    private int _level;
    private int _expected;
    private int _failed;
    private int _running;

    /// <summary>Raised on the frame thread after new results or the end of the run.</summary>
    public event Action? Changed;

    /// <summary>The lab, where the editor found it; null when it is not built.</summary>
    public string? Lab { get; set; }

    /// <summary>The target band of the level's slot, or null when the levels have no band file or none for it.</summary>
    public (double Low, double High)? Band { get; private set; }

    public string? Problem { get; private set; }

    public bool Running => Volatile.Read(ref _running) > 0;

    public int Done => _tally.Values.Sum(static t => t.Runs);

    /// <summary>Share of the runs done, 0 … 1.</summary>
    public double Progress => _expected == 0 ? 0 : Math.Min(1, (double)Done / _expected);

    public IReadOnlyList<WinRate> Rates =>
        [.. BotPersona.All.Where(p => _tally.ContainsKey(p.Name)).Select(p => _tally[p.Name] is var t
            ? new WinRate(p.Name, t.Runs, t.Wins, t.Wins == 0 ? 0 : t.Left / t.Wins) : null!)];

    /// <summary>Starts the bots on a level in slot <paramref name="level"/> of a copy of <paramref name="assets"/>; a
    /// run still going is stopped first.</summary>
    public bool Start(int level, LevelDraft draft, string assets)
    {
        Stop();
        _tally.Clear();
        (_level, _failed, Problem) = (level, 0, null);
        Band = ReadBand(Path.Combine(assets, "Levels", "bands.json"), level);
        if (Lab is null)
        {
            Problem = EditorTexts.NoLab;
            Changed?.Invoke();
            return false;
        }
        _assets = Directory.CreateTempSubdirectory("brightmatch-editor-bots").FullName;
        CopyFolder(assets, _assets);
        var copy = new LevelFolder(_assets);
        File.WriteAllText(copy.LevelPath(level), draft.WriteLevel());
        File.WriteAllText(copy.TargetsPath(level), draft.WriteTargets());
        _expected = BotPersona.All.Count * RunsPerPersona;
        foreach (var persona in BotPersona.All)
        {
            _tally[persona.Name] = (0, 0, 0);
            for (var w = 0; w < WorkersPerPersona; w++)
            {
                var seeds = Enumerable.Range(1, RunsPerPersona).Where(s => s % WorkersPerPersona == w).ToArray();
                StartWorker(persona, level, seeds);
            }
        }
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes the lines the workers printed since the last frame.</summary>
    public void Poll()
    {
        var any = false;
        while (_lines.TryDequeue(out var line))
        {
            any = true;
            var tab = line.IndexOf('\t');
            if (tab < 0 || !_tally.TryGetValue(line[..tab], out var t))
                continue;
            // a worker's line: level seed won stars left ...
            var f = line[(tab + 1)..].Split(' ');
            if (f.Length < 5 || !int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var won)
                || !int.TryParse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var left))
                continue;
            _tally[line[..tab]] = (t.Runs + 1, t.Wins + won, t.Left + (won == 1 ? left : 0));
        }
        if (Volatile.Read(ref _failed) > 0 && Problem is null)
        {
            Problem = EditorTexts.BotFailed;
            any = true;
        }
        if (any)
            Changed?.Invoke();
    }

    /// <summary>What the editor shows: the band of the slot, the progress, and each persona's figures.</summary>
    public string Report(string ask, string noBand)
    {
        if (_tally.Count == 0 && Problem is null)
            return ask;
        var text = new StringBuilder();
        var band = Band is { } b ? EditorTexts.Band(b.Low, b.High) : noBand;
        text.Append(EditorTexts.BotsHeader(_level, band, Done, _expected));
        if (Problem is not null)
            text.Append(" · ").Append(Problem);
        foreach (var rate in Rates)
        {
            var (low, high) = rate.Interval;
            text.Append('\n').Append(EditorTexts.PersonaLine(rate.Persona, rate.Rate, low, high)).Append(" · ")
                .Append(double.IsInfinity(rate.AttemptsToPass) ? EditorTexts.NeverPasses : EditorTexts.Attempts(rate.AttemptsToPass));
            if (rate.Wins > 0)
                text.Append(" · ").Append(EditorTexts.Left(rate.LeftAtWins));
        }
        return text.ToString();
    }

    /// <summary>Ends the worker processes this run started, and removes its copy of the assets.</summary>
    public void Stop()
    {
        lock (_processes)
        {
            foreach (var process in _processes)
            {
                try
                {
                    if (!process.HasExited)
                        process.Kill();
                }
                catch (InvalidOperationException)
                {
                    // it ended meanwhile
                }
                process.Dispose();
            }
            _processes.Clear();
        }
        _lines.Clear();
        if (_assets is not null)
        {
            try
            {
                Directory.Delete(_assets, recursive: true);
            }
            catch (IOException)
            {
                // a worker that has not quite let go of a file: the temporary folder stays for the system to clear
            }
            _assets = null;
        }
        Volatile.Write(ref _running, 0);
    }

    public void Dispose() => Stop();

    /// <summary>Where the lab is: its assembly next to the game's, or built in the source tree above it.</summary>
    public static string? FindLab(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, "LevelLab.dll");
        if (File.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(baseDirectory); dir is not null; dir = dir.Parent)
        {
            var bin = Path.Combine(dir.FullName, "tools", "LevelLab", "bin");
            if (!Directory.Exists(bin))
                continue;
            return Directory.GetFiles(bin, "LevelLab.dll", SearchOption.AllDirectories).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        }
        return null;
    }

    /// <summary>The band of a level in a band file (<c>{"levels": [{"level": 1, "low": 0.9, "high": 1.0}]}</c>);
    /// null when there is no file, it cannot be read, or it has no band for the level.</summary>
    public static (double Low, double High)? ReadBand(string path, int level)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in document.RootElement.GetProperty("levels").EnumerateArray())
            {
                if (entry.GetProperty("level").GetInt32() == level)
                    return (entry.GetProperty("low").GetDouble(), entry.GetProperty("high").GetDouble());
            }
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            Platform.Debug.LogWarning($"Level editor: the band file {path} cannot be read: {e.Message}");
        }
        return null;
    }

    private void StartWorker(BotPersona persona, int level, int[] seeds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])[Lab!, .. persona.WorkerArguments, "--assets", _assets!, $"{level}{persona.JobSuffix}:{string.Join(',', seeds)}"])
            start.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("no process");
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Platform.Debug.LogError($"Level editor: the bots could not start: {e.Message}");
            Interlocked.Increment(ref _failed);
            return;
        }
        lock (_processes)
            _processes.Add(process);
        Interlocked.Increment(ref _running);
        new Thread(() => Read(process, persona.Name)) { IsBackground = true, Name = "editor bots" }.Start();
    }

    private void Read(Process process, string persona)
    {
        try
        {
            var errors = process.StandardError.ReadToEndAsync();
            while (process.StandardOutput.ReadLine() is { } line)
                _lines.Enqueue(persona + "\t" + line);
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Platform.Debug.LogError($"Level editor: a bot's process ended with {process.ExitCode}: {errors.Result}");
                Interlocked.Increment(ref _failed);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ObjectDisposedException)
        {
            // stopped by a new run or by leaving
        }
        finally
        {
            Interlocked.Decrement(ref _running);
            _lines.Enqueue("");
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
