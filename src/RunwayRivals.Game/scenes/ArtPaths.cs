/*
 * Keeps resource keys in one place as constants, with the numbered loading sounds' keys built on
 * demand.
 */
namespace RunwayRivals.Game.Scenes;

/// <summary>Resource paths of the scenes' own pictures and sounds.</summary>
public static class ArtPaths
{
    public const string LoadingBackground = "UI/LoadingBackground";
    public const string LoadingCharacters = "UI/LoadingCharacters";
    public const string LoadingTitleBack = "UI/LoadingTitleBack";
    public const string BarBack = "UI/BarBack";
    public const string BarFill = "UI/BarFill";
    public const string MenuBackground = "UI/MenuBackground";
    public const string Gem = "UI/IconGem";
    public const string TicketIcon = "UI/IconTicket";

    /// <summary>
    /// LoadingSound(2) gives "Sounds/Loading2"; the number is not checked against the sounds that
    /// exist.
    /// </summary>
    public static string LoadingSound(int i) => $"Sounds/Loading{i}";
}
