/*
 * Keeps the number of block charges and the single timer that restores them one at a time.
 * SubDefenceCount spends a charge, Update runs the timer while any is missing, and UpdateInfo
 * brings the label in line after a change.
 */
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>The block charges: three blocks, one charge back every 10 s while fewer than three remain.</summary>
public sealed class DefenceCount : Behaviour
{
    public const int MaxCharges = 3;
    public const float RechargeSeconds = 10f;
    private static readonly string[] Digits = { "0", "1", "2", "3" };

    public int defencecount = MaxCharges;
    public float defencetimer = RechargeSeconds;
    public Label? DefenceCountText;
    public Image? cdmask;

    protected override void Awake() => UpdateInfo();

    protected override void Update()
    {
        if (defencecount > MaxCharges - 1)
        {
            if (cdmask != null) cdmask.FillAmount = 0;
            return;
        }
        defencetimer -= Clock.DeltaTime;
        if (defencetimer < 0)
        {
            defencecount = Math.Clamp(defencecount + 1, 0, MaxCharges);
            defencetimer = RechargeSeconds;
            UpdateInfo();
        }
        // Falls from 1 to 0 over the recharge: with 4 s left the mask is 0.4 full.
        if (cdmask != null) cdmask.FillAmount = defencetimer / RechargeSeconds;
    }

    public void SubDefenceCount()
    {
        // Leaves the timer alone, so a block spent during a recharge does not delay the charge
        // already on its way.
        defencecount = Math.Clamp(defencecount - 1, 0, MaxCharges);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (DefenceCountText != null) DefenceCountText.Text = Digits[Math.Clamp(defencecount, 0, MaxCharges)];
    }
}
