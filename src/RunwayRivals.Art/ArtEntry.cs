namespace RunwayRivals.Art;

/// <summary>One resource the art set can draw.</summary>
/// <param name="Path">resource path as the game loads it</param>
/// <param name="Draw">draws the picture; called once, then cached</param>
/// <param name="IsTexture">also served as a plain texture (makeup colour textures, pens)</param>
public sealed record ArtEntry(string Path, Func<ArtImage> Draw, bool IsTexture = false)
{
    public string Folder => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "(root)";
    public string Name => Path.Contains('/') ? Path[(Path.LastIndexOf('/') + 1)..] : Path;
}
