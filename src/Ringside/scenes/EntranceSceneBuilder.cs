using System.Numerics;
using Ringside.Art;
using Ringside.Art.Arena;
using Ringside.Art.Rig;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes.Entrance;

namespace Ringside.Scenes;

/// <summary>
/// The walk-out before a career fight, shot like a broadcast: a high establishing shot over the
/// career arena, the opponent and then the player walking to the ring under follow spots with
/// name captions, a face-off orbit, and the game's logo before the arena loads.
/// </summary>
public static class EntranceSceneBuilder
{
    // Walk-out paths in the ring's space: along the floor beside the ring, in between the ropes
    // (clear of the corner posts), then to the marks.
    private static readonly float[] OpponentTimes = { 3.4f, 6.6f, 7.6f, 9.2f };
    private static readonly Vector3[] OpponentPath =
    {
        new(13.5f, ArenaMeshes.FloorY, 12.2f), new(3.5f, ArenaMeshes.FloorY, 11.2f), new(2.2f, 0, 5.4f), Arena.EnemyStart,
    };
    private static readonly float[] PlayerTimes = { 9.6f, 12.8f, 13.8f, 15.4f };
    private static readonly Vector3[] PlayerPath =
    {
        new(-13.5f, ArenaMeshes.FloorY, -18.2f), new(-3.5f, ArenaMeshes.FloorY, -17.2f), new(-2.2f, 0, -11.4f), Arena.PlayerStart,
    };

    public static void Build()
    {
        var arena = ArenaBuilder.Build(2);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = arena.Background;
        camera.Far = 400;

        var career = CareerClass.playercareer;
        var player = PlayerInfo.playerinfo;
        var opponent = career != null ? CareerClass.RoleOf(career.nextenemyid) : null;
        opponent ??= CareerClass.RoleOf(CareerClass.NovicePoolFirst);

        var playerRig = BoxerRigBuilder.Build(arena.RingCenter, "Player", true);
        playerRig.ApplyLook(EntranceLooks.Of(player));
        var opponentRig = BoxerRigBuilder.Build(arena.RingCenter, "Enemy", false);
        opponentRig.ApplyLook(EntranceLooks.Of(opponent));

        var canvas = UiFactory.Canvas("Canvas");
        canvas.SetActive(false);
        var ui = EntranceOverlayBuilder.Build(canvas, career, player, opponent);

        var timeline = new SceneObject("Timeline");
        timeline.AddComponent<TimeLineController>();
        var director = timeline.AddComponent<SequenceDirector>();
        director.tracks.Add(CameraTrack(camera, playerRig.Transform, opponentRig.Transform));
        director.tracks.Add(new WalkTrack(opponentRig.Transform, opponentRig.Animator, OpponentTimes, OpponentPath, 180f));
        director.tracks.Add(new WalkTrack(playerRig.Transform, playerRig.Animator, PlayerTimes, PlayerPath, 0f));
        director.tracks.Add(Spots(arena, playerRig.Transform, opponentRig.Transform));
        director.tracks.Add(new CrowdTrack(arena.Crowd, arena.Flashes));
        foreach (var caption in ui.Captions) director.tracks.Add(caption);

        var controller = canvas.AddComponent<EntranceSceneController>();
        controller.director = director;
        controller.Logo = ui.Logo;
        controller.Logo_cn = CareerArtPainter.LogoPlate;
        controller.LogoText = ui.LogoText;
        controller.PressText = ui.PressText;
        controller.da = ui.Finish;
        canvas.SetActive(true);
    }

    private static CameraShotTrack CameraTrack(Camera camera, Transform player, Transform opponent)
    {
        // Chest-up framing on a walking boxer; the ring shots aim a little below the heads.
        var chest = new Vector3(0, 5f, 0);
        var ring = new Vector3(0, 4.4f, Arena.RingMidZ);
        return new CameraShotTrack(camera,
            new(0f, new(0, 26, 40), new(0, 0, Arena.RingMidZ), 54),
            new(3.2f, new(4, 7, 4), new(13, 3.5f, 12), 44),
            new(5.2f, new(-1, 3.6f, 12.8f), chest, 42, opponent),
            new(8.2f, new(-4, 5, -2), chest, 44, opponent),
            new(9.6f, new(-4, 6.5f, -10), new(0, 4.8f, Arena.EnemyStart.Z), 44),
            new(10.6f, new(1.5f, 3.6f, -18.8f), chest, 44, player),
            new(13.2f, new(3.5f, 5, -3), chest, 42, player),
            new(15.4f, new(10, 6, -0.5f), ring, 50),
            new(16.8f, new(12.5f, 5.5f, -11.5f), ring, 50),
            new(18.5f, new(0.8f, 7.5f, -17.5f), ring, 50),
            new(21f, new(0, 11, -25), ring, 44),
            new(24f, new(0, 12, -28), ring, 42));
    }

    private static SpotlightTrack Spots(Arena arena, Transform player, Transform opponent)
    {
        // The four truss spots sweep and follow; the overhead key light stays on the ring.
        var spots = new List<Light>();
        for (int i = 1; i < arena.Spotlights.Count; i++) spots.Add(arena.Spotlights[i]);
        return new SpotlightTrack(spots.ToArray(), player, opponent, new Vector3(0, 0, Arena.RingMidZ));
    }
}
