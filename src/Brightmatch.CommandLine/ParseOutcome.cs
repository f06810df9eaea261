namespace Brightmatch.CommandLine;

/// <summary>What a command line asks for.</summary>
public enum ParseOutcome
{
    /// <summary>Every option was understood: run the program.</summary>
    Run,

    /// <summary>--help or -h.</summary>
    Help,

    /// <summary>--version.</summary>
    Version,

    /// <summary>Something was not understood; the problem says what.</summary>
    Error,
}
