namespace Engine.Backends.Raylib;

/// <summary>
/// The inverted hull of an outline: the mesh (with its bend) pushed out along its normals by a width in window
/// pixels, in one flat colour fogged like the scene.
/// </summary>
internal static class OutlineShader
{
    public const string Vertex = "#version 330\n" + LitShader.Bend + LitShader.Instance + """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform vec2 windowSize;
        out vec3 fragPosition;
        out vec4 fragColor;
        void main()
        {
            vec3 n = vertexNormal;
            vec3 p = Bend(vertexPosition, n, instanceBend, bendRange);
            vec4 world = instanceModel * vec4(p, 1.0);
            vec4 clip = viewProjection * world;
            vec3 wn = NormalMatrix(instanceModel) * n;
            vec2 dir = (viewProjection * vec4(wn, 0.0)).xy * windowSize;
            float len = length(dir);
            dir = len > 1e-5 ? dir / len : vec2(0.0);
            // the width in window pixels rides in the first extra slot
            clip.xy += dir * instanceExtra.x * 2.0 / windowSize * clip.w;
            fragPosition = world.xyz;
            fragColor = instanceColor;
            gl_Position = clip;
        }
        """;

    public const string Fragment = "#version 330\n" + LitShader.Fog + """

        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            float keep = FogKeep(length(viewPos - fragPosition));
            finalColor = vec4(mix(fogColor, fragColor.rgb, keep), fragColor.a);
        }
        """;
}
