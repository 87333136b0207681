using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Tests.Support;

namespace Ringside.Tests.Career;

/// <summary>A headless game with the shipped boxers loaded and a fresh career on a known date.</summary>
public sealed class CareerFixture : IDisposable
{
    public CareerFixture(string language = "en-US", DateTime? now = null, int seed = 12345)
    {
        Host = TestGame.Start(language, now: now ?? new DateTime(2024, 3, 5, 10, 0, 0), seed: seed);
        Host.Process.MakeCurrent();
        GameDataReader.LoadGameData();
        Career = CareerClass.Instance;
    }

    public HeadlessHost Host { get; }
    public CareerClass Career { get; }
    public GameRandom Random => Host.Process.Random;
    public RoleInfoClass Player => PlayerInfo.playerinfo!;

    public static RoleInfoClass Role(int id) => GameDataReader.roledict[id];

    /// <summary>Marks every boxer of a pool as having fought today, so none may fight again yet.</summary>
    public void TireOutPool(int first, int last)
    {
        for (int id = first; id <= last; id++) Role(id).lastfightdate = Career.date;
    }

    public void Dispose() => Host.Dispose();
}
