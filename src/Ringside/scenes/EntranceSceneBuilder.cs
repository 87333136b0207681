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
    // Walk-out paths in the ring's space: from the floor at the corners, up over the apron, to the marks.
    private static readonly float[] OpponentTimes = { 3.4f, 6.4f, 7.4f, 9.2f };
    private static readonly Vector3[] OpponentPath =
    {
        new(13.5f, ArenaMeshes.FloorY, 11.8f), new(11.6f, ArenaMeshes.FloorY, 8.6f), new(8.6f, 0, 5.8f), Arena.EnemyStart,
    };
    private static readonly float[] PlayerTimes = { 9.6f, 12.6f, 13.6f, 15.4f };
    private static readonly Vector3[] PlayerPath =
    {
        new(-13.5f, ArenaMeshes.FloorY, -17.6f), new(-11.6f, ArenaMeshes.FloorY, -14.4f), new(-8.6f, 0, -11.6f), Arena.PlayerStart,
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
        var head = new Vector3(0, 3.4f, 0);
        var ring = new Vector3(0, 3.2f, Arena.RingMidZ);
        return new CameraShotTrack(camera,
            new(0f, new(0, 24, 34), new(0, 0, Arena.RingMidZ), 54),
            new(3.2f, new(17, 8.5f, 19), new(12, 1.5f, 10), 46),
            new(5.2f, new(6.5f, 3.6f, 4.5f), head, 40, opponent),
            new(8.2f, new(-4.5f, 4.4f, -4.5f), head, 42, opponent),
            new(9.6f, new(-3.2f, 5.6f, -7.2f), new(0, 3.2f, Arena.EnemyStart.Z), 44),
            new(10.6f, new(-8.6f, 3.2f, -9.4f), head, 42, player),
            new(13.2f, new(-3.8f, 3.8f, -8.6f), head, 40, player),
            new(15.4f, new(8.5f, 4.8f, -2.6f), ring, 46),
            new(16.8f, new(10.5f, 4.2f, -9.5f), ring, 46),
            new(18.5f, new(0.5f, 6.8f, -18f), ring, 48),
            new(21f, new(0, 10.5f, -25f), ring, 42),
            new(24f, new(0, 11.5f, -27f), ring, 40));
    }

    private static SpotlightTrack Spots(Arena arena, Transform player, Transform opponent)
    {
        // The four truss spots sweep and follow; the overhead key light stays on the ring.
        var spots = new List<Light>();
        for (int i = 1; i < arena.Spotlights.Count; i++) spots.Add(arena.Spotlights[i]);
        return new SpotlightTrack(spots.ToArray(), player, opponent, new Vector3(0, 0, Arena.RingMidZ));
    }
}
