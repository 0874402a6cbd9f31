using RunwayRivals.Game.Ui;

namespace RunwayRivals.Desktop.Text;

/// <summary>The characters the game can show (<see cref="ShownCharacters"/>): loaded into the window's font atlas and measured for layout.</summary>
public static class Codepoints
{
    public static readonly int[] All = ShownCharacters.All.ToArray();
}
