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

    /// <summary>The largest script file read: far beyond any journey, small enough to parse at once.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads and parses a script file; its file name is used in messages. A file over
    /// <see cref="MaxFileBytes"/> (or an endless one such as /dev/zero) is refused with an
    /// <see cref="InvalidDataException"/> after reading no more than that.
    /// </summary>
    public static Script Load(string path)
    {
        var bytes = new byte[MaxFileBytes + 1];
        int length = 0;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan))
        {
            for (int n; length < bytes.Length && (n = file.Read(bytes, length, bytes.Length - length)) > 0;) length += n;
        }
        if (length > MaxFileBytes)
            throw new InvalidDataException($"The script {path} is larger than {MaxFileBytes / (1 << 20)} MB; a script is at most that.");
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), detectEncodingFromByteOrderMarks: true);
        return ScriptParser.Parse(reader.ReadToEnd(), Path.GetFileName(path));
    }
}
