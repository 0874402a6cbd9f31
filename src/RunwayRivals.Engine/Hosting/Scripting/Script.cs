namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>A parsed script: its name (for messages) and its steps in order.</summary>
public sealed class Script
{
    public Script(string name, IReadOnlyList<ScriptStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    public string Name { get; }
    public IReadOnlyList<ScriptStep> Steps { get; }

    public static Script Parse(string text, string name = "script") => ScriptParser.Parse(text, name);

    /// <summary>Reads and parses a script file; its file name is used in messages.</summary>
    public static Script Load(string path) => ScriptParser.Parse(File.ReadAllText(path), Path.GetFileName(path));
}
