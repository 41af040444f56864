namespace Salon.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the two hair shaders. Streaks are each texel's brightness against the texture's
/// mean ("meanLight"), softened so the darkest gaps keep some colour. A texture that carries
/// colour ("carriesColour": a natural base colour, paint) shows as it is; the grey strand texture
/// is tinted by the base colour, except for texels paint has coloured. Where the mask's red
/// channel selects it, the mask colour lies over the streaks. Clipping: fragments with u above
/// "_clipHorizontal" or v above "_clipVertical" are not drawn (v runs up, so lowering
/// "_clipVertical" hides a strand from the top down; both default to 1, nothing hidden).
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
        uniform sampler2D hairMask;
        uniform vec4 colDiffuse;
        uniform vec4 baseHairColor;
        uniform vec4 maskColor;
        uniform float hasMask;
        uniform float carriesColour;
        uniform float meanLight;
        uniform float opacity;
        uniform float shininess;
        uniform float clipHorizontal;
        uniform float clipVertical;
        out vec4 finalColor;

        void main()
        {
            if (fragTexCoord.x > clipHorizontal || fragTexCoord.y > clipVertical) discard;
            vec4 strand = texture(texture0, fragTexCoord);
            float mask = hasMask > 0.5 ? texture(hairMask, fragTexCoord).r * maskColor.a : 0.0;

            float light = dot(strand.rgb, vec3(0.299, 0.587, 0.114));
            float streak = 0.3 + 0.7 * clamp(light / meanLight, 0.0, 1.8);
            float chroma = max(strand.r, max(strand.g, strand.b)) - min(strand.r, min(strand.g, strand.b));
            float own = max(carriesColour, smoothstep(0.04, 0.15, chroma));
            vec3 color = mix(baseHairColor.rgb * streak, strand.rgb, own);
            color = mix(color, maskColor.rgb * streak, mask);

            // A soft sheen across the strand, two thirds of the way up, brighter on bright streaks.
            float band = exp(-pow((fragTexCoord.y - 0.68) / 0.12, 2.0));
            color += vec3(1.0, 0.97, 0.92) * band * shininess * 0.2 * streak;

            color *= fragColor.rgb * colDiffuse.rgb;
            float alpha = strand.a * fragColor.a * colDiffuse.a;
        """;

    /// <summary>Cut-out hair: texels under half alpha are dropped, the rest drawn at "_Opacity".</summary>
    public const string AlphaClipFragment = "#version 330\n" + FragmentBody + """
            if (alpha < 0.5) discard;
            finalColor = vec4(color, opacity);
        }
        """;

    /// <summary>Hair meant to cover what is behind it; its edges still follow the strand's alpha.</summary>
    public const string OpaqueFragment = "#version 330\n" + FragmentBody + """
            finalColor = vec4(color, alpha * opacity);
        }
        """;
}
