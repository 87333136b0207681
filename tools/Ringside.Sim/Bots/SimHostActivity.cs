using Ringside.Engine;

namespace Ringside.Sim.Bots;

/// <summary>
/// The host around a simulated game: adverts show nothing, and a rewarded video is watched to
/// its end at once, reported back to the bridge as a phone's host would.
/// </summary>
public sealed class SimHostActivity : IHostActivity
{
    public int RewardedVideos { get; private set; }

    public void Call(string method)
    {
        if (method != "showRewardedVideoAd_QZN" || !GameProcess.HasCurrent) return;
        RewardedVideos++;
        GameProcess.Current.SendMessage("Nativebridge", "Callback_RewardAd", "");
    }

    public void Call(string method, bool arg) { }

    public void Call(string method, string arg) { }

    public void Call(string method, string arg1, string arg2) { }

    public bool CallBool(string method) => false;
}
