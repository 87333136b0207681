/*
 * Drives the entrance scene through its controller and checks skipping, the handover to the fight,
 * and where the boxers and captions are at chosen times. Enter builds a career game, loads the
 * scene and returns the controller. Tests then move playback on by running frames, pressing input,
 * or writing director.time directly. Frames are 0.05 s long, so the time ranges allow a few frames
 * of drift past a skip point.
 */
using System.Numerics;
using Ringside.Art.Arena;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Art;
using Ringside.Scenes.Entrance;
using Xunit;

namespace Ringside.Tests.Career;

/// <summary>
/// xunit runs tests of one collection one after another, which matters here because Enter writes
/// the static GameModel.gamemodel.
/// </summary>
[Collection("Game")]
public sealed class EntranceSceneTests
{
    /// <summary>
    /// The opponent news and the game mode are set before the scene loads, and one frame runs
    /// before the controller is fetched. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (CareerFixture game, EntranceSceneController controller) Enter(string language = "en-US")
    {
        var game = new CareerFixture(language);
        game.Host.FrameSeconds = 0.05f;
        game.Career.CreateNextEnemyNews();
        GameModel.gamemodel = GameModelEnum.Career;
        game.Host.Process.Scenes.LoadNow(SceneNames.Entrance);
        game.Host.Frame();
        return (game, game.Host.Get<EntranceSceneController>()!);
    }

    [Fact]
    public void Taps_skip_to_9_6_then_18_5_and_later_taps_do_nothing()
    {
        var (game, c) = Enter();
        using var _ = game;
        var host = game.Host;
        Assert.Equal("Press Enter to skip", c.PressText.Text);
        Assert.Equal("music2", host.Audio.MusicClip);
        host.RunSeconds(3);
        Assert.InRange(c.director.time, 2.9f, 3.2f);
        host.Tap(0, 0);
        Assert.InRange(c.director.time, 9.6f, 9.8f);
        Assert.Equal("Click the screen to skip", c.PressText.Text);
        host.RunSeconds(0.3f);
        host.Tap(100, 100);
        Assert.InRange(c.director.time, 18.5f, 18.65f);
        Assert.False(c.caninput);
        // Two frames move playback past 18.5, so a tap that jumped back to 18.5 would land below
        // the saved time and fail. The 0.2 s allowance covers four frames of ordinary playback.
        host.RunFrames(2);
        float before = c.director.time;
        host.Tap(0, 0);
        Assert.InRange(c.director.time, before, before + 0.2f);
        Assert.Equal(SceneNames.Entrance, host.Scene);
    }

    [Fact]
    public void Punch_keys_do_not_skip_but_confirm_and_back_do()
    {
        var (game, c) = Enter();
        using var _ = game;
        var host = game.Host;
        host.RunSeconds(1);
        // Punches and items the player may still be pressing from the screen before.
        foreach (var key in new[] { Key.J, Key.K, Key.U, Key.I, Key.N, Key.M, Key.L, Key.H, Key.Digit1, Key.A })
            host.PressKey(key);
        // Press and release get a frame apiece, so the game sees the button go down and come up.
        host.Process.Feed.SetPad(PadButton.FaceLeft, true); host.Frame();
        host.Process.Feed.SetPad(PadButton.FaceLeft, false); host.Frame();
        Assert.InRange(c.director.time, 1f, 3f);
        host.PressKey(Key.Enter);
        Assert.InRange(c.director.time, 9.6f, 9.8f);
        host.PressKey(Key.Escape);
        Assert.InRange(c.director.time, 18.5f, 18.65f);
        Assert.False(c.caninput);
    }

    [Fact]
    public void The_logo_comes_at_19_and_the_arena_loads_once_at_21()
    {
        var (game, c) = Enter("zh-CN");
        using var _ = game;
        var host = game.Host;
        Assert.Equal(CareerArtPainter.LogoPlate, c.Logo.Sprite);
        Assert.Equal(new Vector2(1090, 330.4f), c.Logo.Owner.RectTransform.Size);
        Assert.Equal("按 Enter 跳过", c.PressText.Text);
        // Starts just short of the 19 s mark. One frame gives about 18.95, 0.2 s more gives 19.15,
        // and a further 1.5 s gives 20.65, still short of 21. The last 0.5 s crosses it.
        c.director.time = 18.9f;
        host.Frame();
        Assert.False(c.dastart);
        host.RunSeconds(0.2f);
        Assert.True(c.dastart);
        Assert.Equal(Vector3.Zero, c.PressText.Owner.Transform.LocalScale);
        Assert.InRange(c.Logo.Owner.Transform.LocalScale.X, 0.5f, 0.8f);
        host.RunSeconds(1.5f);
        Assert.False(c.startload);
        // Counted before the 21 s mark, so a load repeated on later frames would push the total
        // past one more.
        int loads = host.Process.Scenes.LoadCount;
        host.RunSeconds(0.5f);
        Assert.True(c.startload);
        Assert.True(host.RunUntilScene(SceneNames.Fight2, 2));
        Assert.Equal(loads + 1, host.Process.Scenes.LoadCount);
        Assert.Equal(GameModelEnum.Career, GameModel.gamemodel);
    }

    [Fact]
    public void The_sequence_puts_the_boxers_on_their_marks_and_the_captions_in_turn()
    {
        var (game, c) = Enter();
        using var _ = game;
        var host = game.Host;
        var player = host.Find("Player")!.Transform;
        var enemy = host.Find("Enemy")!.Transform;
        var opponentStrap = host.FindAny("OpponentStrap")!;
        var playerStrap = host.FindAny("PlayerStrap")!;
        Assert.Contains(CareerFixture.Role(game.Career.nextenemyid).name!.ToUpperInvariant(),
            opponentStrap.Find("Name")!.GetComponent<Label>()!.Text);

        // No frame runs between this write and the checks, so setting the time must itself apply
        // the sequence's poses and captions.
        c.director.time = 6f;
        Assert.True(opponentStrap.ActiveSelf);
        Assert.False(playerStrap.ActiveSelf);
        Assert.True(enemy.LocalPosition.Z > Arena.EnemyStart.Z + 3);

        c.director.time = 12f;
        Assert.Equal(Arena.EnemyStart, enemy.LocalPosition);
        Assert.Equal(180f, enemy.LocalEuler.Y);
        Assert.True(playerStrap.ActiveSelf);
        Assert.False(opponentStrap.ActiveSelf);

        c.director.time = 18.5f;
        Assert.Equal(Arena.PlayerStart, player.LocalPosition);
        Assert.Equal(0f, player.LocalEuler.Y);
        // The camera sits behind the player, looking down the boxers' line at the opponent.
        var cam = Camera.Main!.Transform;
        Assert.True(cam.Position.Z < player.Position.Z);
        // For a unit vector, a Z above 0.8 keeps the view within about 37 degrees of straight down
        // the line.
        Assert.True(cam.Forward.Z > 0.8f);
    }
}
