using Xunit;

namespace Ringside.Tests.Support;

/// <summary>Game processes share statics, so every test that runs one sits in this serial collection.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
