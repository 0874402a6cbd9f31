/*
 * Both tests play the game twice over one data folder and judge the second start by what the first
 * left there. The first runs decor.script to its end and then reads back rooms, balances and price
 * index. The second kills the game between payment and confirmation, then plays a script that
 * finishes the purchase. That killed game has to be a process of its own, because GameRunner plays
 * inside the test process and a kill there would end the tests too.
 */
namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>Decoration bought in one run is there in the next, even when the game was killed halfway.</summary>
public class DecorJourneyTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Ends in a newline so that further steps can be appended to it directly.
    /// </summary>
    private const string OpenDecoration = "wait-scene MainMenu 20\nclick DecorBg\nwait 0.5\n";

    /// <summary>
    /// The data folder hangs on the TempDirectory alone, so a second call with the same one
    /// continues the same profile. Standard output is dropped; the error text is returned for the
    /// assertion messages.
    /// </summary>
    private static (int Code, string Error) RunHeadless(string script, TempDirectory folder)
    {
        var error = new StringWriter();
        int code = GameRunner.Run(new LaunchOptions { Script = script, Headless = true, Seed = 1, DataDir = folder.File("data") }, new StringWriter(), error);
        return (code, error.ToString());
    }

    [Fact]
    public void The_decor_journeys_rooms_are_as_it_left_them_on_the_next_start()
    {
        using var folder = new TempDirectory();
        var (code, error) = RunHeadless(Path.Combine(RepoPaths.Scripts, "decor.script"), folder);
        Assert.True(code == 0, error);

        var again = folder.Write("again.script", OpenDecoration + """
            expect-active LivingRoomDirt false
            expect-active LivingRugVariant0 true
            expect-active LivingSofaVariant1 true
            expect-active LivingRoomMarker true
            expect-text DecorGemsText 110
            expect-text DecorTicketsText 3
            expect-pref PriceIndexLivingRoom 2
            """);
        (code, error) = RunHeadless(again, folder);
        Assert.True(code == 0, error);
    }

    [Fact]
    public async Task A_game_killed_between_paying_for_a_slot_and_confirming_it_hands_the_slot_over_on_the_next_start_charged_once()
    {
        using var folder = new TempDirectory();
        // A raw string has no newline after its last line, so the added "\n" keeps the last
        // set-pref apart from wait-scene. The profile starts with 100 and the slot costs 30, hence
        // 70 after paying. The long wait at the end keeps the game alive, unconfirmed, until it is
        // killed.
        var pay = folder.Write("pay.script", """
            set-pref InitializeGems int 1
            set-pref DecorMode int 1
            set-pref CleaningLivingRoom int 1
            set-pref DiamondsBar int 100
            """ + "\n" + OpenDecoration + """
            click LivingRoomMarker
            click LivingRoomPay
            expect-pref DiamondsBar 70
            log paid
            wait 600
            """);
        var game = GameProcess.Start(false, "--script", pay, "--headless", "--data-dir", folder.File("data"));
        try
        {
            var seen = new List<string>();
            var reader = Task.Run(() =>
            {
                // ReadLine gives null once the game closes its output, so a game that ends early
                // makes the task return false instead of waiting for "paid" until the limit.
                for (string? line; (line = game.StandardOutput.ReadLine()) != null;)
                {
                    lock (seen) seen.Add(line);
                    if (line.Trim() == "paid") return true;
                }
                return false;
            });
            bool paid = await reader.WaitAsync(Limit);
            string output;
            lock (seen) output = string.Join('\n', seen);
            // The message is built even when the payment was seen, so standard error is read only
            // from a game that has exited; on a running one ReadToEnd would block.
            Assert.True(paid, $"the game never reported the payment; it wrote:\n{output}\n{(game.HasExited ? game.StandardError.ReadToEnd() : "")}");
            // SIGKILL: no handler of the game's own runs
            game.Kill();
            await game.WaitForExitAsync();
        }
        finally
        {
            // Reached with the game still running when the wait timed out or an assertion failed
            // before the kill.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.Dispose();
        }

        // A second charge of 30 would leave 40, so 70 is checked before and after confirming. The
        // price index is expected to be 1 only once the choice is confirmed.
        var next = folder.Write("next.script", OpenDecoration + """
            expect-active LivingRoomPicker true
            expect-pref DiamondsBar 70
            expect-pref PaidSlotLivingRoom 0
            expect-active LivingRoomPay false
            expect-active LivingRoomMarker false
            click LivingRoomOption1
            click LivingRoomConfirm
            wait 0.7
            expect-pref PriceIndexLivingRoom 1
            expect-pref LivingRug 1
            expect-pref DiamondsBar 70
            expect-active LivingRoomPicker false
            """);
        var r = GameProcess.Run(Limit, "--script", next, "--headless", "--data-dir", folder.File("data"));
        Assert.True(r.Code == 0, r.Err);
    }
}
