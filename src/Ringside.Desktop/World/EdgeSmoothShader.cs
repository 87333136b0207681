namespace Ringside.Desktop.World;

/// <summary>
/// Anti-aliasing as one full-screen pass over the captured picture: where the brightness of
/// neighbouring pixels jumps, the pixel is blended along the edge's direction. It costs a
/// fraction of what multisampling costs the software rasteriser, and needs no window flag.
/// </summary>
public static class EdgeSmoothShader
{
    public const string Fragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 uTexel;
out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec2 uv = fragTexCoord;
    // The neighbourhood is read texel by texel: unfiltered reads are much cheaper in software.
    ivec2 size = textureSize(texture0, 0);
    ivec2 p = clamp(ivec2(uv * vec2(size)), ivec2(1), size - 2);
    vec3 m = texelFetch(texture0, p, 0).rgb;
    vec3 nw = texelFetch(texture0, p + ivec2(-1, -1), 0).rgb;
    vec3 ne = texelFetch(texture0, p + ivec2(1, -1), 0).rgb;
    vec3 sw = texelFetch(texture0, p + ivec2(-1, 1), 0).rgb;
    vec3 se = texelFetch(texture0, p + ivec2(1, 1), 0).rgb;
    float lm = luma(m), lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
    float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
    float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
    // Flat areas keep their pixel untouched: no blur away from edges.
    if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
    vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
    float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uTexel;
    vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
    vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
    float lf = luma(far);
    finalColor = vec4((lf < lo || lf > hi) ? near : far, 1.0);
}
";
}
