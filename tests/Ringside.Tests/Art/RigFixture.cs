/*
 * Registers the art, starts a headless host on an empty scene, then builds both rigs under one
 * ring object and hangs an EventLog on each. Tests drive time through Host and dispose the fixture
 * when done.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Art.Rig;
using Ringside.Engine;

namespace Ringside.Tests.Art;

/// <summary>Two rigs facing each other on the ring's axis, the way the fight scene places them.</summary>
public sealed class RigFixture : IDisposable
{
    public RigFixture(float distance = 4.5f, float frame = 0.02f)
    {
        ArtSetup.RegisterAll();
        Host = new HeadlessHost(p =>
        {
            p.Scenes.Register("Ring", () => { });
            p.Scenes.LoadNow("Ring");
        }, new HeadlessOptions { FrameSeconds = frame });
        var ring = new SceneObject("RingCenter");
        Player = BoxerRigBuilder.Build(ring, "Player", true);
        Enemy = BoxerRigBuilder.Build(ring, "Enemy", false);
        Enemy.Transform.LocalPosition = new Vector3(0, 0, distance);
        // The player stays at the ring's origin, so the enemy is moved out along Z and turned half
        // round to face it.
        Enemy.Transform.LocalEuler = new Vector3(0, -180, 0);
        PlayerEvents = Player.Owner.AddComponent<EventLog>();
        EnemyEvents = Enemy.Owner.AddComponent<EventLog>();
        // One frame has already run when a test gets the rigs.
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public BoxerRig Player { get; }
    public BoxerRig Enemy { get; }
    public EventLog PlayerEvents { get; }
    public EventLog EnemyEvents { get; }

    public void Dispose() => Host.Dispose();
}
