namespace Brightmatch.Desktop.Automation;

/// <summary>The error a script's <c>crash</c> command raises in the frame loop, to try what a crash leaves behind.</summary>
internal sealed class ScriptCrashException(int line) : Exception($"the script asked for a crash at line {line}");
