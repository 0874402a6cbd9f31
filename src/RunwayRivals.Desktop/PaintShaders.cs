namespace RunwayRivals.Desktop;

/// <summary>
/// GLSL 330 sources of the painters' two shaders, of the one that shows a canvas in the frame and of
/// the one that draws text.
/// Texture coordinates come in with v = 0 at the bottom; a picture uploaded from the engine has its
/// top row first and a render texture its bottom row first, so each sampler is told which it holds.
/// </summary>
internal static class PaintShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Common = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform sampler2D maskTex;
        uniform float mainIsCanvas;
        uniform float hasMask;
        uniform float maskIsCanvas;
        uniform float alpha;
        uniform float cutoff;
        vec2 at(vec2 uv, float canvas) { return canvas > 0.5 ? uv : vec2(uv.x, 1.0 - uv.y); }
        vec4 finish(vec4 c)
        {
            if (hasMask > 0.5) c.a *= texture(maskTex, at(fragTexCoord, maskIsCanvas)).a;
            c.a *= alpha;
            if (c.a < cutoff) discard;
            return c;
        }

        """;

    /// <summary>"_MainTex" (texture0) × the colour; "_FactorA" scales alpha (0 while a line pen erases).</summary>
    public const string Paint = Common + """
        uniform float factorA;
        void main()
        {
            vec4 c = texture(texture0, at(fragTexCoord, mainIsCanvas)) * fragColor;
            c.a *= factorA;
            finalColor = finish(c);
        }
        """;

    /// <summary>"_SourceTex" (texture0) shown where "_RenderTex" holds paint.</summary>
    public const string Scribble = Common + """
        uniform sampler2D renderTex;
        uniform float hasRender;
        uniform float renderIsCanvas;
        void main()
        {
            vec4 c = texture(texture0, at(fragTexCoord, mainIsCanvas)) * fragColor;
            if (hasRender > 0.5) c.a *= texture(renderTex, at(fragTexCoord, renderIsCanvas)).a;
            finalColor = finish(c);
        }
        """;

    /// <summary>
    /// A canvas in the frame: the frame is premultiplied and canvases hold straight alpha, bottom row
    /// first; the texture coordinates are the frame's (v = 0 at the top).
    /// </summary>
    public const string ShowCanvas = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            vec4 t = texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
            finalColor = vec4(t.rgb * t.a, t.a) * fragColor;
        }
        """;

    /// <summary>
    /// Text from a distance-field atlas: coverage is where the field crosses <c>edge</c> (0.5 for the
    /// letters, lower for their outline), smoothed over one screen pixel whatever the size.
    /// </summary>
    public const string DistanceFieldText = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform float edge;
        uniform float fieldPerTexel;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            // the ramp's width comes from the glyph's scale, not from the field's own slope, which goes
            // flat across a stroke thinner than a pixel and dropped small text's stems and bars
            vec2 dx = dFdx(fragTexCoord), dy = dFdy(fragTexCoord);
            float w = max(max(length(dx), length(dy)) * fieldPerTexel * 0.5, 0.004);
            finalColor = fragColor * clamp((d - edge) / (2.0 * w) + 0.5, 0.0, 1.0);
        }
        """;
}
