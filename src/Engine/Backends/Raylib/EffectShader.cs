/*
 * Holds the GLSL for effect quads: the vertex stage projects each corner and hands on its
 * position, texture coordinate and colour, and the fragment stage tints the texture and fades it
 * with LitShader's fog function.
 */
namespace Engine.Backends.Raylib;

/// <summary>Particles and trails: soft textured quads in world space, faded into the fog (toward black when additive).</summary>
internal static class EffectShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With additive 0 the colour moves to fogColor and alpha stays. With additive 1 the colour
    /// stays and alpha shrinks, so at keep 0.25 a quad adds a quarter of its light.
    /// </summary>
    public const string Fragment = "#version 330\n" + LitShader.Fog + """

        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float additive;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float keep = FogKeep(length(viewPos - fragPosition));
            c.rgb = mix(mix(fogColor, c.rgb, keep), c.rgb, additive);
            c.a *= mix(1.0, keep, additive);
            finalColor = c;
        }
        """;
}
