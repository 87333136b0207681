/*
 * Moves one slot reel in fixed steps and reports the number it lands on. StartScroll picks the
 * stopping label, and Step then moves, wraps and paces the labels until that one meets the pay
 * line. TimeReward collects the reels' results and sets stop again once the last has reported, so
 * a finished reel can't restart before the others.
 */
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Hub;

namespace Ringside.Rewards;

/// <summary>
/// One reel of the slot machine: three number labels 160 apart running down past the pay line.
/// It speeds up to its peak, slows to a crawl and stops when its chosen label reaches the line.
/// </summary>
public sealed class RewardTextScroll : Behaviour
{
    public const float Spacing = 160, WrapAt = -560, PayLine = -240;
    public const float StartSpeed = 200, PeakSpeed = 1300, MaxSpeed = 1000, MinSpeed = 100, StopSpeed = 200;
    public const float Acceleration = 500, Deceleration = 250;
    public const int MinNumber = 20, MaxNumber = 79;

    /// <summary>
    /// Runs from top to bottom, one spacing apart, and shares its indexes with bitmapnumbers.
    /// </summary>
    public List<RectTransform> golduis = new();
    public List<BitmapNumber> bitmapnumbers = new();
    public bool stop = true;
    public float speed;
    public bool addspeed;
    public int index;
    public TimeReward? timereward;

    protected override void Awake()
    {
        foreach (var n in bitmapnumbers) n.UpdateInfo(Random.Range(MinNumber, MaxNumber + 1));
    }

    public void StartScroll()
    {
        if (!stop || !GameTimer.cangetreward) return;
        stop = false;
        speed = StartSpeed;
        addspeed = true;
        index = Random.Range(0, golduis.Count);
    }

    protected override void FixedUpdate() => Step(Clock.FixedDeltaTime);

    /// <summary>One physics step of the reel's motion.</summary>
    public void Step(float dt)
    {
        // A landed reel has speed 0 while stop is still false; this check keeps it from reporting
        // twice.
        if (stop || speed == 0) return;
        int n = golduis.Count;
        for (int k = 0; k < n; k++)
        {
            var label = golduis[k];
            label.AnchoredPosition -= new System.Numerics.Vector2(0, speed * dt);
        }
        for (int k = 0; k < n; k++)
        {
            var label = golduis[k];
            if (label.AnchoredPosition.Y > WrapAt) continue;
            // The successor of the lowest label is the highest: with labels at -240, -400 and
            // -560, the last goes to -80.
            var next = golduis[(k + 1) % n];
            label.AnchoredPosition = new System.Numerics.Vector2(label.AnchoredPosition.X, next.AnchoredPosition.Y + Spacing);
            bitmapnumbers[k].UpdateInfo(Random.Range(MinNumber, MaxNumber + 1));
        }
        if (addspeed) speed += dt * Acceleration;
        else speed -= dt * Deceleration;
        if (speed >= PeakSpeed) addspeed = false;
        else if (addspeed) return;
        // On reaching 1300 the speed drops straight to 1000, then falls to 100 and holds, so the
        // reel keeps turning until its label arrives.
        speed = Math.Clamp(speed, MinSpeed, MaxSpeed);
        if (speed <= StopSpeed && MathF.Abs(golduis[index].AnchoredPosition.Y - PayLine) <= 1)
        {
            speed = 0;
            timereward?.OnScrollExit(bitmapnumbers[index].number);
        }
    }
}
