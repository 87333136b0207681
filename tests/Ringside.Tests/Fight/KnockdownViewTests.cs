using System.Numerics;
using Ringside.Art.Arena;
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

/// <summary>
/// A boxer knocked down anywhere in the ring, beside the ropes and in a corner too, lies in the
/// knockdown view and the replay with nothing of the ring between the lens and its body: every
/// part of the body (as spheres on the joints) is traced to the camera past each rope, post and
/// corner pad drawn solid, each as a thin box.
/// </summary>
[Collection("Game")]
public sealed class KnockdownViewTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]     // the opponent in the middle of the ring
    [InlineData(true, 0f, 0f)]      // the player in the middle
    [InlineData(false, 0f, 3f)]     // the opponent falls back under the far ropes
    [InlineData(true, 0f, -3f)]     // the player under the near ropes
    [InlineData(false, -7.5f, 0f)]  // arms across the left ropes
    [InlineData(true, 7.5f, 0f)]    // arms across the right ropes
    [InlineData(false, 6.5f, 3f)]   // into a corner
    public void TheDownedBoxerIsSeenWithNoRopeOrPostInTheWay(bool player, float x, float z)
    {
        using var f = FightHarness.Start(player: p => p.basehealth = 40, opponents: o => { o.basestrength = 200; o.basehealth = 40; });
        f.ReleaseQuiet();
        var rig = player ? f.Reg.updateroletexture!.playermodel! : f.Reg.updateroletexture!.enemymodel!;
        // The boxers keep to the ring's middle line; to fall beside a side rope the whole line moves.
        rig.Owner.Transform.LocalPosition += new Vector3(0, 0, z);
        rig.Owner.Transform.Parent!.LocalPosition += new Vector3(x, 0, 0);
        f.Host.RunFrames(2);
        if (player) { FightHarness.Enter(f.EnemyAnim, "R_Hook"); f.Player.hp = 30; f.Player.GetDamage(200, HitType.R_Hook); }
        else { FightHarness.Enter(f.PlayerAnim, "R_Hook"); f.Enemy.hp = 30; f.Enemy.GetDamage(200, HitType.R_Hook); }
        Assert.True(f.Host.RunUntil(() => FightSceneController.gamestop, 5f), "the fall reaches the canvas");
        f.Host.RunSeconds(3f);
        var cam = CameraController._instance!;
        var body = player ? cam.playerbody : cam.enemybody;
        AssertClearView(cam, body, "knockdown view");
        AssertInView(cam, rig.HeadCentre, f.Host.Process);
        var ropes = cam.ropes!;
        bool beside = x != 0 || z != 0;
        Assert.Equal(beside, ropes.FadedSides != 0);
        // Faded sides leave the solid ropes and are drawn translucent on their own.
        if (ropes.FadedSides == ArenaMeshes.AllSides) Assert.False(ropes.solid!.Owner.ActiveSelf);
        else Assert.Equal(ArenaMeshes.Ropes(1, ArenaMeshes.AllSides & ~ropes.FadedSides), ropes.solid!.MeshId);
        Assert.Equal(beside ? ropes.FadedAlpha : 0f, ropes.faded!.Color.A);
        Assert.Equal(beside, ropes.faded.Owner.ActiveSelf);

        var replay = KnockoutReplay._instance!;
        Assert.True(replay.Play(() => { }), "the knockdown was caught");
        for (int i = 0; i < 6; i++)
        {
            f.Host.RunSeconds(0.5f);
            if (!replay.Playing) break;
            AssertClearView(cam, body, $"replay at {replay.PlayTime:0.0}");
        }
    }

    private static void AssertClearView(CameraController cam, CoverSphere[] body, string when)
    {
        var eye = cam.Transform.Position;
        Assert.True(MathF.Abs(eye.X - cam.ringcentre.X) < Arena.RingHalf && MathF.Abs(eye.Z - cam.ringcentre.Z) < Arena.RingHalf, $"{when}: the camera at {eye} is outside the ropes");
        foreach (var (min, max, what) in SolidRing(cam))
            foreach (var part in body)
                Assert.False(Covers(eye, part.WorldCentre, part.Radius, min, max), $"{when}: the {what} covers the body at {part.WorldCentre} from {eye}");
    }

    /// <summary>Whether a box hides part of the sphere: somewhere along the sight line to its centre the box comes nearer than the sphere's outline does.</summary>
    private static bool Covers(Vector3 eye, Vector3 centre, float radius, Vector3 min, Vector3 max)
    {
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            var q = eye + (centre - eye) * t;
            var nearest = Vector3.Clamp(q, min, max);
            if (Vector3.Distance(q, nearest) < radius * t) return true;
        }
        return false;
    }

    /// <summary>The ring's ropes that are drawn (nearly) solid, the posts and the corner pads, as boxes in world space.</summary>
    private static IEnumerable<(Vector3 Min, Vector3 Max, string What)> SolidRing(CameraController cam)
    {
        float h = Arena.RingHalf, half = ArenaMeshes.RopeThickness / 2;
        var c = cam.ringcentre;
        for (int side = 0; side < ArenaMeshes.RopeSides.Length; side++)
        {
            if (cam.ropes!.SideAlpha(side) < 0.3f) continue;
            var n = ArenaMeshes.RopeSides[side];
            var along = n.X != 0 ? new Vector3(half, 0, h) : new Vector3(h, 0, half);
            foreach (float y in ArenaMeshes.RopeHeights)
            {
                var mid = c + n * h + new Vector3(0, y, 0);
                yield return (mid - along - new Vector3(0, half, 0), mid + along + new Vector3(0, half, 0), $"rope at {y} on side {side}");
            }
        }
        foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var post = c + new Vector3(sx * h, 0, sz * h);
            yield return (post + new Vector3(-0.22f, -0.2f, -0.22f), post + new Vector3(0.22f, ArenaMeshes.PostHeight, 0.22f), "post");
            var pad = post - Vector3.Normalize(new Vector3(sx, 0, sz)) * 0.3f + new Vector3(0, 2.75f, 0);
            var padHalf = new Vector3(0.53f, 1.55f, 0.53f);
            yield return (pad - padHalf, pad + padHalf, "corner pad");
        }
    }

    private static void AssertInView(CameraController cam, Vector3 point, GameProcess process)
    {
        Assert.True(Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view));
        var p = Vector3.Transform(point, view);
        float tan = MathF.Tan(cam.GetComponent<Camera>()!.FieldOfView * MathF.PI / 360f);
        float aspect = process.SystemInfo.ScreenWidth / (float)process.SystemInfo.ScreenHeight;
        Assert.True(p.Z > 0 && MathF.Abs(p.Y / p.Z) < tan * 0.8f && MathF.Abs(p.X / p.Z) < tan * aspect * 0.8f, $"the downed head at {point} is off the picture ({p})");
    }
}
