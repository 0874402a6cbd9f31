using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>The hand-off record from the matching screen to the battle. One per running game; never cleared.</summary>
public sealed class GameManager1
{
    public string? bgName { get; set; }
    public string? AvatarC2Name { get; set; }
    public string? PlayerIcon { get; set; }

    public static GameManager1 Instance => GameContext.Current!.Service(() => new GameManager1());
}
