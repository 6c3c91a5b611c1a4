namespace Mudworks.Engine.Raylib;

/// <summary>
/// GLSL for the UI: one formula for atlas pictures and glyph distance fields, so every pixel costs one texture read at a
/// level given by the vertex and no derivatives (software GL pays dearly for both). A picture is the field formula at a
/// sharpness of 1 with no outline, which leaves texel × colour. Raylib's batch carries no per-label values, so they ride
/// in spare vertex parts (see <see cref="UiVertex"/>): the outline colour in z (r × 65536 + g × 256 + b), the mip level
/// in 64ths in the whole part of u, the outline alpha (0..255) in the whole part of v, and the sharpness (screen pixels
/// per unit of field) and the outline's reach into the field in the normal, whose z is 1 because the batch normalises it.
/// </summary>
internal static class UiShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragOutline;
        out vec3 fragField;
        void main()
        {
            vec2 whole = floor(vertexTexCoord);
            fragTexCoord = vertexTexCoord - whole;
            fragColor = vertexColor;
            float rgb = vertexPosition.z;
            float r = floor(rgb / 65536.0);
            float g = floor((rgb - r * 65536.0) / 256.0);
            float b = rgb - r * 65536.0 - g * 256.0;
            fragOutline = vec4(r, g, b, whole.y) / 255.0;
            vec2 field = vertexNormal.xy / vertexNormal.z;
            fragField = vec3(whole.x / 64.0, field.x, field.y);
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragOutline;
        in vec3 fragField;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = textureLod(texture0, fragTexCoord, fragField.x);
            // The field's edge is at 0.5; the soft edge is one screen pixel wide.
            float fill = clamp((texel.a - 0.5) * fragField.y + 0.5, 0.0, 1.0) * fragColor.a;
            float outline = clamp((texel.a - 0.5 + fragField.z) * fragField.y + 0.5, 0.0, 1.0) * fragOutline.a;
            float alpha = fill + outline * (1.0 - fill);
            vec3 color = (texel.rgb * fragColor.rgb * fill + fragOutline.rgb * outline * (1.0 - fill)) / max(alpha, 1e-4);
            finalColor = vec4(color, alpha);
        }
        """;
}
