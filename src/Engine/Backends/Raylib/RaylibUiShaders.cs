namespace Engine.Backends.Raylib;

/// <summary>The interface pass's shaders: distance-field text, the vertical blur and the light effect.</summary>
internal static class RaylibUiShaders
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

    /// <summary>
    /// The atlas holds distances to the glyph outline (0.5 on the edge). The edge is smoothed over the distance
    /// change of one screen pixel, so text is sharp at any size; a lower threshold draws thicker strokes.
    /// </summary>
    public const string Text = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(length(vec2(dFdx(d), dFdy(d))) * 0.70710678, 0.0001);
            float a = smoothstep(threshold - w, threshold + w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    /// <summary>Averages along the texture's v axis within the sprite's region (the reel slots' motion blur).</summary>
    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 region;
        uniform float reach;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = vec4(0.0);
            float total = 0.0;
            for (int i = -8; i <= 8; i++)
            {
                float t = float(i) / 8.0;
                float w = 1.0 - abs(t) * 0.75;
                vec2 uv = vec2(fragTexCoord.x, clamp(fragTexCoord.y + t * reach, region.y, region.w));
                vec4 c = texture(texture0, uv);
                sum += vec4(c.rgb * c.a, c.a) * w;
                total += w;
            }
            sum /= total;
            vec3 rgb = sum.a > 0.0001 ? sum.rgb / sum.a : vec3(0.0);
            finalColor = vec4(rgb, sum.a) * fragColor;
        }
        """;

    /// <summary>
    /// Brightens by the intensity, sweeps a diagonal band of light across the element's box as the rate goes 0 to 1,
    /// and glows in the shadow colour just outside the sprite's outline.
    /// </summary>
    public const string Shine = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 bounds;
        uniform vec4 region;
        uniform vec2 texel;
        uniform float intensity;
        uniform float rate;
        uniform vec4 glow;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord);
            vec4 c = base * fragColor;
            c.rgb *= 1.0 + max(intensity, 0.0);
            vec2 p = (gl_FragCoord.xy - bounds.xy) / max(bounds.zw, vec2(1.0));
            float along = (p.x + p.y) * 0.5;
            float centre = mix(-0.3, 1.3, clamp(rate, 0.0, 1.0));
            float band = 1.0 - smoothstep(0.02, 0.14, abs(along - centre));
            c.rgb += vec3(band * 0.55);
            float around = 0.0;
            for (int i = 0; i < 12; i++)
            {
                float a = 6.2831853 * float(i) / 12.0;
                vec2 uv = clamp(fragTexCoord + vec2(cos(a), sin(a)) * texel * 5.0, region.xy, region.zw);
                around = max(around, texture(texture0, uv).a);
            }
            float edge = clamp(around - base.a, 0.0, 1.0) * glow.a * fragColor.a;
            vec3 rgb = mix(glow.rgb, clamp(c.rgb, 0.0, 1.0), c.a);
            finalColor = vec4(rgb, c.a + edge * (1.0 - c.a));
        }
        """;
}
