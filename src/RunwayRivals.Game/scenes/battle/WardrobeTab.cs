namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// One dress-up tab: its category (the panel is the category + "Panel"), its icon, and its lists. A list
/// names the model layer its buttons dress, the first entry ("none" or the default look) and the items.
/// </summary>
internal sealed record WardrobeTab(string Category, string Caption, string Icon, WardrobeList[] Lists);

/// <summary>A list of one tab: the layer path ("Outfit/ShoesC") its buttons dress, its first entry and its item pictures.</summary>
internal sealed record WardrobeList(string Layer, string FirstEntry, string[] Items);
