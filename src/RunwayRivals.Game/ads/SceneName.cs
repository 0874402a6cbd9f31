/*
 * Gives the game's scenes fixed numbers, counted from zero at the main menu.
 */
namespace RunwayRivals.Game.Ads;

public enum SceneName { MainMenu = 0, LevelSelection = 1, PlayerSelection = 2, Gameplay = 3, Loading = 4, ExtraScene1 = 5, ExtraScene2 = 6, ExtraScene3 = 7 }
