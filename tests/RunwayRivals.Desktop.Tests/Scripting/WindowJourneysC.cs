/*
 * Plays journeys 2, 6, 10 and so on of the sorted script list in a window.
 */
namespace RunwayRivals.Desktop.Tests.Scripting;

public sealed class WindowJourneysC(VirtualDisplay display) : WindowJourneys(display), IClassFixture<VirtualDisplay>
{
    [WindowTheory]
    [MemberData(nameof(Part), 2)]
    public void Every_journey_in_scripts_passes_in_a_window(string file) => Play(file);
}
