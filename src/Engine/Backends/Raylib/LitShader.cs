/*
 * Builds the GLSL of the lit surface from shared text pieces. Fog is also joined into the effect
 * shader, and Bend, Instance and Fog into the outline shader, so a change to a piece reaches those
 * too. A vertex is bent in mesh space, then moved to the world by its instance matrix, and its
 * normal follows both steps. The fragment stage sums the light terms and mixes the result into the
 * fog last. The pieces carry no version line, so a shader that joins them puts its own first.
 */
namespace Engine.Backends.Raylib;

/// <summary>
/// The lit surface: soft wrap-around diffuse, a hemisphere ambient, a highlight, a rim of sea colour, moving
/// light on upward faces, emission and fog that starts at a distance. The vertex stage sways the mesh's bend range.
/// </summary>
internal static class LitShader
{
    /// <summary>The sideways travelling wave of a bend pose; the same formula as the engine's BendPose.</summary>
    public const string Bend = """
        // bend: phase, amplitude, curve, waves; range: start z, length
        vec3 Bend(vec3 p, inout vec3 n, vec4 bend, vec2 range)
        {
            if (range.y <= 0.0) return p;
            float t = clamp((range.x - p.z) / range.y, 0.0, 1.0);
            float k = bend.w * 6.2831853;
            float s = sin(bend.x - k * t);
            float c = cos(bend.x - k * t);
            float off = (bend.y * s + bend.z) * t * t;
            // slope along z of the offset, to turn the normal with the surface
            float d = bend.y * (2.0 * t * s - t * t * k * c) + bend.z * 2.0 * t;
            float slope = (t > 0.0 && t < 1.0) ? -d / range.y : 0.0;
            n = vec3(n.x, n.y, n.z - slope * n.x);
            return vec3(p.x + off, p.y, p.z);
        }

        // the normal matrix of a model matrix: its inverse transposed, kept facing out when the matrix mirrors
        mat3 NormalMatrix(mat4 m)
        {
            vec3 c0 = m[0].xyz, c1 = m[1].xyz, c2 = m[2].xyz;
            vec3 r0 = cross(c1, c2), r1 = cross(c2, c0), r2 = cross(c0, c1);
            return mat3(r0, r1, r2) * sign(dot(c0, r0));
        }
        """;

    /// <summary>Per-instance inputs of the mesh shaders, at locations the engine's vertex data never uses.</summary>
    public const string Instance = """
        layout(location = 9) in mat4 instanceModel;
        layout(location = 13) in vec4 instanceColor;
        layout(location = 14) in vec4 instanceExtra;
        layout(location = 15) in vec4 instanceBend;
        uniform mat4 viewProjection;
        uniform vec2 bendRange;
        """;

    /// <summary>
    /// Distances short of the start keep 1. With density 0.01 and start 20, a point 120 away has x
    /// = 1 and keeps exp(-1), about 0.37, of its colour.
    /// </summary>
    public const string Fog = """
        uniform vec3 fogColor;
        uniform vec2 fog; // density, start
        float FogKeep(float d)
        {
            float x = max(d - fog.y, 0.0) * fog.x;
            return exp(-x * x);
        }
        """;

    /// <summary>
    /// The bend comes before the instance matrix because its range is measured along mesh z; a
    /// range length of 0 leaves position and normal unchanged. NormalMatrix builds the inverse
    /// transpose from cross products without dividing by the determinant, and normalize removes the
    /// scale this leaves in.
    /// </summary>
    public const string Vertex = "#version 330\n" + Bend + Instance + """

        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec4 fragExtra;
        void main()
        {
            vec3 n = vertexNormal;
            vec3 p = Bend(vertexPosition, n, instanceBend, bendRange);
            vec4 world = instanceModel * vec4(p, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(NormalMatrix(instanceModel) * n);
            fragColor = vertexColor * instanceColor;
            fragTexCoord = vertexTexCoord;
            fragExtra = instanceExtra;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// The wrapped diffuse lets light reach past the edge of the lit half: dot 1 gives 1, dot 0
    /// gives 0.45 / 1.45, about 0.31, and it ends at dot -0.45. Smoothness both narrows the
    /// highlight (exponent 8 to 90) and scales it, so 0 has none. Ambient runs from 0.56 on faces
    /// pointing down to 1 on faces pointing up. Emission is added before the fog mix, so glowing
    /// surfaces fade with distance too.
    /// </summary>
    public const string Fragment = "#version 330\n" + Fog + """

        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec4 fragExtra; // emission, smoothness
        uniform sampler2D texture0;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec2 caustics; // strength, time
        out vec4 finalColor;

        float Caustic(vec2 p, float t)
        {
            vec2 q = p * 0.95;
            float v = sin(q.x + t * 0.8 + 1.7 * sin(q.y * 0.8 + t * 0.5))
                    + sin(q.y * 1.1 - t * 0.7 + 1.5 * sin(q.x * 0.9 - t * 0.4))
                    + sin((q.x + q.y) * 0.7 + t * 0.6);
            return pow(max(0.0, 1.0 - abs(v) * 0.9), 6.0);
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDir);
            vec3 toEye = normalize(viewPos - fragPosition);
            vec4 tex = texture(texture0, fragTexCoord);
            vec3 base = fragColor.rgb * tex.rgb;
            float smoothness = fragExtra.a;
            float wrap = max((dot(n, toLight) + 0.45) / 1.45, 0.0);
            vec3 lit = base * (ambient * (0.78 + 0.22 * n.y) + lightColor * wrap);
            if (caustics.x > 0.0)
                lit += base * lightColor * caustics.x * Caustic(fragPosition.xz, caustics.y) * max(n.y, 0.0);
            vec3 h = normalize(toEye + toLight);
            lit += lightColor * pow(max(dot(n, h), 0.0), mix(8.0, 90.0, smoothness)) * 0.45 * smoothness;
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
            lit += fogColor * rim * 0.3;
            lit += fragExtra.rgb;
            float keep = FogKeep(length(viewPos - fragPosition));
            finalColor = vec4(mix(fogColor, lit, keep), fragColor.a * tex.a);
        }
        """;
}
