using System.Globalization;
using RunwayRivals.Services;

// Runs the game's services alone: dotnet run --project src/RunwayRivals.Services -- --port 8080 --data-dir DIR
int port = 0;
string? dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--port" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 65535)
    {
        port = p;
        i++;
    }
    else if (args[i] == "--data-dir" && i + 1 < args.Length)
    {
        dataDir = args[++i];
    }
    else
    {
        Console.Error.WriteLine("usage: RunwayRivals.Services [--port N] [--data-dir DIR]");
        return 2;
    }
}

await using var host = new LoopbackServiceHost(ServiceModules.All(dataDir), port);
var address = await host.StartAsync();
Console.WriteLine($"serving on {address} (Ctrl+C stops)");
using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
try { await Task.Delay(Timeout.Infinite, stop.Token); } catch (OperationCanceledException) { }
return 0;
