namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>A script line that cannot be run; the message names the script, the line and the fault.</summary>
public sealed class ScriptParseException(string scriptName, int line, string source, string problem)
    : Exception($"{scriptName}:{line}: {source}: {problem}")
{
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
