/*
 * Turns a press on an on-screen button into a player animation, with animindex deciding which
 * button this is. Press ignores input while the fight is stopped, then routes to the dodge or the
 * block, where the tutorial step may also have a say.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>The block button (guard up while held) and the dodge button (a sway away from the opponent's punching hand).</summary>
public sealed class HitButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const int Block = 0, Dodge = 1;
    public const float WideScreenY = 140f;

    public int animindex;
    public PlayerAnim? playeranim;
    public EnemyAnim? enemyanim;
    public PlayerMove? playermove;

    protected override void Awake()
    {
        if (Rect != null && ZorKit.Ratio >= 2f) Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = WideScreenAnchoredY(Rect) };
    }

    /// <summary>
    /// On very wide screens the buttons sit 140 units above the bottom edge; the offset is
    /// measured from the bottom whatever anchor the layout gives the button.
    /// </summary>
    public static float WideScreenAnchoredY(RectTransform rect)
    {
        float parentHeight = rect.Owner.Parent?.Rect?.ResolvedSize.Y ?? CanvasSpace.Height;
        // Takes off the anchor's own height: a 1000-unit parent with an anchor at 0.5 gives 140 -
        // 500 = -360, an anchor at 0 gives 140.
        return WideScreenY - parentHeight * rect.Anchor.Y;
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        playeranim ??= reg.playeranim;
        enemyanim ??= reg.enemyanim;
        playermove ??= reg.playermove;
    }

    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerUp(PointerEvent e) => Release();

    public void Press()
    {
        if (FightSceneController.gamestop || playeranim == null) return;
        if (animindex == Dodge) PressDodge();
        else PressBlock();
    }

    private void PressDodge()
    {
        if (FightTutorial.Active)
        {
            int step = FightTutorial.Step;
            if (step < 13) return;
            // At step 13 the press itself restores normal game speed and advances the script;
            // earlier steps ignore the button.
            if (step == 13)
            {
                Clock.TimeScale = 1f;
                FightTutorial.AddIndex();
            }
        }
        // A sway starts only from the idle state; a press at another moment is dropped, not
        // queued.
        if (!playeranim!.GetAnimPlayState(AnimParameter.Idle)) return;
        // A right-hand punch, no punch or a missing opponent all end in RSway.
        bool leftPunch = enemyanim != null && (enemyanim.GetAnimPlayState(AnimParameter.L_Jab)
            || enemyanim.GetAnimPlayState(AnimParameter.L_Uppercut) || enemyanim.GetAnimPlayState(AnimParameter.L_Hook));
        playeranim.PlayAnim(leftPunch ? AnimParameter.LSway : AnimParameter.RSway, true);
    }

    private void PressBlock()
    {
        // Outside the tutorial -1 fails the range test, so the guard goes up; in steps 12 to 18 a
        // press sends false and keeps it down.
        int step = FightTutorial.Active ? FightTutorial.Step : -1;
        playeranim!.PlayAnim(AnimParameter.Defence, !(step >= 12 && step <= 18));
    }

    public void Release()
    {
        // A sway is a one-shot trigger, so only the block has a state to end.
        if (FightSceneController.gamestop || animindex != Block) return;
        playeranim?.PlayAnim(AnimParameter.Defence, false);
    }
}
