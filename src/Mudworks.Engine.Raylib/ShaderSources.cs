namespace Mudworks.Engine.Raylib;

/// <summary>
/// GLSL for the scene: every mesh is drawn instanced, each instance with its own world matrix and material colour;
/// Lambert light with a hemisphere ambient, or a flat unlit colour.
/// </summary>
internal static class ShaderSources
{
    /// <summary>First of the four attribute slots of the instance matrix; the colour follows them.</summary>
    public const int InstanceTransformLocation = 8;
    public const int InstanceColorLocation = 12;

    // Raylib binds vertexPosition, vertexNormal and vertexColor to its fixed slots when it links the program.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragColor = instanceColor * vertexColor;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            gl_Position = viewProjection * world;
        }
        """;

    public const string FragmentLit = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor;
            vec3 n = normalize(fragNormal);
            // Wrapped Lambert keeps the shadow side soft, like clay under a warm lamp.
            float diffuse = max((dot(n, -lightDirection) + 0.25) / 1.25, 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - fragWorld);
            // Cubed by hand: pow() costs a logarithm and an exponential per pixel on software GL.
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.18;
            vec3 color = base.rgb * (ambient + lightColor * diffuse) + rim * skyColor;
            finalColor = vec4(color, base.a);
        }
        """;

    public const string FragmentUnlit = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
