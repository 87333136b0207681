/*
 * Runs a twenty-fight bot career with hub visits into a temporary data folder, then compares what
 * the command printed with what it saved. The last output line holds the summary and the line
 * before it the final state with the boxer; gold, attributes, worn items and collected
 * achievements from these must agree with the Role element of id 1001 in the XML save.
 */
using System.Text.Json;
using System.Xml;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Progression;

[Collection("Game")]
public sealed class FlowVisitsTests
{
    [Fact]
    public void Twenty_fights_with_every_hub_visit_leave_a_save_that_matches_the_boxer()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        int code = new FlowCommand().Run(new SimArgs(new[]
        {
            "--fights", "20", "--seed", "4", "--visit", "gym,shop,daily,slot,achievements", "--data-dir", dir.Path,
        }), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        using var summary = JsonDocument.Parse(lines[^1]);
        var s = summary.RootElement;
        Assert.True(s.GetProperty("balanced").GetBoolean());
        Assert.True(s.GetProperty("saved").GetBoolean());
        // Properties are enumerated in document order, so the loop ends on the summary's final
        // one, which has to be "gold"; its value is used for the save check below.
        JsonProperty last = default;
        foreach (var p in s.EnumerateObject()) last = p;
        Assert.Equal("gold", last.Name);

        using var final = JsonDocument.Parse(lines[^2]);
        var boxer = final.RootElement.GetProperty("boxer");
        var doc = new XmlDocument();
        doc.Load(Path.Combine(dir.Path, "RoleInfoXml.xml"));
        var role = (XmlElement)doc.SelectSingleNode("//Role[@id='1001']")!;
        Assert.Equal(last.Value.GetInt32(), int.Parse(role.GetAttribute("gold")));
        var attributes = boxer.GetProperty("attributes");
        Assert.Equal(attributes[0].GetInt32(), int.Parse(role.GetAttribute("basestrength")));
        Assert.Equal(attributes[1].GetInt32(), int.Parse(role.GetAttribute("basestamina")));
        Assert.Equal(attributes[2].GetInt32(), int.Parse(role.GetAttribute("basehealth")));
        // The total must be above 180, so three attributes of 60 would fail; this keeps the
        // comparisons above from passing on a boxer that never trained.
        Assert.True(attributes[0].GetInt32() + attributes[1].GetInt32() + attributes[2].GetInt32() > 180, "the bot bought attribute points");
        // An id that is worn but has no Item element in the save fails here with a null reference.
        foreach (var id in boxer.GetProperty("worn").EnumerateArray())
            Assert.Equal("true", ((XmlElement)role.SelectSingleNode("Items/Item[@id='" + id.GetInt32() + "']")!).GetAttribute("equiped"));
        int collected = boxer.GetProperty("achievements").GetProperty("collected").GetInt32();
        Assert.True(collected > 0, "the bot collected achievements");
        Assert.Equal(collected, role.SelectNodes("Achievements/Achievement[@gotreward='true']")!.Count);
    }
}
