namespace Ringside.Desktop.World;

/// <summary>
/// GLSL sources. Lighting happens in the game's own (left-handed) world space, so light and
/// camera positions go in exactly as the game has them; only the projection mirrors.
/// </summary>
public static class Shaders
{
    public const int MaxLights = 8;

    // Distance fog, shared by every world vertex shader: 0 up to uFog.x, 0.85 from uFog.y on.
    private const string FogBlock = @"
uniform vec2 uFog;
float fogAt(float d)
{
    return clamp((d - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0) * 0.85;
}
";

    // Tone mapping on the brightest channel, so a hue keeps its saturation as it brightens:
    // linear up to 0.6, then a smooth shoulder that reaches 1 only at infinity. Skin under a
    // spot stays skin instead of clipping to white.
    private const string ToneBlock = @"
vec3 tone(vec3 c)
{
    float m = max(max(c.r, c.g), c.b);
    if (m <= 0.6) return c;
    float t = 0.6 + 0.4 * (1.0 - exp(-(m - 0.6) / 0.4));
    return c * (t / m);
}
";

    private const string LightBlock = @"
uniform vec3 uAmbient;
uniform vec3 uCamPos;
uniform int uLightCount;
uniform vec4 uLightPos[8];
uniform vec4 uLightDir[8];
uniform vec4 uLightColor[8];

vec3 lightAt(vec3 p, vec3 n, vec3 v, float specular, out vec3 shine)
{
    vec3 sum = uAmbient;
    shine = vec3(0.0);
    for (int i = 0; i < uLightCount; i++)
    {
        float kind = uLightPos[i].w;
        vec3 l;
        float att = 1.0;
        if (kind < 0.5) l = -uLightDir[i].xyz;
        else
        {
            vec3 d = uLightPos[i].xyz - p;
            float dist = length(d);
            l = d / max(dist, 1e-4);
            float x = clamp(dist / uLightColor[i].w, 0.0, 1.0);
            att = (1.0 - x * x);
            att *= att;
            if (kind > 1.5)
            {
                float cd = dot(-l, uLightDir[i].xyz);
                float outer = uLightDir[i].w;
                att *= smoothstep(outer, mix(outer, 1.0, 0.3), cd);
            }
        }
        float ndl = max(dot(n, l), 0.0);
        sum += uLightColor[i].rgb * ndl * att;
        if (specular > 0.0 && ndl > 0.0)
        {
            vec3 h = normalize(l + v);
            shine += uLightColor[i].rgb * pow(max(dot(n, h), 0.0), 28.0) * att * specular;
        }
    }
    return sum;
}
";

    public const string PixelVertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 uCamPos;
" + FogBlock + @"
out vec3 vWorld;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
out float vFog;
void main()
{
    vWorld = vec3(matModel * vec4(vertexPosition, 1.0));
    vFog = fogAt(length(uCamPos - vWorld));
    vNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vUv = vertexTexCoord;
    vColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
";

    public const string PixelFragment = @"#version 330
in vec3 vWorld;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
in float vFog;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float uEmission;
uniform float uUnlit;
uniform float uSpecular;
uniform float uWet;
uniform vec3 uFogColor;
// The whole picture's colour cast (the blood pass reddens it); white when nothing casts.
uniform vec3 uTint;
out vec4 finalColor;
" + LightBlock + ToneBlock + @"
void main()
{
    vec4 base = texture(texture0, vUv) * colDiffuse * vColor;
    vec3 rgb = base.rgb;
    if (uUnlit < 0.5)
    {
        vec3 n = normalize(vNormal);
        vec3 v = normalize(uCamPos - vWorld);
        vec3 shine;
        vec3 light = lightAt(vWorld, n, v, uSpecular, shine);
        // A little rim light keeps silhouettes readable against the dark arena.
        float rim = 1.0 - max(dot(n, v), 0.0);
        rim = rim * rim * rim * 0.25;
        // Wet skin catches the light along its turning edges: a sheen that grows with the sweat.
        float sheen = uWet * (1.0 - max(dot(n, v), 0.0));
        rgb = base.rgb * (light + rim * uAmbient * 2.0) + shine + light * (sheen * sheen * 0.45);
        rgb = mix(rgb, base.rgb, clamp(uEmission, 0.0, 1.0));
    }
    finalColor = vec4(mix(tone(rgb), uFogColor, vFog) * uTint, base.a);
}
";

    public const string VertexLitVertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform float uEmission;
uniform float uUnlit;
uniform vec3 uFogColor;
" + FogBlock + @"
out vec2 vUv;
out vec4 vColor;
out vec3 vLight;
out float vFog;
" + LightBlock + @"
void main()
{
    vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec3 shine;
    vec3 light = uUnlit > 0.5 ? vec3(1.0) : lightAt(world, n, normalize(uCamPos - world), 0.0, shine);
    vLight = mix(light, vec3(1.0), clamp(uEmission, 0.0, 1.0));
    vFog = fogAt(length(uCamPos - world));
    vUv = vertexTexCoord;
    vColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
";

    /// <summary>
    /// The two lit shaders for things drawn with soft silhouettes: a pixel's opacity falls to
    /// nothing as its surface turns edge-on to the camera, so an outline blends into what lies
    /// behind it instead of stepping from pixel to pixel. uEdgeBand is how far from edge-on
    /// (as the cosine between the surface and the view) the fade starts.
    /// </summary>
    public static readonly string VertexLitSoftVertex = Insert(VertexLitVertex,
        ("out float vFog;", "\nout float vFacing;"),
        ("    gl_Position = mvp * vec4(vertexPosition, 1.0);", "\n    vFacing = abs(dot(n, normalize(uCamPos - world)));"));

    public static readonly string VertexLitSoftFragment = Insert(VertexLitFragment,
        ("in float vFog;", "\nin float vFacing;\nuniform float uEdgeBand;"),
        ("    finalColor = vec4(mix(tone(base.rgb * vLight), uFogColor, vFog) * uTint, base.a", " * smoothstep(0.0, uEdgeBand, vFacing)"));

    public static readonly string PixelSoftFragment = Insert(PixelFragment,
        ("uniform vec3 uTint;", "\nuniform float uEdgeBand;"),
        ("    finalColor = vec4(mix(tone(rgb), uFogColor, vFog) * uTint, base.a", " * smoothstep(0.0, uEdgeBand, abs(dot(normalize(vNormal), normalize(uCamPos - vWorld))))"));

    /// <summary>
    /// The baked shader with soft outlines for thin unlit shapes (the ropes): a few pixels across,
    /// their outline needs a wide band to show as blended rather than stepped.
    /// </summary>
    public static readonly string BakedSoftVertex = Insert(BakedVertex,
        ("in vec4 vertexColor;", "\nin vec3 vertexNormal;\nuniform mat4 matNormal;"),
        ("out float vFog;", "\nout float vFacing;"),
        ("    gl_Position = mvp * vec4(vertexPosition, 1.0);", "\n    vFacing = abs(dot(normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), normalize(uCamPos - world)));"));

    public static readonly string BakedSoftFragment = Insert(BakedFragment,
        ("in float vFog;", "\nin float vFacing;\nuniform float uEdgeBand;"),
        ("    finalColor = vec4(mix(base.rgb, uFogColor, vFog) * uTint, base.a", " * smoothstep(0.0, uEdgeBand, vFacing)"));

    /// <summary>A shader with lines added after anchors it must contain (a missing anchor is a fault here, not a silent no-op).</summary>
    public static string Insert(string source, params (string after, string text)[] insertions)
    {
        foreach (var (after, text) in insertions)
        {
            int at = source.IndexOf(after, StringComparison.Ordinal);
            if (at < 0) throw new InvalidOperationException("shader anchor not found: " + after);
            source = source.Insert(at + after.Length, text);
        }
        return source;
    }

    public const string VertexLitFragment = @"#version 330
in vec2 vUv;
in vec4 vColor;
in vec3 vLight;
in float vFog;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 uFogColor;
// The whole picture's colour cast (the blood pass reddens it); white when nothing casts.
uniform vec3 uTint;
out vec4 finalColor;
" + ToneBlock + @"
void main()
{
    vec4 base = texture(texture0, vUv) * colDiffuse * vColor;
    finalColor = vec4(mix(tone(base.rgb * vLight), uFogColor, vFog) * uTint, base.a);
}
";

    /// <summary>
    /// Copies whose light is already in their vertex colours (the crowd): no light loop at all,
    /// which matters because the software rasteriser shades every vertex on the main thread.
    /// </summary>
    public const string BakedVertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform vec3 uCamPos;
" + FogBlock + @"
out vec2 vUv;
out vec4 vColor;
out float vFog;
void main()
{
    vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
    vFog = fogAt(length(uCamPos - world));
    vUv = vertexTexCoord;
    vColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
";

    public const string BakedFragment = @"#version 330
in vec2 vUv;
in vec4 vColor;
in float vFog;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 uFogColor;
// The whole picture's colour cast (the blood pass reddens it); white when nothing casts.
uniform vec3 uTint;
out vec4 finalColor;
void main()
{
    vec4 base = texture(texture0, vUv) * colDiffuse * vColor;
    finalColor = vec4(mix(base.rgb, uFogColor, vFog) * uTint, base.a);
}
";

    private const string TexturedBase = "texture(texture0, vUv) * colDiffuse";

    /// <summary>A lit or baked fragment shader without its texture read: the base colour is the material's and the vertex's alone.</summary>
    public static string Untextured(string fragment)
    {
        if (!fragment.Contains(TexturedBase, StringComparison.Ordinal)) throw new ArgumentException("not a textured world shader", nameof(fragment));
        return fragment.Replace(TexturedBase, "colDiffuse", StringComparison.Ordinal);
    }

    public const string PostVertex = @"#version 330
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
";

    /// <summary>
    /// Blood creeping in from the screen's edges: the more <c>_BlendAmount</c>, the further in;
    /// <c>_EdgeSharpness</c> hardens its border. Drawn over the finished picture, it mixes with
    /// the window through blending: the window's colour is multiplied by <c>factor</c> and
    /// <c>finalColor</c> is added, which is mix(scene, scene × blood × 1.5 + blood × 0.55, mask × 0.9).
    /// The whole picture's red cast is already in the world's colours (uTint); the blood's own
    /// colour takes it as well.
    /// </summary>
    public const string BloodFragment = @"#version 330
uniform sampler2D texture0;
uniform vec2 uScreen;
uniform vec3 uTint;
uniform float _BlendAmount;
uniform float _EdgeSharpness;
uniform float uTime;
uniform float uAspect;
uniform float uNoiseScale;
layout(location = 0, index = 0) out vec4 finalColor;
layout(location = 0, index = 1) out vec4 factor;

void main()
{
    // The window's rows run bottom-up, as the captured picture's texture coordinates did.
    vec2 uv = gl_FragCoord.xy / uScreen;
    vec2 c = (uv - 0.5) * vec2(uAspect, 1.0);
    float r = length(c) / (0.5 * length(vec2(uAspect, 1.0)));
    float reach = clamp(_BlendAmount, 0.0, 1.0);
    float inner = r - (1.05 - reach * 0.75);
    vec2 p = uv * vec2(7.0 * uAspect, 7.0) + vec2(0.0, uTime * 0.05);
    float n = texture(texture0, p * uNoiseScale).r;
    float edge = inner + (n - 0.5) * 0.45;
    float sharp = 3.0 + 20.0 * clamp(_EdgeSharpness, 0.0, 4.0);
    float m = clamp(edge * sharp, 0.0, 1.0);
    if (m <= 0.0) discard;
    vec3 blood = mix(vec3(0.30, 0.0, 0.02), vec3(0.62, 0.03, 0.05), n);
    finalColor = vec4(0.495 * m * blood * uTint, 1.0);
    factor = vec4(vec3(1.0 - 0.9 * m) + 1.35 * m * blood, 1.0);
}
";
}
