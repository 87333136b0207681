/*
 * Builds the slot machine and connects three kinds of component: TimeReward for the whole screen,
 * a RewardTextScroll per reel, and a PullRod for the lever. The reels are created first because
 * the lever receives a copy of their list, along with the countdown, the spin button and the
 * TimeReward. The countdown and the spin button share one place, with the button hidden at the
 * start. TimeReward is attached to the root last, once its references are set.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Progression;
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Hub;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>
/// Builds the slot machine: the cabinet with three reels behind their windows, the pay line,
/// the lever on the right with the spin button below its pivot, and the countdown display.
/// </summary>
public sealed class SlotPanelBuilder : IHubPanelBuilder
{
    /// <summary>
    /// Static fields are initialised from top to bottom, and the lever position subtracts FrameAt
    /// while the place under it uses the lever position, so this order must stay. With the pivot at
    /// canvas x 551.125, the lever is at (401.125, 20) inside the frame.
    /// </summary>
    private static readonly Vector2 FrameAt = new(150, -20), FrameSize = new(1000, 600);
    /// <summary>The lever's pivot sits at canvas (551.125, 0), where the handle's travel is measured.</summary>
    private static readonly Vector2 LeverAt = new Vector2(PullRod.HandleX, 0) - FrameAt;
    /// <summary>The spin button and the countdown under the lever, between the cabinet's edge and the frame's.</summary>
    private static readonly Vector2 UnderLever = new(LeverAt.X - 15, -200);
    private static readonly Vector2 ReelWindowSize = new(150, 200);

    public void Build(HubSceneContext hub) => Build(hub.Menus, hub.Navigation);

    public static TimeReward Build(SceneObject parent, MainMenuUIController? nav)
    {
        var root = HubUi.Screen(parent, "TimeReward", FrameAt, FrameSize, "LUCKY SLOTS", "幸运老虎机");
        // Created unattached so the reels and the close handler can refer to it while the rest is
        // still being built.
        var menu = new TimeReward();

        var glitter = UiFactory.Sprite(root, "Glitter", SpriteNames.Glow, new Vector2(-60, -10), new Vector2(760, 520), new Color(1f, 0.8f, 0.3f, 0.35f));
        glitter.RaycastTarget = false;
        // The glow starts switched off; the menu keeps its transform to bring it in later.
        glitter.Owner.SetActive(false);
        menu.Glitter = glitter.Transform;

        var body = UiFactory.Sprite(root, "Cabinet", ProgressionSprites.SlotBody, new Vector2(-60, -10), new Vector2(660, 420));
        body.RaycastTarget = false;
        var plate = UiFactory.Panel(body.Owner, "Plate", new Vector2(0, 150), new Vector2(420, 60), new Color(0, 0, 0, 0.45f), 30);
        plate.RaycastTarget = false;
        HubUi.Text(plate.Owner, "Jackpot", "SPIN TO WIN GOLD", "转动赢金币", Vector2.Zero, new Vector2(400, 56), UiStyle.FontBody, UiStyle.Gold).Bold = true;
        var glass = UiFactory.Panel(body.Owner, "Glass", new Vector2(0, -10), new Vector2(540, 240), new Color(0.04f, 0.04f, 0.06f, 0.9f), 18);
        glass.RaycastTarget = false;
        // Reels are added from left to right, and each one also gets a reference back to the menu.
        for (int r = 0; r < 3; r++) menu.rewardrextscrolllist.Add(BuildReel(glass.Owner, r, menu));
        var line = UiFactory.Panel(glass.Owner, "PayLine", Vector2.Zero, new Vector2(540, 4), new Color(0.95f, 0.2f, 0.15f, 0.8f), 2);
        line.RaycastTarget = false;
        foreach (int side in new[] { -1, 1 })
        {
            // The arrows stand just outside the glass, whose half width is 270, and point inwards:
            // the left one uses the right-pointing sprite and the reverse.
            var arrow = UiFactory.Sprite(glass.Owner, side < 0 ? "PayArrowL" : "PayArrowR", side < 0 ? SpriteNames.ArrowRight : SpriteNames.ArrowLeft,
                new Vector2(side * 286, 0), new Vector2(36, 36), UiStyle.Gold);
            arrow.RaycastTarget = false;
        }
        HubUi.Text(body.Owner, "Odds", "Three reels of 20 to 79 gold: win their sum", "三个转轮各20至79金币，赢取总和",
            new Vector2(0, -165), new Vector2(600, 40), UiStyle.FontSmall, Color.White);

        var stub = UiFactory.Panel(root, "LeverArm", new Vector2(LeverAt.X - 50, LeverAt.Y), new Vector2(100, 36), new Color(0.3f, 0.32f, 0.4f), 10);
        stub.RaycastTarget = false;
        var father = UiFactory.Node(root, "LeverFather", Vector2.Zero, FrameSize);
        var lever = BuildLever(father);

        var display = UiFactory.Panel(root, "CountdownDisplay", UnderLever, new Vector2(196, 96), new Color(0, 0, 0, 0.6f), 18);
        display.BorderColor = UiStyle.Gold;
        display.BorderWidth = 2;
        HubUi.Text(display.Owner, "Caption", "NEXT SPIN", "下次抽奖", new Vector2(0, 24), new Vector2(200, 34), UiStyle.FontSmall, UiStyle.TextDim);
        var time = UiFactory.Label(display.Owner, "Time", "00:00:00", new Vector2(0, -14), new Vector2(200, 44), UiStyle.FontTitle - 6, Color.White);
        time.Bold = true;
        var shake = display.Owner.AddComponent<TweenGroup>();
        // The group is found by this shared id, so it must stay the one PullRod uses to start the
        // shake.
        shake.Id = PullRod.ShakeId;
        var displayRect = display.Owner.RectTransform;
        // The resting position is read once, before any shake has moved the display.
        float homeX = displayRect.AnchoredPosition.X;
        shake.Factories.Add(() =>
        {
            // Returning to the resting x first keeps a shake that starts during another from
            // taking a displaced position as its start.
            displayRect.AnchoredPosition = new Vector2(homeX, displayRect.AnchoredPosition.Y);
            return displayRect.DoAnchorPosX(homeX + 12, 0.05f).SetLoops(6, LoopType.Yoyo);
        });
        // It occupies the same spot as the countdown, so only one of the two should be visible.
        // The click action is empty here; the lever gets the button below as time_button1.
        var spin = HubUi.Button(root, "SpinBtn", "SPIN", "开始抽奖", UnderLever, new Vector2(196, 84), () => { }, UiStyle.ButtonGold, UiStyle.FontTitle - 6);
        spin.Owner.SetActive(false);

        var leverRoot = UiFactory.Node(root, "LeverRoot", Vector2.Zero, FrameSize);
        lever.Father = father;
        lever.root = leverRoot;
        lever.time_button = time;
        lever.time_button1 = spin;
        lever.time_button2 = display.Owner;
        // AddRange copies the reel references at this moment, so the reels must already be in the
        // menu's list; later additions would not reach the lever.
        lever.rewardscrolllist.AddRange(menu.rewardrextscrolllist);
        lever.timereward = menu;

        var mask = UiFactory.Blocker(root, "TimerMask", 0);
        // The mask must cover the whole canvas although its parent is only the frame. It is
        // therefore given the canvas size, and the negative frame position cancels the parent's
        // offset: (150, -20) plus (-150, 20) is the centre.
        mask.Rect!.Stretch = false;
        mask.Rect.Size = CanvasSpace.ReferenceSize;
        mask.Rect.AnchoredPosition = -FrameAt;
        menu.timerMask = mask.Owner;
        HubUi.Close(root, () => { menu.OnCloseBtnClick(); nav?.HideTimeRewardMenu(); });

        // From here the menu belongs to the root; the reels, lever, glow and mask have all been
        // assigned by now.
        root.AddComponent(menu);
        root.SetActive(true);
        return menu;
    }

    /// <summary>
    /// A reel is a masked window over a strip with three two-digit numbers. The strip carries the
    /// RewardTextScroll, which gets the numbers' transforms and their digit painters in two lists
    /// with matching indices.
    /// </summary>
    private static RewardTextScroll BuildReel(SceneObject glass, int r, TimeReward menu)
    {
        // Gives -176, 0 and 176; the windows are 150 wide, so 26 remains between them.
        float x = (r - 1) * 176;
        var window = UiFactory.Sprite(glass, "Reel" + r, ProgressionSprites.ReelWindow, new Vector2(x, 0), ReelWindowSize);
        window.RaycastTarget = false;
        window.Owner.AddComponent<Mask>();
        // Reel space: the pay line at y -240 is the window's centre.
        var strip = UiFactory.Node(window.Owner, "Strip", new Vector2(0, -RewardTextScroll.PayLine), new Vector2(150, 10));
        var reel = new RewardTextScroll { timereward = menu };
        for (int k = 0; k < 3; k++)
        {
            // The three numbers start one spacing above the pay line, on it, and one spacing below
            // it.
            var label = UiFactory.Node(strip, "Gold" + k, new Vector2(0, RewardTextScroll.PayLine + RewardTextScroll.Spacing * (1 - k)), new Vector2(140, 120));
            var ten = UiFactory.Sprite(label, "Ten", FightUiPainter.Combo(0), new Vector2(-26, 0), new Vector2(56, 74));
            var one = UiFactory.Sprite(label, "One", FightUiPainter.Combo(0), new Vector2(26, 0), new Vector2(56, 74));
            ten.RaycastTarget = one.RaycastTarget = false;
            var number = label.AddComponent<BitmapNumber>();
            number.NumberSprite = new string[10];
            // The array index is the digit itself, so sprite d must show d for the tens and ones
            // images to read correctly.
            for (int d = 0; d < 10; d++) number.NumberSprite[d] = FightUiPainter.Combo(d);
            number.tenimage = ten;
            number.oneimage = one;
            reel.golduis.Add(label.RectTransform);
            reel.bitmapnumbers.Add(number);
        }
        strip.AddComponent(reel);
        return reel;
    }

    /// <summary>
    /// Builds the moving parts around the pivot and returns the PullRod with only its handle and
    /// rod set; Build assigns the remaining references afterwards.
    /// </summary>
    private static PullRod BuildLever(SceneObject father)
    {
        var lever = UiFactory.Node(father, "Lever", LeverAt, new Vector2(80, 80));
        var socket = UiFactory.Panel(lever, "Pivot", Vector2.Zero, new Vector2(44, 44), new Color(0.25f, 0.27f, 0.34f), 22);
        socket.RaycastTarget = false;
        var rod = UiFactory.Sprite(lever, "Rod", ProgressionSprites.LeverRod, Vector2.Zero, new Vector2(16, PullRod.Top));
        // With its pivot at the bottom centre, the rod stays fixed to the socket when it is scaled
        // or turned, and only its upper end moves.
        rod.Rect!.Pivot = new Vector2(0.5f, 0);
        rod.RaycastTarget = false;
        // Unlike the socket and the rod, the knob keeps its raycast setting, so it is the part of
        // the lever left for the pointer to grab.
        var knob = UiFactory.Sprite(lever, "Handle", ProgressionSprites.LeverKnob, PullRod.HandleRest, new Vector2(76, 76));
        var pull = new PullRod { pullrod = knob.Rect!, ganzi = rod.Transform };
        lever.AddComponent(pull);
        return pull;
    }
}
