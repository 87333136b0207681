using Ringside.Desktop;
using Xunit;

namespace Ringside.Tests.Desktop;

public sealed class CodeAheadTests
{
    [Fact]
    public void EveryGameAssemblyCompilesAheadWithoutAFault()
    {
        // The game runs this on a thread of its own, where a fault would end the program.
        int methods = CodeAhead.CompileAll(typeof(Ringside.Engine.GameProcess).Assembly,
            typeof(Ringside.Scenes.SceneNames).Assembly, typeof(CodeAhead).Assembly);
        Assert.True(methods > 3000, $"only {methods} methods compiled");
    }
}
