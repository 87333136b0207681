using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Arena;

/// <summary>Seats spectators on the stands, one instanced section per side, and scatters the flash spots among them.</summary>
internal static class CrowdBuilder
{
    private const float Spacing = 1.15f;

    public static void Build(Arena arena, VenueStyle s)
    {
        var rng = new System.Random(1000 + s.Venue);
        var crowd = new SceneObject("Crowd", arena.Root);
        var flashSpots = new List<Vector3>();
        for (int side = 0; side < 4; side++)
        {
            var section = new SceneObject("Spectators" + side, crowd);
            var renderer = section.AddComponent<InstancedRenderer>();
            renderer.Shape = PrimitiveShape.Mesh;
            renderer.MeshId = ArenaMeshes.Person;
            var animator = section.AddComponent<Animator>();
            var mover = section.AddComponent<CrowdAnimator>();
            mover.Setup(renderer, animator, side * 0.016f);
            animator.PoseReceiver = mover;
            animator.Controller = SpectatorAnimator.Controller;
            animator.SetFloat("Blend", side % 4 == 3 ? 1 : side % 3);
            Seat(mover, s, side, rng, flashSpots);
            arena.Crowd.Add(mover);
        }
        var flashes = new SceneObject("CameraFlashes", crowd);
        var fr = flashes.AddComponent<InstancedRenderer>();
        fr.Shape = PrimitiveShape.Mesh;
        fr.MeshId = ArenaMeshes.Speck;
        fr.Emission = 1;
        fr.Color = new Color(1f, 1f, 0.95f);
        var cf = flashes.AddComponent<CameraFlashes>();
        cf.Setup(fr, flashSpots);
        cf.Rate = s.Venue == 2 ? 5f : 2.5f;
        arena.Flashes = cf;
    }

    private static void Seat(CrowdAnimator mover, VenueStyle s, int side, System.Random rng, List<Vector3> flashSpots)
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
                var tint = s.CrowdTints[rng.Next(s.CrowdTints.Length)];
                mover.AddSpectator(seat, tint, (float)rng.NextDouble() * MathF.Tau, 0.6f + (float)rng.NextDouble() * 0.8f);
                if (rng.NextDouble() < 0.08) flashSpots.Add(pos + new Vector3(0, 2.1f * scale, 0));
            }
        }
    }
}
