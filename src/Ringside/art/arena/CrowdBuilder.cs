using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>Seats spectators on the stands, one instanced section per side, and scatters the flash spots among them.</summary>
internal static class CrowdBuilder
{
    private const float Spacing = 1.3f;
    /// <summary>Interleaved batches per side: neighbours sit in different batches and move apart.</summary>
    private const int Batches = 2;

    public static void Build(Arena arena, VenueStyle s)
    {
        var rng = new System.Random(1000 + s.Venue);
        var crowd = new SceneObject("Crowd", arena.Root) { Layer = RenderLayer.Backdrop };
        var flashSpots = new List<Vector3>();
        for (int side = 0; side < 4; side++)
        {
            var section = new SceneObject("Spectators" + side, crowd);
            var animator = section.AddComponent<Animator>();
            var mover = section.AddComponent<CrowdAnimator>();
            mover.Setup(animator);
            animator.PoseReceiver = mover;
            animator.Controller = SpectatorAnimator.Controller;
            animator.SetFloat("Blend", side % 4 == 3 ? 1 : side % 3);
            var batches = new InstancedRenderer[Batches];
            for (int g = 0; g < Batches; g++)
            {
                var group = new SceneObject("Batch" + g, section);
                batches[g] = group.AddComponent<InstancedRenderer>();
                batches[g].Shape = PrimitiveShape.Mesh;
                batches[g].MeshId = ArenaMeshes.Person;
                mover.AddGroup(group, g * 2.1f + side * 0.7f);
            }
            Seat(mover, batches, s, side, rng, flashSpots);
            arena.Crowd.Add(mover);
        }
        var flashes = new SceneObject("CameraFlashes", crowd) { Layer = RenderLayer.Detail };
        var fr = flashes.AddComponent<InstancedRenderer>();
        fr.Shape = PrimitiveShape.Mesh;
        fr.MeshId = ArenaMeshes.Speck;
        fr.Emission = 1;
        // Just below opaque so the glow goes through the blended pass; its fall-off is in the vertex alpha.
        fr.Color = new Color(1f, 1f, 0.95f, 0.98f);
        var cf = flashes.AddComponent<CameraFlashes>();
        cf.Setup(fr, flashSpots);
        cf.Rate = s.Venue == 2 ? 5f : 2.5f;
        arena.Flashes = cf;
    }

    /// <summary>
    /// The house lights on the stands, baked into each spectator's colour: the first rows sit in
    /// the ring's spill and read clearly, the upper tiers fall away into the dark.
    /// </summary>
    private static float HouseLight(int tier, int tiers)
    {
        float t = tiers <= 1 ? 0 : tier / (float)(tiers - 1);
        return 3.4f - 2.4f * MathF.Sqrt(t);
    }

    private static void Seat(CrowdAnimator mover, InstancedRenderer[] batches, VenueStyle s, int side, System.Random rng, List<Vector3> flashSpots)
    {
        float mid = Arena.RingMidZ;
        for (int k = 0; k < s.Tiers; k++)
        {
            float near = s.StandDistance + k * ArenaMeshes.TierDepth + 0.9f;
            float y = ArenaMeshes.FloorY + (k + 1) * ArenaMeshes.TierRise;
            int n = (int)(2 * (near - 1.5f) / Spacing);
            for (int i = 0; i < n; i++)
            {
                if (rng.NextDouble() > s.Fill) continue;
                float along = -near + 1.5f + (i + 0.5f) * Spacing + (float)(rng.NextDouble() - 0.5) * 0.25f;
                Vector3 pos;
                float yaw;
                switch (side)
                {
                    case 0: pos = new(along, y, mid + near); yaw = MathF.PI; break;
                    case 1: pos = new(along, y, mid - near); yaw = 0; break;
                    case 2: pos = new(near, y, mid + along); yaw = -MathF.PI / 2; break;
                    default: pos = new(-near, y, mid + along); yaw = MathF.PI / 2; break;
                }
                float scale = 0.9f + (float)rng.NextDouble() * 0.25f;
                var seat = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(pos);
                var tint = s.CrowdTints[rng.Next(s.CrowdTints.Length)] * HouseLight(k, s.Tiers);
                var batch = batches[(i + k) % batches.Length];
                batch.Instances.Add(seat);
                batch.Colors.Add(tint);
                mover.Counted(1);
                // The camera is held up in front of the face, so the spectator's own head does not hide its glow.
                if (rng.NextDouble() < 0.08) flashSpots.Add(Vector3.Transform(new Vector3(0, 2.15f, 0.5f), seat));
            }
        }
    }
}
