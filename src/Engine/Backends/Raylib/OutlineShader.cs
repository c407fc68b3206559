namespace Engine.Backends.Raylib;

/// <summary>
/// The inverted hull of an outline: the mesh (with its bend) pushed out along its normals by a width in window
/// pixels, in one flat colour fogged like the scene.
/// </summary>
internal static class OutlineShader
{
    public const string Vertex = "#version 330\n" + LitShader.Bend + """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        uniform vec2 windowSize;
        out vec3 fragPosition;
        void main()
        {
            vec3 n = vertexNormal;
            vec3 p = Bend(vertexPosition, n);
            vec4 clip = mvp * vec4(p, 1.0);
            vec3 wn = normalize(vec3(matNormal * vec4(n, 0.0)));
            vec2 dir = (matProjection * matView * vec4(wn, 0.0)).xy * windowSize;
            float len = length(dir);
            dir = len > 1e-5 ? dir / len : vec2(0.0);
            clip.xy += dir * outlineWidth * 2.0 / windowSize * clip.w;
            fragPosition = vec3(matModel * vec4(p, 1.0));
            gl_Position = clip;
        }
        """;

    public const string Fragment = "#version 330\n" + LitShader.Fog + """

        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        out vec4 finalColor;
        void main()
        {
            float keep = FogKeep(length(viewPos - fragPosition));
            finalColor = vec4(mix(fogColor, colDiffuse.rgb, keep), colDiffuse.a);
        }
        """;
}
