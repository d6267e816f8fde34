namespace Engine.Raylib.Shaders;

/// <summary>
/// Fragment stage of the underwater material: colour from material, texture and vertex colour,
/// a soft directional light with hemisphere ambient, specular and rim highlights, caustics
/// projected from the surface above, and exponential fog. Compiled with SHINY (highlight and rim),
/// CAUSTICS and CUTOUT (dropping fragments below the alpha cutoff) defined or not: software renderers
/// work out both sides of a branch, so features a draw does not use are left out of its program instead.
/// A program that may discard also loses the early depth test (every hidden fragment is shaded), which
/// is why cut-outs have a variant of their own.
/// </summary>
internal static class UnderwaterFragmentShader
{
    /// <summary>The source with the given features switched on.</summary>
    public static string With(bool shiny, bool caustics, bool cutout) => Source.Replace("#version 330",
        "#version 330" + (shiny ? "\n#define SHINY" : "") + (caustics ? "\n#define CAUSTICS" : "") + (cutout ? "\n#define CUTOUT" : ""));

    public const string Source = """
        #version 330

        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragFog;             // 0 clear .. 1 lost in the fog, from the vertex stage
        in float fragCausticFade;     // how much caustic light reaches this depth, from the vertex stage

        uniform sampler2D texture0;
        uniform sampler2D texture1;   // caustic web (tileable)
        uniform float causticCells;   // cells across texture1
        uniform vec4 colDiffuse;

        uniform float time;
        uniform vec3 viewPos;

        uniform vec3 lightDir;        // direction the light travels, world space
        uniform vec3 lightColor;
        uniform vec3 skyColor;        // ambient arriving from above
        uniform vec3 groundColor;     // ambient arriving from below
        uniform float wrapLight;      // 0 hard terminator, 1 very soft

        uniform float specularStrength;
        uniform float shininess;
        uniform vec3 rimColor;
        uniform float rimStrength;
        uniform float rimPower;
        uniform vec3 emissive;

        uniform float causticStrength;
        uniform float causticScale;   // cells per world unit
        uniform float causticSpeed;
        uniform float surfaceHeight;  // water surface; caustics fade with depth below it
        uniform float causticDepthFade;

        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float alphaCutoff;
        uniform float unlit;          // 1: colour and picture only (still fogged)

        out vec4 finalColor;

        // Two copies of the caustic web drifting apart; light gathers where both are bright.
        float caustics(vec3 world)
        {
            // Light comes from above at a slight slant, so depth shifts the pattern sideways.
            vec2 uv = (world.xz + vec2(0.18, 0.11) * world.y) * causticScale / causticCells;
            float t = time * causticSpeed;
            vec2 wobble = 0.012 * vec2(sin(uv.y * 19.0 + t * 1.1), cos(uv.x * 17.0 + t * 0.9));
            float a = texture(texture1, uv + wobble + vec2(0.011, 0.006) * t).r;
            float b = texture(texture1, uv * 1.37 + vec2(0.31, 0.67) - wobble + vec2(-0.007, 0.010) * t).r;
            return min(a, b) * 0.6 + a * b * 1.4;
        }

        // Leaves colours below the knee alone and rolls highlights off instead of clipping them flat:
        // 1 - exp(-x), by a rational stand-in (1 - 1 / (1 + x + x²/2)) that software renderers work out faster.
        vec3 softClip(vec3 c)
        {
            const float knee = 0.8;
            vec3 x = max(c - knee, 0.0) / (1.0 - knee);
            return min(c, vec3(knee)) + (1.0 - knee) * (1.0 - 1.0 / (1.0 + x + 0.5 * x * x));
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = colDiffuse * texel * fragColor;
        #ifdef CUTOUT
            if (base.a < alphaCutoff) discard;
        #endif
            vec3 toView = viewPos - fragPosition;
            float dist = length(toView);
            float fog = fragFog;
            if (unlit > 0.5)
            {
                finalColor = vec4(mix(base.rgb + emissive, fogColor, fog), base.a);
                return;
            }

            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = toView / max(dist, 1e-4);
            vec3 l = normalize(-lightDir);

            float ndl = dot(n, l);
            float diffuse = max((ndl + wrapLight) / (1.0 + wrapLight), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

            float c = 0.0;
        #ifdef CAUSTICS
            float facingUp = smoothstep(-0.25, 0.9, n.y);
            float causticWeight = causticStrength * facingUp * fragCausticFade;
            // The pattern is the costliest part of the shader; skip it where it would not show.
            c = causticWeight > 0.002 ? causticWeight * caustics(fragPosition) : 0.0;
        #endif

            float highlight = 0.0;
            float rim = 0.0;
        #ifdef SHINY
            vec3 h = normalize(l + v);
            highlight = specularStrength * pow(max(dot(n, h), 0.0), shininess) * step(0.0, ndl + 0.2);
            rim = rimStrength * pow(1.0 - max(dot(n, v), 0.0), rimPower);
        #endif

            vec3 lit = base.rgb * (ambient + lightColor * (diffuse + c)) + lightColor * highlight + rimColor * rim + emissive;

            lit = softClip(lit);

            vec3 color = mix(lit, fogColor, fog);
            finalColor = vec4(color, base.a);
        }
        """;
}
