/*
 * Fires bursts of short flashes on randomly picked images, one burst at the start and another for
 * each press of the burst key. Each burst is its own routine, so bursts can overlap.
 */
using System.Collections;
using System.Numerics;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>Bursts of camera flashes in the crowd.</summary>
public sealed class GlitterController : Behaviour
{
    public List<Image> glitterlist = new();
    /// <summary>Developer key that fires another burst (the desktop stand-in for the middle mouse button).</summary>
    public Key burstKey = Key.F9;

    private static readonly Color Transparent = Color.White.WithAlpha(0);

    protected override void Start()
    {
        foreach (var g in glitterlist)
        {
            g.Color = Transparent;
            g.Transform.LocalScale = Vector3.Zero;
        }
        StartRoutine(Burst());
    }

    protected override void Update()
    {
        if (Input.IsKeyPressed(burstKey)) StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        if (glitterlist.Count == 0) yield break;
        // The upper bound is exclusive, giving 6 to 14 flashes; the same image may be picked more
        // than once.
        int flashes = Random.Range(6, 15);
        for (int i = 0; i < flashes; i++)
        {
            Flash(glitterlist[Random.Range(0, glitterlist.Count)]);
            yield return new WaitForSeconds(Random.Range(0.03f, 0.05f));
        }
    }

    private static void Flash(Image g)
    {
        var t = g.Transform;
        // Growing and shrinking take 0.05 each, matching the 0.1 turn, whose end resets the angle
        // for the next flash.
        t.DoScale(1f, 0.05f).OnComplete(() => t.DoScale(0f, 0.05f));
        g.DoColor(Color.White, 0.05f).OnComplete(() => g.DoColor(Transparent, 0.05f));
        t.DoLocalRotate(new Vector3(0, 0, 90), 0.1f).OnComplete(() => t.LocalEuler = Vector3.Zero);
    }
}
