/*
 * Checks that Shaders.Untextured rewrites shader source as text: the texture read has to vanish
 * and the base colour has to come from colDiffuse and vColor alone.
 */
using Ringside.Desktop.World;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>Untextured meshes draw with a twin of their shader that skips the texture read.</summary>
public sealed class UntexturedShaderTests
{
    [Fact]
    public void Every_world_shader_has_a_twin_without_the_texture_read()
    {
        foreach (var fragment in new[] { Shaders.PixelFragment, Shaders.VertexLitFragment, Shaders.BakedFragment })
        {
            var flat = Shaders.Untextured(fragment);
            Assert.DoesNotContain("texture(texture0", flat);
            Assert.Contains("vec4 base = colDiffuse * vColor;", flat);
        }
    }

    /// <summary>
    /// BloodFragment has no textured base to swap, so the call must throw rather than hand back the
    /// source unchanged.
    /// </summary>
    [Fact]
    public void A_shader_without_the_textured_base_is_refused() =>
        Assert.Throws<ArgumentException>(() => Shaders.Untextured(Shaders.BloodFragment));
}
