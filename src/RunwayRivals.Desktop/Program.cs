/*
 * Takes the command line from raw arguments to an exit code. Main sends profile and gallery to
 * their own handlers and anything else through ParseRun to GameRunner.Run, whose result becomes
 * the exit code. Handlers report bad input by throwing CommandLineException, which Main alone
 * turns into a message and a code. The profile commands open the data folder themselves, without
 * starting the game.
 */
using System.Diagnostics;
using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

public static class Program
{
    public const string Usage = """
        Runway Rivals: a fashion battle game.

        Usage:
          RunwayRivals [--data-dir DIR] [--seed N] [--headless] [--run-until-scene NAME]
                       [--max-seconds S] [--screenshot FILE] [--now yyyy-MM-ddTHH:mm:ss] [--verbose]
          RunwayRivals --script FILE [--headless | --fast] [--data-dir DIR] [--seed N]
                       [--screenshot-dir DIR] [--now yyyy-MM-ddTHH:mm:ss]
          RunwayRivals profile dump [--data-dir DIR]
          RunwayRivals profile set KEY int|float|string VALUE [--data-dir DIR]
          RunwayRivals gallery --out DIR
          RunwayRivals --help

        Options:
          --data-dir DIR          where the profile, settings and logs live
                                  (default: the user's local application data folder/RunwayRivals)
          --seed N                seed the shared random source (repeatable runs)
          --headless              no window: a virtual clock runs fixed frames as fast as possible,
                                  with silent audio
          --fast                  in the window: run frames as fast as the machine allows and
                                  show every fourth, on a virtual wall clock as headless runs do
          --run-until-scene NAME  exit 0 once that scene has loaded and run its first frame
          --max-seconds S         stop after S game seconds; exits 3 with a message when reached
          --screenshot FILE       write a PNG of the last frame before exiting
          --script FILE           play a script of input steps (see the README)
          --screenshot-dir DIR    where a script's screenshot steps write their PNGs
          --now yyyy-MM-ddTHH:mm:ss  start the game's wall clock there (the time service
                                  keeps its own clock)
          --verbose               copy the diagnostic log to standard error

        Exit codes: 0 done, 1 a script step failed, 2 a bad command line, 3 the time limit
        was reached, 4 the data folder or profile cannot be used, 5 no window could be opened.
        """;

    /// <summary>
    /// Has a value from type initialisation, so SinceMain works even before Main sets it again.
    /// </summary>
    private static long _startedAt = Stopwatch.GetTimestamp();

    /// <summary>Milliseconds since Main began, for the start-up account in the log.</summary>
    internal static long SinceMain => (long)Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;

    /// <summary>
    /// Only three exception types are turned into codes: a bad command line gives 2, a data folder
    /// or profile failure gives 4. Any other exception leaves Main unhandled.
    /// </summary>
    public static int Main(string[] args)
    {
        _startedAt = Stopwatch.GetTimestamp();
        try
        {
            // The subcommand words count only as the first argument; further along, ParseRun
            // rejects them as unknown options.
            if (args.Length > 0 && args[0] is "--help" or "-h" or "help") { Console.WriteLine(Usage); return 0; }
            if (args.Length > 0 && args[0] == "profile") return ProfileCommand(args[1..]);
            if (args.Length > 0 && args[0] == "gallery") return GalleryCommand(args[1..]);
            StartupTrace.Mark("main");
            var options = ParseRun(args);
            return GameRunner.Run(options);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            if (e.SuggestHelp) Console.Error.WriteLine("Try RunwayRivals --help.");
            return 2;
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 4;
        }
        catch (PrefStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 4;
        }
    }

    /// <summary>
    /// Reads left to right, so a repeated option keeps its last value. Options not given stay null
    /// or false, which lets the runner tell "not set" from a real value such as seed 0.
    /// </summary>
    internal static LaunchOptions ParseRun(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index on, so the value is not read again as an option. For
            // "--seed 5" at index 0 it returns "5" and leaves i at 1. When nothing follows, i has
            // not moved and the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new CommandLineException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--data-dir": o.DataDir = Next(); break;
                case "--seed":
                    // The invariant culture makes a command line read the same whatever the user's
                    // locale.
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new CommandLineException("--seed needs a whole number.");
                    break;
                case "--headless": o.Headless = true; break;
                case "--fast": o.Fast = true; break;
                case "--run-until-scene": o.RunUntilScene = Next(); break;
                case "--max-seconds":
                    // The m > 0 test turns away zero, negatives and NaN as well as text that is no
                    // number.
                    o.MaxSeconds = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : throw new CommandLineException("--max-seconds needs a positive number.");
                    break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--script": o.Script = Next(); break;
                case "--screenshot-dir": o.ScreenshotDir = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "--now":
                    o.Now = WallClockText.TryParseMoment(Next(), out var now) ? now : throw new CommandLineException("--now needs a moment written yyyy-MM-ddTHH:mm:ss.");
                    // Checked apart from the parsing, since a well-formed moment can still lie
                    // outside the clock's range. Next has moved i, so args[i] in the message is
                    // the moment typed; the help hint is left out because the syntax was right.
                    if (!WallClockRange.Contains(now))
                        throw new CommandLineException($"--now {args[i]}: the game's clock runs {WallClockRange.Describe()}.", suggestHelp: false);
                    break;
                default: throw new CommandLineException($"Unknown option: {args[i]}");
            }
        }
        return o;
    }

    /// <summary>
    /// Removes the first --data-dir and its value from the caller's array, wherever they stand, so
    /// the rest can be checked by position and count: "set --data-dir D K int 5" becomes "set K int
    /// 5". Returns null and leaves the array alone when the option is absent.
    /// </summary>
    private static string? TakeDataDir(ref string[] args)
    {
        var list = args.ToList();
        int i = list.IndexOf("--data-dir");
        if (i < 0) return null;
        if (i + 1 >= list.Count) throw new CommandLineException("--data-dir needs a value.");
        var dir = list[i + 1];
        list.RemoveRange(i, 2);
        args = list.ToArray();
        return dir;
    }

    /// <summary>
    /// The folder option has to come out first, because both forms below are recognised by their
    /// exact argument count.
    /// </summary>
    private static int ProfileCommand(string[] args)
    {
        var dataDir = TakeDataDir(ref args);
        if (args.Length == 0) throw new CommandLineException("profile needs dump or set.");
        if (args[0] == "dump" && args.Length == 1)
        {
            // a dump only looks: no folder, log, lock file or profile is made, moved or written
            var root = Path.GetFullPath(string.IsNullOrEmpty(dataDir) ? DataFolder.DefaultRoot() : dataDir);
            using var quiet = new DiagnosticLog();
            // A folder that does not exist is not locked, as taking the lock there would need the
            // folder made. The store is declared later and so disposed first, while the lock is
            // still held.
            using var hold = Directory.Exists(root) ? DataFolderLock.Take(root, create: false) : null;
            using var store = PrefStore.ReadOnly(root, quiet);
            ProfileCommands.Dump(store, Console.Out);
            return 0;
        }
        if (args[0] == "set" && args.Length == 4)
        {
            var folder = DataFolder.Resolve(dataDir);
            // Taken before the log and the store are opened, and released after both, since using
            // declarations are disposed in reverse order.
            using var hold = DataFolderLock.Take(folder.Root);
            using var log = new DiagnosticLog(folder.LogFile);
            var opened = PrefStore.Open(folder.Root, log);
            using var store = opened.Store;
            if (opened.Notice != null) Console.Error.WriteLine(opened.Notice);
            var error = ProfileCommands.Set(store, args[1], args[2], args[3]);
            // Ends in exit code 2 through Main; the store, log and lock are disposed as the
            // exception passes.
            if (error != null) throw new CommandLineException(error);
            // Set's own error covers what it refuses; a write that failed on disk shows up in the
            // store's count, so it is tested separately and gives 4 instead of 2.
            if (store.FailedWrites > 0)
            {
                Console.Error.WriteLine($"The value could not be saved in \"{store.FilePath}\": {store.LastFailure}.");
                return 4;
            }
            return 0;
        }
        // Reached by an unknown word and by a known one with the wrong number of arguments, such
        // as "set KEY int" without a value.
        throw new CommandLineException("Usage: profile dump | profile set KEY int|float|string VALUE");
    }

    private static int GalleryCommand(string[] args)
    {
        // Exactly two arguments in this order; --data-dir is not taken out here, so giving it is
        // an error.
        if (args.Length != 2 || args[0] != "--out") throw new CommandLineException("Usage: gallery --out DIR");
        return GameRunner.Gallery(args[1]);
    }
}
