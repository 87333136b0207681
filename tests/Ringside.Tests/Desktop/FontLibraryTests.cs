using Ringside.Desktop.Text;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The glyph worker with the machine's real fonts (rasterised in main memory, no window): text
/// met before its glyphs are made waits rather than showing gaps or wrong glyphs, and comes out
/// the same as text whose glyphs were made up front.
/// </summary>
public sealed class FontLibraryTests : IDisposable
{
    private const string Text = "Ab汉字!";
    private readonly ManualResetEventSlim _restMayFinish = new();
    private readonly FontLibrary _gated;

    public FontLibraryTests()
    {
        _gated = Library();
        // The first stage holds only "A"; the rest of the game's text waits until the test lets it finish.
        _gated.StartPreload(new[] { (int)'A' }, () =>
        {
            _restMayFinish.Wait(TimeSpan.FromSeconds(30));
            return Runes("b汉字!\uE000");
        });
        _gated.WaitForNextStage();
    }

    public void Dispose()
    {
        _restMayFinish.Set();
        _gated.Dispose();
    }

    private static FontLibrary Library()
    {
        string? latin = FontLocator.FindLatin(), cjk = FontLocator.FindCjk();
        Assert.True(latin != null && cjk != null, "install fonts-dejavu-core and fonts-wqy-microhei (see README)");
        return new FontLibrary(latin, cjk, FontAtlas.MetricsOnly);
    }

    private static int[] Runes(string s) => s.EnumerateRunes().Select(r => r.Value).ToArray();

    private static TextLayout Lay(FontLibrary fonts, string text)
    {
        var layout = new TextLayout();
        layout.Build(fonts, text, 32, float.PositiveInfinity, 0, TextOverflow.Overflow, TextAlign.UpperLeft, 1.15f);
        return layout;
    }

    /// <summary>Each placed glyph, as the codepoint its face holds at that index, and where it sits.</summary>
    private static List<(int cp, int face, float x)> Placed(FontLibrary fonts, TextLayout l) =>
        Enumerable.Range(0, l.Count).Select(i => (fonts.Face(l.Face[i]).Codepoints[l.Index[i]], l.Face[i], l.X[i])).ToList();

    [Fact]
    public void TextMetBeforeItsGlyphsAreMadeWaitsAndThenMatchesTextMadeUpFront()
    {
        var early = Lay(_gated, Text);
        Assert.Equal(4, early.Waiting); // b 汉 字 ! are still on the worker; A is ready
        Assert.False(_gated.Flush(), "a face was rebuilt on the drawing thread while the worker still had the stage");

        _restMayFinish.Set();
        Assert.True(_gated.Complete());
        var late = Lay(_gated, Text);

        using var upFront = Library();
        upFront.StartPreload(Runes(Text), () => Array.Empty<int>());
        upFront.Complete();
        var reference = Lay(upFront, Text);

        Assert.Equal(0, late.Waiting);
        var placed = Placed(_gated, late);
        Assert.Equal(Runes("Ab汉字!"), placed.Select(p => p.cp));
        Assert.Equal(new[] { 0, 0, 1, 1, 0 }, placed.Select(p => p.face));
        Assert.Equal(Placed(upFront, reference), placed);
        Assert.Equal(reference.BlockWidth, late.BlockWidth);
    }

    [Fact]
    public async Task MeasuringTextWhoseGlyphsAreStillBeingMadeWaitsForThem()
    {
        using var upFront = Library();
        upFront.StartPreload(Runes(Text), () => Array.Empty<int>());
        upFront.Complete();
        var expected = new DesktopTextMeasurer(upFront).Measure(Text, 32);

        var release = Task.Delay(200).ContinueWith(_ => _restMayFinish.Set());
        var measured = new DesktopTextMeasurer(_gated).Measure(Text, 32);
        await release;
        Assert.Equal(expected, measured);
    }

    [Fact]
    public void CharactersOutsideTheKnownTextAndOnesNoFaceHasDoNotHoldALabelForever()
    {
        // 'Z' is in neither stage: asked for while the worker runs, it is made once the stage lands.
        Assert.Equal(1, Lay(_gated, "Z").Waiting);
        _restMayFinish.Set();
        _gated.Complete();
        var z = Lay(_gated, "Z");
        Assert.Equal((0, 1), (z.Waiting, z.Count));
        Assert.Equal('Z', Placed(_gated, z)[0].cp);

        // A private-use character no face draws is skipped, not waited for.
        Assert.True(_gated.IsMissing(0xE000));
        var pua = Lay(_gated, "A\uE000");
        Assert.Equal((0, 1), (pua.Waiting, pua.Count));
    }
}
