/*
 * Checks how the stored graphics level reaches the renderer, the shaders and the arena. A test
 * either seeds preferences before the process starts, so that the loader picks the level up, or
 * calls the QualitySelect switches on a running game. Tests that need a fight scene go through
 * BootArenaAt, which drives the game from loading to Fight2 and hands back the live host. Results
 * are read from the static QualitySelect and from the host, so two games must not run at once.
 */
using Ringside.Data;
using Ringside.Shell;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Shell;

[Collection("Game")]
public sealed class QualityTests
{
    /// <summary>
    /// The stored number does not rise with quality: 1 is high, 2 is low, and 0 or no key at all
    /// (null) is middle. An unknown number such as 7 ends as high and is written back as 1. Engine
    /// level 2 serves both middle and high, so the scene shader is what tells those rows apart.
    /// </summary>
    [Theory]
    [InlineData(null, SelectQuality.Middle, 2, QualitySelect.MobileDiffuseShader, QualitySelect.FullShader, 0)]
    [InlineData(0, SelectQuality.Middle, 2, QualitySelect.MobileDiffuseShader, QualitySelect.FullShader, 0)]
    [InlineData(1, SelectQuality.High, 2, QualitySelect.FullShader, QualitySelect.FullShader, 1)]
    [InlineData(2, SelectQuality.Low, 0, QualitySelect.MobileDiffuseShader, QualitySelect.MobileBumpedShader, 2)]
    [InlineData(7, SelectQuality.High, 2, QualitySelect.FullShader, QualitySelect.FullShader, 1)]
    public void Loading_scene_applies_the_stored_level(int? stored, SelectQuality level, int engineLevel,
        string sceneShader, string roleShader, int storedAfter)
    {
        // Declared before the host, so it is disposed after it: the process ends before its folder
        // is deleted.
        using var dir = new TempDir();
        TestGame.SeedPrefs(dir.Path, p =>
        {
            // A store carrying another data version is wiped on loading, so the current version
            // goes in beside the level.
            p.SetInt("versionid", GameDataReader.DefaultVersionId);
            if (stored is int s) p.SetInt("selectQuality", s);
        });
        using var host = TestGame.Start(dataDir: dir.Path);
        var render = host.Process.Render;
        Assert.Equal(level, QualitySelect.selectQuality);
        Assert.Equal(engineLevel, render.QualityLevel);
        Assert.Equal(sceneShader, render.FindShader(QualitySelect.SceneMaterial));
        Assert.Equal(roleShader, render.FindShader(QualitySelect.RoleMaterial));
        // A name that is neither of the two switched materials comes back unchanged.
        Assert.Equal("Custom", render.FindShader("Custom"));
        Assert.Equal(storedAfter, host.Process.Prefs.GetInt("selectQuality"));
        Assert.True(GameDataReader._instance!.canload);
    }

    [Fact]
    public void Low_level_draws_the_world_at_half_size_and_the_others_at_full_size_at_once()
    {
        using var host = TestGame.Start();
        var render = host.Process.Render;
        // The switches are checked with no frame or reload in between, which is what "at once" in
        // the test name means.
        QualitySelect.ChangeToLow();
        // Half the width and height: the one stretch is paid for by three quarters of the world's pixels.
        Assert.Equal(0, render.QualityLevel);
        Assert.Equal(0.5f, render.ResolutionScale);
        Assert.False(render.Antialiasing);
        QualitySelect.ChangeToMiddle();
        // Middle and high share engine level 2 and full scale; antialiasing is the one value of
        // the three that differs.
        Assert.Equal((2, 1f, false), (render.QualityLevel, render.ResolutionScale, render.Antialiasing));
        QualitySelect.ChangeToHigh();
        Assert.Equal((2, 1f, true), (render.QualityLevel, render.ResolutionScale, render.Antialiasing));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Fight_scene_extras_switch_on_only_at_high(int stored, bool expected)
    {
        using var dir = new TempDir();
        using var host = BootArenaAt(dir, stored);
        // The object is found even when switched off, so a null here means it is missing, not
        // inactive.
        var extras = host.FindAny("HighQualityLights")!;
        Assert.Equal(expected, extras.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void The_crowd_moves_except_at_low(int stored, bool moves)
    {
        using var dir = new TempDir();
        using var host = BootArenaAt(dir, stored);
        var crowd = host.Process.World.FindAll<Ringside.Art.Arena.CrowdAnimator>();
        // With no crowd both position lists would be empty and equal, and the low case would pass
        // without testing anything.
        Assert.NotEmpty(crowd);
        // ToList reads the positions now; a deferred query would read them only at the comparison,
        // after the frames have run.
        var before = crowd.SelectMany(c => c.Groups).Select(g => g.Transform.LocalPosition).ToList();
        for (int i = 0; i < 30; i++) host.Frame();
        var after = crowd.SelectMany(c => c.Groups).Select(g => g.Transform.LocalPosition).ToList();
        // Thirty frames at Boot's 0.05 seconds make 1.5 seconds. One moved group is enough to make
        // the lists differ, while the low level needs every group to stay put.
        Assert.Equal(moves, !before.SequenceEqual(after));
    }

    /// <summary>
    /// The low level draws what is marked backdrop from a picture that slides with the camera,
    /// so nothing near the boxers may carry the mark, and leaves out what is marked detail.
    /// </summary>
    [Fact]
    public void Only_the_far_hall_and_crowd_are_backdrop_and_only_blended_extras_are_details()
    {
        using var dir = new TempDir();
        using var host = BootArenaAt(dir, 2);
        // Takes the first non-zero layer going up from the object through its parents, so a mark
        // on a parent counts for its children. The result 0 means that nothing on the whole chain
        // is marked.
        static int LayerOf(Ringside.Engine.SceneObject o)
        {
            for (var p = o; p != null; p = p.Parent)
                if (p.Layer != 0) return p.Layer;
            return 0;
        }
        // A missing object throws with its name.
        int Layer(string name) => LayerOf(host.FindAny(name) ?? throw new InvalidOperationException("no " + name));
        foreach (var far in new[] { "Stands", "Truss", "Lamps", "Banners", "Batch0" })
            Assert.Equal(Ringside.Engine.RenderLayer.Backdrop, Layer(far));
        foreach (var near in new[] { "Ring", "Canvas", "Head", "Pelvis" })
            Assert.Equal(0, Layer(near));
        foreach (var extra in new[] { "CameraFlashes", Ringside.Art.Rig.RigMeshes.ContactShadow })
            Assert.Equal(Ringside.Engine.RenderLayer.Detail, Layer(extra));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it before the folder. The showturials key
    /// makes Boot end in the hub instead of the tutorial fight, and Fight2 is then loaded from
    /// there.
    /// </summary>
    private static Ringside.Engine.HeadlessHost BootArenaAt(TempDir dir, int storedQuality)
    {
        TestGame.SeedPrefs(dir.Path, p =>
        {
            p.SetInt("versionid", GameDataReader.DefaultVersionId);
            p.SetInt("showturials", 1);
            p.SetInt("selectQuality", storedQuality);
        });
        var host = TestGame.Boot(dataDir: dir.Path);
        host.Process.Scenes.Load(Ringside.Scenes.SceneNames.Fight2);
        Assert.True(host.RunUntilScene(Ringside.Scenes.SceneNames.Fight2, 5));
        host.Frame();
        return host;
    }
}
