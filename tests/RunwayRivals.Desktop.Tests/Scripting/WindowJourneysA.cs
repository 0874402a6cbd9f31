/*
 * Plays journeys 0, 4, 8 and so on of the sorted script list in a window.
 */
namespace RunwayRivals.Desktop.Tests.Scripting;

public sealed class WindowJourneysA(VirtualDisplay display) : WindowJourneys(display), IClassFixture<VirtualDisplay>
{
    [WindowTheory]
    [MemberData(nameof(Part), 0)]
    public void Every_journey_in_scripts_passes_in_a_window(string file) => Play(file);
}
