using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brightmatch.LevelLab;

/// <summary>
/// Plays many runs on all cores. The engine is one per process, so the runs are spread over worker processes (this
/// program started with <c>--worker</c>), each playing a few levels one after the other and printing one line per run.
/// </summary>
public static class Lab
{
    public const string WorkerFlag = "--worker";

    /// <param name="progress">Called with the runs done so far after each run.</param>
    public static List<RunResult> Play(IReadOnlyList<LabJob> jobs, Pace pace, int workers, Action<int>? progress = null)
    {
        var queue = new ConcurrentQueue<LabJob[]>(Batches(jobs, workers));
        var results = new ConcurrentBag<RunResult>();
        var failures = new ConcurrentBag<string>();
        var threads = Enumerable.Range(0, Math.Max(1, workers)).Select(_ => new Thread(() =>
        {
            while (queue.TryDequeue(out var batch))
                RunWorker(batch, pace, results, failures, () => progress?.Invoke(results.Count));
        })).ToList();
        threads.ForEach(static t => t.Start());
        threads.ForEach(static t => t.Join());
        if (!failures.IsEmpty)
            throw new InvalidOperationException("a worker failed:\n" + string.Join("\n", failures));
        return [.. results.OrderBy(static r => r.Level).ThenBy(static r => r.Persona).ThenBy(static r => r.Seed)];
    }

    /// <summary>Small batches, the longest jobs first (the most work, then the later levels, which are the harder and
    /// the longer ones), so that every core stays busy to the end. A job that stops at its first win counts one run;
    /// a run of the look-ahead player counts two, as it thinks about twice as long over a move as a run takes.</summary>
    private static IEnumerable<LabJob[]> Batches(IReadOnlyList<LabJob> jobs, int workers)
    {
        static int Work(LabJob j) => (j.UntilWin ? 1 : j.Seeds.Count) * (j.Strength == Bot.TwoAhead ? 2 : 1);
        var runs = jobs.Sum(Work);
        var perBatch = Math.Max(1, runs / Math.Max(1, workers * 4));
        var batch = new List<LabJob>();
        var size = 0;
        foreach (var job in jobs.OrderByDescending(Work).ThenByDescending(static j => j.Level))
        {
            batch.Add(job);
            size += Work(job);
            if (size >= perBatch)
            {
                yield return [.. batch];
                batch.Clear();
                size = 0;
            }
        }
        if (batch.Count > 0)
            yield return [.. batch];
    }

    private static void RunWorker(LabJob[] batch, Pace pace, ConcurrentBag<RunResult> results,
        ConcurrentBag<string> failures, Action ranOne)
    {
        using var process = Process.Start(WorkerStart(batch, pace))
            ?? throw new InvalidOperationException("the worker process did not start");
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (RunResult.Parse(line) is { } result)
            {
                results.Add(result);
                ranOne();
            }
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            failures.Add($"jobs {string.Join(' ', batch.AsEnumerable())}: exit code {process.ExitCode}\n{errors.Result}");
    }

    /// <summary>This program again, as a worker: its own executable when there is one, else through the dotnet host.</summary>
    private static ProcessStartInfo WorkerStart(LabJob[] batch, Pace pace)
    {
        var dll = typeof(Lab).Assembly.Location;
        var apphost = Path.ChangeExtension(dll, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { dll } };
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var arg in new[] { WorkerFlag, "--pace", pace.ToString() })
            start.ArgumentList.Add(arg);
        foreach (var job in batch)
            start.ArgumentList.Add(job.ToString());
        return start;
    }
}
