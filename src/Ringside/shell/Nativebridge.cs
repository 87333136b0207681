using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// The one door to the host application: adverts, tips, analytics and the rewarded video.
/// The host answers a finished video by sending <c>Callback_RewardAd</c> to the object named
/// "Nativebridge", so that object's name must never change.
/// </summary>
public sealed class Nativebridge : Behaviour
{
    public const string ObjectName = "Nativebridge";
    private const string LogPrefix = "-------nativebridge--------->>";

    public static Nativebridge? nativebridge;
    public static readonly object syncObject = new();

    static Nativebridge()
    {
        StaticReset.Register(() => nativebridge = null);
    }

    public Platforms platform = Platforms.ANDROID;
    /// <summary>The host's player: the running process, which carries the activity.</summary>
    public GameProcess? ajc;
    public IHostActivity? currentActivity;
    /// <summary>What the screen that asked for the running video pays when it completes.</summary>
    public Action? rewardCallback;

    public static Nativebridge Instance
    {
        get
        {
            var bridge = nativebridge;
            if (bridge != null && !bridge.IsDestroyed) return bridge;
            lock (syncObject)
            {
                if (nativebridge == null || nativebridge.IsDestroyed)
                {
                    var o = new SceneObject(ObjectName);
                    o.KeepAcrossScenes = true;
                    nativebridge = o.AddComponent<Nativebridge>();
                }
                return nativebridge;
            }
        }
    }

    public void Init()
    {
        Log.Write(LogPrefix + "init nativebridge");
        if (platform != Platforms.ANDROID)
        {
            Log.Write(platform == Platforms.IOS ? "IOS not support" : "*********Editor*********");
            return;
        }
        ajc = Process;
        currentActivity = ajc.HostActivity;
    }

    public void ShowBanner(bool show)
    {
        Log.Write(show ? LogPrefix + "ShowBanner:True" : LogPrefix + "ShowBanner:False");
        if (platform == Platforms.ANDROID) Activity?.Call("showBannerAd_QZN", show);
    }

    public void ShowRectAd(bool show)
    {
        Log.Write(show ? LogPrefix + "ShowRectAd:True" : LogPrefix + "ShowRectAd:False");
        if (platform == Platforms.ANDROID) Activity?.Call("showRectAd_QZN", show);
    }

    public void ShowInterstitialAd()
    {
        Log.Write(LogPrefix + "ShowInterstitialAd");
        if (platform == Platforms.ANDROID) Activity?.Call("showInterstitialAd_QZN");
    }

    public void ShowRewardedVideoAd()
    {
        Log.Write(LogPrefix + "ShowRewardedVideoAd");
        switch (platform)
        {
            case Platforms.ANDROID:
                Log.Write("-------nativebridge---------安卓");
                Activity?.Call("showRewardedVideoAd_QZN");
                break;
            case Platforms.EDITOR:
                Callback_RewardAd();
                break;
        }
    }

    /// <summary>Shows a request's video; the reward replaces whatever an earlier, unfinished request left.</summary>
    public void ShowRewardedVideoAd(Action reward)
    {
        rewardCallback = reward;
        ShowRewardedVideoAd();
    }

    public void ShowTips(string msg)
    {
        Log.Write(LogPrefix + "ShowTips");
        if (platform == Platforms.ANDROID) Activity?.Call("showTips_QZN", msg);
    }

    public bool IsEnglish()
    {
        Log.Write(LogPrefix + "IsEnglish");
        return platform == Platforms.ANDROID && Activity != null && Activity.CallBool("isEnglish_QZN");
    }

    public void ReportAnalytics(string eventName, EventParams obj)
    {
        Log.Write(LogPrefix + "ReportAnalytics");
        if (platform == Platforms.ANDROID) Activity?.Call("postMessage_QZN", eventName, obj.ToJson());
    }

    /// <summary>The host's message: a rewarded video was watched to its end.</summary>
    public void Callback_RewardAd()
    {
        Log.Write(LogPrefix + "Callback_RewardAd");
        var reward = rewardCallback;
        rewardCallback = null;
        reward?.Invoke();
    }

    // A host installed after Init (or a bridge used before it) still reaches the process's activity.
    private IHostActivity? Activity => currentActivity ??= GameProcess.HasCurrent ? GameProcess.Current.HostActivity : null;
}
