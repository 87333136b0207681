using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// Opens the real window (under Xvfb when headless), lets the game run and checks the
/// screenshot it saves shows a picture rather than a cleared screen.
/// </summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ringside-smoke-" + Guid.NewGuid().ToString("N"));

    public DesktopSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private PngPixels Shoot(string name, params string[] extra) => ShootAfter(name, 3, extra);

    private PngPixels ShootAfter(string name, int seconds, params string[] extra)
    {
        var shot = Path.Combine(_dir, name + ".png");
        var args = new List<string> { "--data-dir", Path.Combine(_dir, name + "-data"), "--screenshot", shot, "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        args.AddRange(extra);
        var run = DesktopRunner.Run(args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(shot), "no screenshot written:\n" + run.Output);
        var png = PngPixels.Read(shot);
        Assert.Equal((1334, 750), (png.Width, png.Height));
        return png;
    }

    [Fact]
    public void StartUpShowsAPicture()
    {
        var png = Shoot("start");
        Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: the screen looks blank");
    }

    [Fact]
    public void RenderCheckDrawsWorldAndUiInBothLanguages()
    {
        foreach (var lang in new[] { "en", "zh" })
        {
            var png = Shoot("check-" + lang, "--scene", "RenderCheck", "--lang", lang);
            // The lit world fills the middle of the window; the text panel sits at the top left.
            Assert.True(png.DistinctColours(0.35f, 0.5f, 0.8f, 0.9f) > 100, "the 3D world did not render");
            Assert.True(png.DistinctColours(0.03f, 0.1f, 0.3f, 0.3f) > 20, "the text panel did not render");
            AssertBloodAtTheEdgesOnly(png);
            AssertRepaintedSpriteShows(png);
        }
    }

    /// <summary>
    /// The sprite painted again every frame shows its own violet. Its new pixels reach the atlas
    /// in the middle of the UI, which empties raylib's batch; a quad drawn after that without
    /// binding the atlas again samples raylib's white texture and shows as a white block.
    /// </summary>
    private static void AssertRepaintedSpriteShows(PngPixels png)
    {
        int violet = 0;
        for (int i = 0; i < png.Rgba.Length; i += 4)
            if (png.Rgba[i] < 70 && png.Rgba[i + 1] < 25 && png.Rgba[i + 2] > 225) violet++;
        // 96 × 96 reference pixels, at least half that scale in any window the tests use.
        Assert.True(violet > 48 * 48, $"the repainted sprite is missing: {violet} violet pixels");
    }

    /// <summary>
    /// The test card holds the blood pass at 0.6: the bottom corners are deep red (the dark
    /// hall under them is blue-black), and the lit floor in the middle, which blood at that
    /// reach cannot touch, keeps its blue-grey.
    /// </summary>
    private static void AssertBloodAtTheEdgesOnly(PngPixels png)
    {
        foreach (var (name, corner) in new[] { ("bottom left", png.MeanColour(0f, 0.92f, 0.06f, 1f)), ("bottom right", png.MeanColour(0.94f, 0.92f, 1f, 1f)) })
            Assert.True(corner.R > 40 && corner.R > 4 * corner.G && corner.R > 4 * corner.B, $"no blood in the {name} corner: {corner}");
        var floor = png.MeanColour(0.45f, 0.6f, 0.55f, 0.7f);
        Assert.True(floor.B > floor.R + 20 && floor.B > 120, $"blood or its tint spoilt the middle of the picture: {floor}");
    }

    [Theory]
    [InlineData("middle")]
    [InlineData("low")]
    public void TutorialFightRunsWithTheBot(string quality)
    {
        // Late enough for the tutorial's first panel to have been tapped away.
        var png = ShootAfter("fight-" + quality, 9, "--scene", "FightScene-001", "--autoplay", "--quality", quality);
        // The ring and the boxers fill the middle of the window under the HUD.
        Assert.True(png.DistinctColours(0.25f, 0.3f, 0.75f, 0.95f) > 100, $"the fight's world did not render ({png.DistinctColours()} colours)");
        // The crowd above the far ropes (at Low drawn from the hall's picture), not the bare background.
        int crowd = png.DistinctColours(0.3f, 0.15f, 0.42f, 0.28f);
        Assert.True(crowd > 40, $"the stands behind the ring look empty ({crowd} colours)");
    }

    /// <summary>Two seconds of the bench in a data folder of its own: the JSON line it printed.</summary>
    private (System.Text.Json.JsonElement Root, string Json) Bench(string folder, params string[] options)
    {
        var run = DesktopRunner.Run(new[] { "--data-dir", Path.Combine(_dir, folder), "--bench", "2" }.Concat(options).ToArray());
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        var json = run.Output.Split('\n').Last(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal));
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return (doc.RootElement.Clone(), json);
    }

    [Fact]
    public void APanelAndLabelThatOnlyGrowAndShrinkAreDrawnAsPictures()
    {
        // The render check's pulsing card and its "PERFECT!" change size every frame. Drawn as
        // shapes, the card takes about 140 quads; glyph by glyph, with outline and bold, the
        // label about 145. Shown from their pictures they take one each (about 245 in all).
        var (root, json) = Bench("pulse-data", "--scene", "RenderCheck");
        int quads = root.GetProperty("ui_quads").GetInt32();
        Assert.True(quads < 300, $"the pulsing card or its label was drawn piece by piece ({quads} quads):\n{json}");
    }

    [Fact]
    public void LowFightRetakesTheHallRarelyAndAllocatesNothing()
    {
        var (root, json) = Bench("low-data", "--quality", "low");
        Assert.Equal("low", root.GetProperty("quality").GetString());
        Assert.Equal(0, root.GetProperty("render_alloc_median").GetInt64());
        // The camera sways with the player's head; the picture is retaken only when it drifted off.
        int frames = root.GetProperty("frames").GetInt32(), bakes = root.GetProperty("backdrop_bakes").GetInt32();
        Assert.True(bakes < frames / 5, $"the hall was retaken {bakes} times in {frames} frames:\n{json}");
    }

    [Fact]
    public void AStillHubLeavesMostFramesUndrawn()
    {
        var (root, json) = Bench("rest-data", "--scene", "MainScene");
        // The focus ring's slow breath is drawn only when it shows; everything else holds still.
        double rested = root.GetProperty("rested_share").GetDouble();
        Assert.True(rested > 0.5, $"only {rested:0.00} of the idle hub's frames rested:\n{json}");
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot")]
    [InlineData(new[] { "--lang", "fr" }, 2, "--lang takes en or zh")]
    [InlineData(new[] { "--after", "soon" }, 2, "positive number")]
    [InlineData(new[] { "--bogus" }, 2, "unknown option")]
    public void CommandLineIsCheckedBeforeAnyWindowOpens(string[] args, int exit, string message)
    {
        var run = DesktopRunner.Run(args);
        Assert.Equal(exit, run.ExitCode);
        Assert.Contains(message, run.Output);
    }

    [Fact]
    public void DumpSoundsWritesEveryClipAsAPlayableWaveWithoutADisplay()
    {
        var folder = Path.Combine(_dir, "sounds");
        var run = DesktopRunner.RunWithoutDisplay("--dump-sounds", folder);
        Assert.True(run.ExitCode == 0, run.Output);
        var files = Directory.GetFiles(folder, "*.wav");
        // 22 effects and 3 music loops, each named by its clip id.
        Assert.Equal(25, files.Length);
        Assert.Contains(files, f => Path.GetFileName(f) == "sfx10-round-bell.wav");
        Assert.Contains(files, f => Path.GetFileName(f) == "sfx11-crowd-clap.wav");
        foreach (var f in files)
        {
            var bytes = File.ReadAllBytes(f);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
            int peak = 0;
            for (int i = 44; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
            Assert.True(peak > 8000, Path.GetFileName(f) + " is nearly silent");
        }
    }

    [Fact]
    public void WithoutADisplayItSaysSoInsteadOfCrashing()
    {
        var run = DesktopRunner.RunWithoutDisplay("--data-dir", Path.Combine(_dir, "nodisplay"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("xvfb-run", run.Output);
    }
}
