namespace RunwayRivals.Engine.Assets;

/// <summary>
/// Serves resource paths such as "Players/3" or "DressC/BeachD7". Returning null means
/// "not mine"; <see cref="Resources"/> then asks the next provider.
/// </summary>
public interface IResourceProvider
{
    /// <param name="path">the path as the game asks for it, without extension</param>
    /// <param name="type">typeof(Sprite), typeof(Texture2D) or typeof(AudioClip)</param>
    object? Load(string path, Type type);
}
