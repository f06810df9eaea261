using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>A worker process: plays the jobs on its command line one after the other and prints one line a run.</summary>
internal static class Worker
{
    /// <param name="args">--strength S --think T --assets DIR (a folder laid out as the packaged assets, such as the level
    /// editor's copy with its level in a slot), then the jobs (<see cref="LabJob"/>).</param>
    public static int Run(string[] args)
    {
        var strength = Bot.Greedy;
        var think = 1f;
        string? assets = null;
        var jobs = new List<LabJob>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--strength": strength = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--think": think = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--assets": assets = args[++i]; break;
                default: jobs.Add(LabJob.Parse(args[i])); break;
            }
        }
        foreach (var job in jobs)
        {
            foreach (var result in job.Play(strength, think, assets))
            {
                Console.WriteLine(result.ToLine());
                Console.Out.Flush();
            }
        }
        return 0;
    }
}
