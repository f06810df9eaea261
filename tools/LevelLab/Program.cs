/*
 * Runs the level lab from the command line, or plays jobs as a worker process when the first
 * argument is the worker flag. Options and level data are read first. Then either the tuner
 * proposes limits and star scores and the program ends, or the jobs are played, at the usual pace
 * and then the slow one, and both result lists become the findings behind the report, the docs and
 * the checks. Once the options are accepted, the exit code is 0 on success, 1 when a check fails
 * and 2 when level data is invalid or tuning has no curve.
 */
using System.Diagnostics;
using Brightmatch.LevelLab;

// This comes before the options are read because a worker's arguments have a form of their own,
// which Worker.Run parses.
if (args.Length > 0 && args[0] == Lab.WorkerFlag)
    return Worker.Run(args[1..]);

// A value here is the exit code and ends the program; null means the options are filled in and the
// run goes on.
if (LabOptions.Read(args, out var options) is { } answered)
    return answered;

var levels = options.Levels ?? LevelInfo.Packaged();
Dictionary<int, LevelInfo> infos;
try
{
    // Every level is read before any is played, so invalid data ends the program here and not
    // halfway through the runs.
    infos = levels.ToDictionary(static n => n, static n => LevelInfo.Read(n));
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
foreach (var info in infos.Values.Where(static i => i.Unreachable.Count > 0))
    Console.WriteLine($"level {info.Level}: cells never refilled: {string.Join(' ', info.Unreachable)}");
// Only tuning insists on a curve. Without one a normal run goes on, but no level counts as a
// lesson on a special below.
var curve = File.Exists(Curve.PathIn(null)) ? Curve.Load(Curve.PathIn(null)) : null;

if (options.Tune)
{
    if (curve is null)
    {
        Console.Error.WriteLine($"no curve at {Curve.PathIn(null)} to tune to");
        return 2;
    }
    var proposals = Tuner.Tune(levels, n => infos[n], curve, options, Console.Error.WriteLine);
    foreach (var p in proposals)
    {
        // The closing remark needs a limit already at the tuner's floor and a measured rate still
        // above the band. An old limit of 22 puts that floor at 14 (13.2 rounded up). A level
        // without a band gets 1 as its upper edge, which no win rate exceeds.
        Console.WriteLine($"level {p.Level}: limit {p.OldLimit} -> {p.Limit} (expected {p.Expected:P0}, measured {p.Measured:P0}, band {curve.For(p.Level)}), " +
            $"stars {p.OldStars} -> {p.Stars} (3 stars on {p.ThreeStars:P0} of the median persona's wins)" +
            (double.IsNaN(p.ExpectedSlow) ? "" : $"; at {Pace.Slow} s a move expected {p.ExpectedSlow:P0}") +
            (p.Limit <= Math.Ceiling(p.OldLimit * Tuner.LowestShare) && p.Measured > (curve.For(p.Level)?.High ?? 1) ? "; too easy even so: give it more to do" : ""));
    }
    if (options.Write)
    {
        Tuner.Write(proposals, Tuner.SourceLevels());
        Console.WriteLine($"wrote {proposals.Count} level files under {Tuner.SourceLevels()}");
    }
    return 0;
}

// a level's seeds in a few pieces, so that the slow levels spread over the cores
List<LabJob> Jobs(IEnumerable<int> which, IEnumerable<int> personas) =>
    [.. which.SelectMany(n => personas.SelectMany(p => options.SeedsFor(p).Chunk(25).Select(seeds => new LabJob(n, seeds, false, p))))];
// the lessons on a special by the plain player too, who makes none, and the timed levels once more at a slow player's
// pace, unless that is the pace of the run already
var ideaLessons = levels.Where(n => curve?.For(n)?.Idea is not null && !options.Personas.Contains(Bot.Plain)).ToList();
// Jobs cuts a persona's seeds into pieces of at most 25, so 60 seeds become jobs of 25, 25 and 10.
var jobs = Jobs(levels, options.Personas).Concat(Jobs(ideaLessons, [Bot.Plain])).ToList();
List<LabJob> slowJobs = options.Pace == Pace.Slow ? [] : Jobs(levels.Where(n => infos[n].Timed), options.Personas);
// Counted in seeds, not jobs, because the progress bar shows runs.
var total = jobs.Concat(slowJobs).Sum(static j => j.Seeds.Count);
var clock = Stopwatch.StartNew();
var results = Lab.Play(jobs, options.Pace, options.Workers, done => ProgressBar.Show(done, total, clock.Elapsed));
// The runs already played are added so that the bar carries on: after 300 usual runs, 100 slow
// ones move it from 300/400 to 400/400.
List<RunResult> slowResults = slowJobs.Count == 0 ? [] : Lab.Play(slowJobs, Pace.Slow, options.Workers, done => ProgressBar.Show(results.Count + done, total, clock.Elapsed));
ProgressBar.Show(total, total, clock.Elapsed);
// The bar leaves its line open, so this ends it before the report is printed.
Console.Error.WriteLine();

var findings = LabFindings.Of(results, slowResults, curve);
Console.Write(LevelReport.Text(findings, n => infos[n]));
var seedsSaid = string.Join("; ", options.Personas.Select(p =>
{
    var seeds = options.SeedsFor(p);
    // Each persona needs at least one seed, or taking the first would throw.
    return $"{Persona.Name(p)} {seeds.Length} runs (seeds {seeds[0]}–{seeds[^1]})";
}));
var howRun = $"Runs a level: {seedsSaid}; a timed level's moves take {options.Pace} s each, a pace drawn per run" +
    (slowJobs.Count == 0 ? "" : $", and the timed levels are played again at {Pace.Slow} s a move") +
    (ideaLessons.Count == 0 ? "" : $"; the lessons on a special are played by the plain persona too ({options.SeedsFor(Bot.Plain).Length} runs)") + ". Made by " +
    $"`dotnet run --project tools/LevelLab -c Release -- {string.Join(' ', args)}`.";
Console.WriteLine(howRun);
if (options.Docs is { } docs)
{
    Directory.CreateDirectory(docs);
    var page = Path.Combine(docs, "levels.md");
    File.WriteAllText(page, LevelReport.Page(File.Exists(page) ? File.ReadAllText(page) : null, findings, n => infos[n], howRun));
    File.WriteAllBytes(Path.Combine(docs, "difficulty.png"), DifficultyChart.Draw(findings.Levels));
    var run = new
    {
        pace = new { min = options.Pace.Min, max = options.Pace.Max },
        personas = options.Personas.Select(p => new { name = Persona.Name(p), strength = p, firstSeed = options.SeedsFor(p)[0], runs = options.SeedsFor(p).Length }),
        curvePersonas = Persona.Curve.Select(Persona.Name),
    };
    File.WriteAllText(Path.Combine(docs, "levels.json"), LevelResults.Write(findings, n => infos[n], run));
    Console.WriteLine($"wrote {page}, {Path.Combine(docs, "levels.json")} and {Path.Combine(docs, "difficulty.png")}");
}
if (options.DashboardRates is { } rates)
{
    // Only the runs at the usual pace count here; the slow ones would otherwise mix into the same
    // win rates.
    var stats = LevelStats.Of(results);
    foreach (var persona in options.Personas)
        DashboardRates.Write(rates, Persona.Name(persona), stats.Where(s => s.Persona == persona));
    Console.WriteLine($"wrote the win rates of {string.Join(", ", options.Personas.Select(Persona.Name))} to {rates}");
}
if (!options.Check)
    return 0;
// Failures are summed over the checks, so all of them are printed before the exit code is settled.
var failed = 0;
foreach (var check in findings.Checks())
{
    foreach (var failure in check.Failures)
        Console.WriteLine(failure);
    Console.WriteLine($"{check.Name} check: {check.Passed} passed, {check.Failures.Count} failed");
    failed += check.Failures.Count;
}
return failed == 0 ? 0 : 1;
