using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests;

/// <summary>Serves every path the real art does not: a tiny sprite or a short clip named after the path's last part.</summary>
public sealed class StubArt : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (type == typeof(Sprite)) return new Sprite(name, Opaque(name));
        if (type == typeof(Texture2D)) return Opaque(name);
        if (type == typeof(AudioClip)) return new AudioClip(name, new float[4410]);
        return null;
    }

    private static Texture2D Opaque(string name) => new(4, 4, Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray(), name);
}
