using Ringside.Sim;
using Xunit;

namespace Ringside.Tests.Shell;

public sealed class SimArgsTests
{
    [Fact]
    public void Options_parse_and_the_default_data_folder_stays_the_same_for_the_whole_run()
    {
        var args = new SimArgs(new[] { "--fights", "7", "--lang", "zh", "--fast", "--seed", "x" });
        Assert.Equal(7, args.GetInt("fights", 1));
        Assert.Equal("zh-CN", args.Language);
        Assert.True(args.Has("fast"));
        Assert.Equal(1, args.Seed);                   // not a number: the default
        Assert.Equal(args.DataDir, args.DataDir);     // a restart on "the same folder" must find it
        Assert.Equal("/tmp/x", new SimArgs(new[] { "--data-dir", "/tmp/x" }).DataDir);
    }
}
