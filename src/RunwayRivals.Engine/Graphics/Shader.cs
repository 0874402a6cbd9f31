namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// The two shaders the painters use. Paint: samples "_MainTex" × "_Color" (or the vertex colour for
/// immediate geometry), scales alpha by "_Alpha" and "_FactorA", discards below "_Cutoff".
/// Scribble: shows "_SourceTex" where "_RenderTex" holds paint. Both blend with the factor codes in
/// "_BlendSrc" / "_BlendDst" for colour and alpha alike.
/// </summary>
public sealed class Shader
{
    public static readonly Shader Paint = new("Paint");
    public static readonly Shader Scribble = new("Scribble");

    private Shader(string name) => Name = name;

    public string Name { get; }

    public static Shader? Find(string name) => name switch { "Paint" => Paint, "Scribble" => Scribble, _ => null };

    public override string ToString() => Name;
}
