namespace Brightmatch.LevelLab;

/// <summary>A worker process: plays the jobs on its command line one after the other and prints one line a run.</summary>
internal static class Worker
{
    /// <param name="args">--pace P and --assets DIR (a folder laid out as the packaged assets, such as the level editor's
    /// copy with its level in a slot), then the jobs (<see cref="LabJob"/>).</param>
    public static int Run(string[] args)
    {
        var pace = Pace.Default;
        string? assets = null;
        var jobs = new List<LabJob>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--pace": pace = Pace.Parse(args[++i]); break;
                case "--assets": assets = args[++i]; break;
                default: jobs.Add(LabJob.Parse(args[i])); break;
            }
        }
        foreach (var job in jobs)
        {
            foreach (var result in job.Play(pace, assets))
            {
                Console.WriteLine(result.ToLine());
                Console.Out.Flush();
            }
        }
        return 0;
    }
}
