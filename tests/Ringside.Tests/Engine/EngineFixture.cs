using Ringside.Engine;

namespace Ringside.Tests.Engine;

/// <summary>A bare process with an empty scene, for testing the engine on its own.</summary>
public static class EngineFixture
{
    public static HeadlessHost Start(Action? build = null, float frame = 1f / 60f) =>
        new(p =>
        {
            p.Scenes.Register("Empty", () => build?.Invoke());
            p.Scenes.Register("Other", () => { });
            p.Scenes.LoadNow("Empty");
        }, new HeadlessOptions { FrameSeconds = frame });
}
