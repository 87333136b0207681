/*
 * Exercises the bridge between the game and its host platform: log lines, ads, tips, language and
 * analytics. Calls go to the single Nativebridge instance, which logs them and passes them to the
 * overlay host, whose cards and banners are then looked up by name in the scene. A rewarded video
 * keeps one pending callback, paid after three seconds on the card and cleared once paid. The
 * platform field decides whether a card is shown at all.
 */
using System.Text.Json;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Shell;

[Collection("Game")]
public sealed class BridgeTests
{
    private const string P = "-------nativebridge--------->>";

    [Fact]
    public void Every_operation_logs_its_line_and_reaches_the_host()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        var bridge = Nativebridge.Instance;
        Assert.Equal(Nativebridge.ObjectName, bridge.Owner.Name);
        Assert.True(bridge.Owner.KeepAcrossScenes);
        // Capture begins after the host has started, so start-up lines stay out of the exact
        // comparison below.
        using var log = new LogCapture();

        bridge.Init();
        bridge.ShowBanner(true);
        bridge.ShowRectAd(false);
        bridge.ShowInterstitialAd();
        bridge.ShowRewardedVideoAd();
        bridge.ShowTips("Name cannot be empty");
        bool english = bridge.IsEnglish();
        bridge.ReportAnalytics("Button", AnalyticsEvents.Fight);
        bridge.Callback_RewardAd();

        // Order and text must match exactly. Nine calls give ten lines, because the rewarded video
        // logs a second line for its platform, without the >> of the prefix.
        Assert.Equal(new[]
        {
            P + "init nativebridge", P + "ShowBanner:True", P + "ShowRectAd:False", P + "ShowInterstitialAd",
            P + "ShowRewardedVideoAd", "-------nativebridge---------安卓", P + "ShowTips", P + "IsEnglish",
            P + "ReportAnalytics", P + "Callback_RewardAd",
        }, log.Lines);
        Assert.True(english);
        Assert.NotNull(host.Find("HostBanner"));
        Assert.NotNull(host.Find("HostInterstitialClose"));
        Assert.NotNull(host.Find("HostVideoClose"));
        Assert.Equal("Name cannot be empty", host.Find("HostOverlay/HostToast/Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Chinese_host_answers_not_english()
    {
        using var host = TestGame.Start("zh-TW");
        Assert.False(Nativebridge.Instance.IsEnglish());
    }

    [Fact]
    public void Analytics_events_go_out_as_json_lines_with_the_exact_body()
    {
        using var host = TestGame.Start();
        Assert.Equal("{\"event_type\":\"Button\",\"target_name\":\"fight\",\"target_type\":\"0\",\"target_suoshu\":\"mainView\"}",
            AnalyticsEvents.Fight.ToJson());

        AnalyticsEvents.Send(AnalyticsEvents.ShopBuy(3002));
        AnalyticsEvents.Send(AnalyticsEvents.GamingSuspend);
        // The file holds one JSON object per line, in sending order, with the event body nested
        // under params.
        var path = ((OverlayHostActivity)host.Process.HostActivity!).AnalyticsPath;
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Button", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("{\"event_type\":\"Button\",\"target_name\":\"shop_buy\",\"target_type\":\"3002\",\"target_suoshu\":\"shopView\"}",
            first.RootElement.GetProperty("params").GetRawText());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("gaming_suspend", second.RootElement.GetProperty("params").GetProperty("target_name").GetString());
        // The suspend event writes its type in lower case while the shop event has a capital, and
        // the casing must be kept as it is.
        Assert.Equal("button", second.RootElement.GetProperty("params").GetProperty("event_type").GetString());
    }

    [Fact]
    public void Sponsor_card_pays_after_three_seconds_of_real_time_even_with_the_game_paused()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        int paid = 0;
        // A zero time scale stops game time, so the card can only finish if it counts real time.
        host.Process.Clock.TimeScale = 0;
        Nativebridge.Instance.ShowRewardedVideoAd(() => paid++);
        var card = host.Find("HostVideo");
        Assert.NotNull(card);
        // A point away from the centre still hits a child of the card, so touches do not reach the
        // game beneath.
        Assert.Equal(card, host.HitAt(new System.Numerics.Vector2(500, 300))?.Parent);

        host.RunSeconds(2.5f);
        Assert.Equal(0, paid);
        // 2.5 s and 0.6 s make 3.1 s, just past the three seconds.
        host.RunSeconds(0.6f);
        Assert.Equal(1, paid);
        Assert.Null(host.Find("HostVideo"));
        Assert.Null(Nativebridge.Instance.rewardCallback);

        // The callback was cleared on payment, so a repeated host callback cannot pay twice.
        Nativebridge.Instance.Callback_RewardAd();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Closing_the_card_early_pays_nothing_and_frees_the_screen()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        int paid = 0;
        Nativebridge.Instance.ShowRewardedVideoAd(() => paid++);
        host.RunSeconds(1f);
        host.TapObject("HostVideoClose");
        Assert.Null(host.Find("HostVideo"));
        // Runs well past the three seconds, to show that closing cancelled the payment and did not
        // merely hide the card.
        host.RunSeconds(4f);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Only_the_latest_request_is_paid()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        int first = 0, second = 0;
        Nativebridge.Instance.ShowRewardedVideoAd(() => first++);
        host.RunSeconds(1f);
        Nativebridge.Instance.ShowRewardedVideoAd(() => second++);
        // At 3.5 s the first request would have been due at 3 s, yet nothing is paid; the second,
        // made at 1 s, falls due at 4 s and is paid by 4.1 s.
        host.RunSeconds(2.5f);
        Assert.Equal(0, first + second);
        host.RunSeconds(0.6f);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Editor_bridge_pays_at_once_and_ios_not_at_all()
    {
        using var host = TestGame.Start();
        var bridge = Nativebridge.Instance;
        int paid = 0;
        // The editor platform calls back inside ShowRewardedVideoAd, without a card and without a
        // frame being run.
        bridge.platform = Platforms.EDITOR;
        bridge.ShowRewardedVideoAd(() => paid++);
        Assert.Equal(1, paid);
        Assert.Null(host.Find("HostVideo"));
        // On iOS the callback is not run by this call, so the count stays at 1.
        bridge.platform = Platforms.IOS;
        bridge.ShowRewardedVideoAd(() => paid++);
        Assert.Equal(1, paid);
        Assert.False(bridge.IsEnglish());
    }

    [Fact]
    public void Interstitial_closes_by_its_button_or_by_itself_and_the_banner_lets_touches_through()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        var bridge = Nativebridge.Instance;
        bridge.ShowInterstitialAd();
        // The centre of the screen must not belong to the interstitial, so only its close button
        // is used to dismiss it.
        var screenCentre = host.HitAt(System.Numerics.Vector2.Zero);
        Assert.True(screenCentre == null || screenCentre.Path.IndexOf("HostInterstitial", StringComparison.Ordinal) < 0);
        host.TapObject("HostInterstitialClose");
        Assert.Null(host.Find("HostInterstitial"));
        bridge.ShowInterstitialAd();
        host.RunSeconds(5.1f);
        Assert.Null(host.Find("HostInterstitial"));

        bridge.ShowBanner(true);
        var banner = host.Find("HostBanner")!;
        // The hit may be nothing or something underneath, but neither the banner nor a direct
        // child of it.
        var hit = host.HitAt(banner.RectTransform.CanvasCenter);
        Assert.True(hit == null || (hit != banner && hit.Parent != banner));
        bridge.ShowBanner(false);
        Assert.Null(host.Find("HostBanner"));
    }
}
