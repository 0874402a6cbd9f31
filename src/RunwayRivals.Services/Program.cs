/*
 * Reads the two options, serves the modules on loopback until shutdown, and turns the outcome into
 * an exit code: 0 after a stop, 1 when listening fails, 2 for arguments it does not accept.
 */
using System.Globalization;
using RunwayRivals.Services;

// Runs the game's services alone: dotnet run --project src/RunwayRivals.Services -- --port 8080 --data-dir DIR
int port = 0;
string? dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    // NumberStyles.None takes digits only, so "-1" and "+80" fail to parse; those, 65536 and a
    // trailing "--port" all end in the usage branch.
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
Uri address;
try
{
    // An address in use is matched first, because the general IOException handler would catch it
    // too.
    address = await host.StartAsync();
}
catch (IOException e) when (e.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException)
{
    Console.Error.WriteLine($"Port {port} on 127.0.0.1 is already in use; choose another with --port N (0 picks a free one).");
    return 1;
}
catch (IOException e)
{
    Console.Error.WriteLine($"Cannot listen on 127.0.0.1 port {port}: {(e.InnerException ?? e).Message}");
    return 1;
}
Console.WriteLine($"serving on {address} (Ctrl+C stops)");
// Ctrl+C and SIGTERM both end the host's lifetime
await host.WaitForShutdownAsync();
return 0;
