namespace Mudworks.Engine.Raylib;

/// <summary>
/// GLSL for the UI: atlas pictures tinted by their colour, and glyph distance fields with fill, outline and a one-pixel
/// soft edge in one pass. Raylib's batch carries no per-label values, so text packs them into the vertex: the outline
/// colour in the normal, and in the whole-number parts of the texture coordinates the outline width (eighths of a
/// pixel, in u) and a text mark with the outline alpha (1 + alpha × 255, in v). Pictures have whole parts of zero.
/// </summary>
internal static class UiShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragOutline;
        out float fragOutlineWidth;
        out float fragText;
        void main()
        {
            vec2 whole = floor(vertexTexCoord);
            fragTexCoord = vertexTexCoord - whole;
            fragColor = vertexColor;
            fragText = whole.y >= 1.0 ? 1.0 : 0.0;
            float rgb = vertexPosition.z;
            float r = floor(rgb / 65536.0);
            float g = floor((rgb - r * 65536.0) / 256.0);
            float b = rgb - r * 65536.0 - g * 256.0;
            fragOutline = vec4(r, g, b, max(whole.y - 1.0, 0.0)) / 255.0;
            fragOutlineWidth = whole.x / 8.0;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public static readonly string Fragment = """
        #version 330
        #define SPREAD {spread}
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragOutline;
        in float fragOutlineWidth;
        in float fragText;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            // The mark is the same over a whole quad, so the derivatives below stay well defined.
            if (fragText < 0.5)
            {
                finalColor = texel * fragColor;
                return;
            }
            // How much the field changes over one screen pixel, from the texel footprint (steadier than the field's own
            // derivative): the soft edge is one pixel wide at every size. The field falls by 0.5 over the spread.
            vec2 texels = fwidth(fragTexCoord) * vec2(textureSize(texture0, 0));
            float pixel = max((texels.x + texels.y) * 0.5 / (2.0 * SPREAD), 1e-4);
            float fill = clamp((texel.a - 0.5) / pixel + 0.5, 0.0, 1.0) * fragColor.a;
            float outline = clamp((texel.a - 0.5 + fragOutlineWidth * pixel) / pixel + 0.5, 0.0, 1.0) * fragOutline.a;
            float alpha = fill + outline * (1.0 - fill);
            vec3 color = (fragColor.rgb * fill + fragOutline.rgb * outline * (1.0 - fill)) / max(alpha, 1e-4);
            finalColor = vec4(color, alpha);
        }
        """.Replace("{spread}", SdfFont.Spread + ".0");
}
