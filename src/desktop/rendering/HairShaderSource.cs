namespace Salon.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the hair shaders. Streaks are each texel's brightness against the texture's
/// mean light, softened so the darkest gaps keep some colour. A texture that carries colour
/// ("carriesColour": a natural base colour, paint) shows as it is; the grey strand texture is
/// tinted by the base colour, except for texels paint has coloured. Where the mask's red channel
/// selects it, the mask colour lies over the streaks. Clipping: fragments with u above
/// "_clipHorizontal" or v above "_clipVertical" are not drawn (v runs up, so lowering
/// "_clipVertical" hides a strand from the top down; both default to 1, nothing hidden).
/// Hair drawn in painting order is blended over what is already there without writing depth, so a
/// fragment left out is given alpha 0 instead of being discarded: the same picture, without the
/// per-pixel branch. A software rasteriser runs every line for every pixel, so each program does only what
/// its materials need (the mask is a variant of its own) and the sheen's curve is a plain exp2.
/// </summary>
internal static class HairShaderSource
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

    private const string FragmentBody = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 baseHairColor;
        uniform float carriesColour;
        uniform float inverseMeanLight;
        uniform float opacity;
        uniform vec3 sheen;
        uniform vec2 clipEdge;
        #ifdef MASKED
        uniform sampler2D hairMask;
        uniform vec4 maskColor;
        #endif
        out vec4 finalColor;

        void main()
        {
            vec4 strand = texture(texture0, fragTexCoord);
            float light = dot(strand.rgb, vec3(0.299, 0.587, 0.114));
            float streak = 0.3 + 0.7 * clamp(light * inverseMeanLight, 0.0, 1.8);
            float chroma = max(strand.r, max(strand.g, strand.b)) - min(strand.r, min(strand.g, strand.b));
            float own = max(carriesColour, smoothstep(0.04, 0.15, chroma));
            vec3 color = mix(baseHairColor.rgb * streak, strand.rgb, own);
        #ifdef MASKED
            float mask = texture(hairMask, fragTexCoord).r * maskColor.a;
            color = mix(color, maskColor.rgb * streak, mask);
        #endif

            // A soft sheen across the strand, two thirds of the way up, brighter on bright streaks:
            // exp(-((v - 0.68) / 0.12)^2), written with exp2.
            float across = (fragTexCoord.y - 0.68) * 8.333333;
            color += sheen * (exp2(across * across * -1.442695) * streak);

            color *= fragColor.rgb * colDiffuse.rgb;
            float shown = step(fragTexCoord.x, clipEdge.x) * step(fragTexCoord.y, clipEdge.y) * opacity;
            float alpha = strand.a * fragColor.a * colDiffuse.a;
        """;

    /// <summary>Cut-out hair: texels under half alpha are left out, the rest drawn at "_Opacity".</summary>
    public static string AlphaClipFragment(bool masked) => Fragment(masked, """
            finalColor = vec4(color, step(0.5, alpha) * shown);
        }
        """);

    /// <summary>
    /// Cut-out hair at full opacity drawn ahead as an occluder, without blending and writing depth:
    /// what it leaves out must be discarded, what it draws is the finished pixel.
    /// </summary>
    public static string OccludingFragment(bool masked) => Fragment(masked, """
            if (alpha < 0.5 || shown < 1.0) discard;
            finalColor = vec4(color, 1.0);
        }
        """);

    /// <summary>Hair meant to cover what is behind it; its edges still follow the strand's alpha.</summary>
    public static string OpaqueFragment(bool masked) => Fragment(masked, """
            finalColor = vec4(color, alpha * shown);
        }
        """);

    private static string Fragment(bool masked, string end) =>
        "#version 330\n" + (masked ? "#define MASKED\n" : "") + FragmentBody + end;
}
