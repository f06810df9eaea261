using System.Diagnostics;
using System.Globalization;
using Brightmatch.LevelLab;

if (args.Length > 0 && args[0] == Lab.WorkerFlag)
    return Worker.Run(args[1..]);

if (LabOptions.Read(args, out var options) is { } answered)
    return answered;

var levels = options.Levels ?? LevelInfo.Packaged();
Dictionary<int, LevelInfo> infos;
try
{
    infos = levels.ToDictionary(static n => n, static n => LevelInfo.Read(n));
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
foreach (var info in infos.Values.Where(static i => i.Unreachable.Count > 0))
    Console.WriteLine($"level {info.Level}: cells never refilled: {string.Join(' ', info.Unreachable)}");

var seeds = Enumerable.Range(options.Seed, options.Runs).ToArray();
var jobs = levels.Select(n => new LabJob(n, seeds, UntilWin: false)).ToList();
var total = jobs.Count * seeds.Length;
var clock = Stopwatch.StartNew();
var results = Lab.Play(jobs, options.Strength, options.Think, options.Workers, done => ProgressBar.Show(done, total, clock.Elapsed));
ProgressBar.Show(total, total, clock.Elapsed);
Console.Error.WriteLine();

var stats = LevelStats.Of(results);
Console.Write(LevelReport.Text(stats, n => infos[n]));
if (options.Docs is { } docs)
{
    Directory.CreateDirectory(docs);
    var howRun = $"{options.Runs} runs a level (seeds {options.Seed}–{options.Seed + options.Runs - 1}), bot strength {options.Strength}, " +
        $"{options.Think.ToString(CultureInfo.InvariantCulture)} s to think over a move of a timed level. Made by " +
        "`dotnet run --project tools/LevelLab -c Release -- --docs docs`.";
    var page = Path.Combine(docs, "levels.md");
    File.WriteAllText(page, LevelReport.Page(File.Exists(page) ? File.ReadAllText(page) : null, stats, n => infos[n], howRun));
    File.WriteAllBytes(Path.Combine(docs, "difficulty.png"), DifficultyChart.Draw(stats));
    Console.WriteLine($"wrote {Path.Combine(docs, "levels.md")} and {Path.Combine(docs, "difficulty.png")}");
}
if (options.DashboardRates is { } rates)
{
    DashboardRates.Write(rates, DashboardRates.PersonaOf(options.Strength), stats);
    Console.WriteLine($"wrote the win rates of {DashboardRates.PersonaOf(options.Strength)} to {rates}");
}
return 0;
