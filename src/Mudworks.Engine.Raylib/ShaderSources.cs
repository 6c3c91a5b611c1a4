namespace Mudworks.Engine.Raylib;

/// <summary>
/// GLSL for the scene: every mesh is drawn instanced, each instance with its own world matrix and material colour;
/// Lambert light with a hemisphere ambient, or a flat unlit colour. The light is worked out per vertex: on software
/// GL the pixels are the cost, and the wrapped Lambert and the ambient are nearly linear in the normal, so
/// interpolating their result across a triangle looks the same as lighting every pixel.
/// </summary>
internal static class ShaderSources
{
    /// <summary>First of the four attribute slots of the instance matrix; the colour follows them.</summary>
    public const int InstanceTransformLocation = 8;
    public const int InstanceColorLocation = 12;

    // Raylib binds vertexPosition, vertexNormal and vertexColor to its fixed slots when it links the program.
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        out vec4 fragColor;

        """;

    public const string VertexLit = VertexInputs + """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        void main()
        {
            vec4 base = instanceColor * vertexColor;
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Wrapped Lambert keeps the shadow side soft, like clay under a warm lamp.
            float diffuse = max((dot(n, -lightDirection) + 0.25) / 1.25, 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - world.xyz);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.18;
            fragColor = vec4(base.rgb * (ambient + lightColor * diffuse) + rim * skyColor, base.a);
            gl_Position = viewProjection * world;
        }
        """;

    public const string VertexUnlit = VertexInputs + """
        void main()
        {
            fragColor = instanceColor * vertexColor;
            gl_Position = viewProjection * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>Both shaders, and the UI's plain blocks, only pass on the colour their vertex stage worked out.</summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// The kept static layer's copy: vertices 0, 1 and 2 make one counter-clockwise triangle, (-1, -1), (3, -1) and
    /// (-1, 3), which covers the whole window.
    /// </summary>
    public const string VertexLayerCopy = """
        #version 330
        void main()
        {
            vec2 corner = vec2((gl_VertexID & 1) * 4 - 1, (gl_VertexID & 2) * 2 - 1);
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    /// <summary>Each pixel's colour and depth taken as they are from the kept layer.</summary>
    public const string FragmentLayerCopy = """
        #version 330
        uniform sampler2D layerColor;
        uniform sampler2D layerDepth;
        out vec4 finalColor;
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(layerColor, pixel, 0);
            gl_FragDepth = texelFetch(layerDepth, pixel, 0).r;
        }
        """;
}
