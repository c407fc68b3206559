namespace Engine.Backends.Raylib;

/// <summary>Soft wrap-around diffuse with a small highlight, emission and exponential fog.</summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDir);
            float wrap = max((dot(n, toLight) + 0.35) / 1.35, 0.0);
            vec3 base = colDiffuse.rgb * fragColor.rgb;
            vec3 lit = base * (ambient + lightColor * wrap) + emission;
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 h = normalize(toEye + toLight);
            lit += lightColor * pow(max(dot(n, h), 0.0), 40.0) * 0.2;
            float d = length(viewPos - fragPosition);
            float f = clamp(exp(-fogDensity * d), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, f), colDiffuse.a * fragColor.a);
        }
        """;
}
