/*
 * Keeps property values in one dictionary per value type, so a single name can hold a float, a
 * colour and a texture at once. Setters add or overwrite, and getters return a default for a
 * missing name instead of throwing. Color and MainTexture read and write entries of the same
 * dictionaries.
 */
namespace RunwayRivals.Engine.Graphics;

/// <summary>A shader with named float, colour and texture properties.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, ITexture?> _textures = new();

    public Material(Shader shader) => Shader = shader;

    public Shader Shader { get; set; }
    public bool IsDestroyed { get; private set; }

    public void SetFloat(string name, float v) => _floats[name] = v;
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;
    public void SetColor(string name, Color c) => _colors[name] = c;
    /// <summary>
    /// White is neutral when multiplied, so an unset colour tints nothing.
    /// </summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public void SetTexture(string name, ITexture? t) => _textures[name] = t;
    public ITexture? GetTexture(string name) => _textures.GetValueOrDefault(name);
    /// <summary>
    /// A texture set to null still counts, because its key stays.
    /// </summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>"_Color".</summary>
    public Color Color { get => GetColor("_Color"); set => SetColor("_Color", value); }

    /// <summary>"_MainTex".</summary>
    public ITexture? MainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    /// <summary>Makes the material current for immediate geometry (pass 0 only).</summary>
    public bool SetPass(int pass) => pass == 0 && !IsDestroyed;

    /// <summary>
    /// Only raises the flag: properties stay readable, but SetPass returns false from then on.
    /// </summary>
    public void Destroy() => IsDestroyed = true;
}
