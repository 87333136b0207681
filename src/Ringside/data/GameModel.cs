using Ringside.Engine;

namespace Ringside.Data;

/// <summary>Mode of the next or current fight; set before a fight scene loads.</summary>
public static class GameModel
{
    public static GameModelEnum gamemodel;

    static GameModel()
    {
        StaticReset.Register(() => gamemodel = GameModelEnum.Normal);
    }
}
