/*
 * Shows a buff icon when StartSkill gets one of the two known skill ids, then Update drains its
 * fill and hides it once its timer runs out. Other ids are ignored.
 */
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>The two buff icons of the HUD, each draining over a fixed 10 s.</summary>
public sealed class SkillStateBox : Behaviour
{
    public const float IconSeconds = 10f;
    public const int IconOneSkill = 1001, IconTwoSkill = 1003;

    public SceneObject? skill1, skill2;
    public Image? skill1Fill, skill2Fill;
    public float skill1timer, skill2timer;

    protected override void Awake()
    {
        skill1?.SetActive(false);
        skill2?.SetActive(false);
    }

    public void StartSkill(int skillid)
    {
        if (skillid == IconTwoSkill) Begin(skill2, skill2Fill, ref skill2timer);
        else if (skillid == IconOneSkill) Begin(skill1, skill1Fill, ref skill1timer);
    }

    /// <summary>
    /// Starting a buff that is still running resets it to the full 10 s; time does not add up.
    /// </summary>
    private static void Begin(SceneObject? icon, Image? fill, ref float timer)
    {
        icon?.SetActive(true);
        if (fill != null) fill.FillAmount = 1;
        timer = IconSeconds;
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        Tick(skill1, skill1Fill, ref skill1timer, dt);
        Tick(skill2, skill2Fill, ref skill2timer, dt);
    }

    private static void Tick(SceneObject? icon, Image? fill, ref float timer, float dt)
    {
        // A spent timer stops here, so the icon is hidden just once per run.
        if (timer <= 0) return;
        timer -= dt;
        // With 2.5 s left the fill is 0.25; the floor covers a last frame that overshoots zero.
        if (fill != null) fill.FillAmount = Math.Max(0, timer / IconSeconds);
        if (timer <= 0) icon?.SetActive(false);
    }
}
