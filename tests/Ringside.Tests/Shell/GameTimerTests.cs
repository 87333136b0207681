/*
 * Checks the timer behind the reward countdown and gym training, including what is kept in the
 * preferences between runs. The state is static, so tests set the fields directly and either call
 * SubTime for a single tick or let the host run. StartTraining begins a countdown, the tick that
 * ends it raises cangettraining, and GetTraining adds the point and clears the flags. Tests that
 * restart the game share one temporary data folder between hosts.
 */
using Ringside.Data;
using Ringside.Hub;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Shell;

[Collection("Game")]
public sealed class GameTimerTests
{
    [Fact]
    public void First_start_without_keys_is_at_0_00_and_the_reward_is_ready_on_the_first_tick()
    {
        // With no stored keys the countdown starts at 0:00, but the ready flag is raised by a tick
        // and not by the start, hence the check on both sides of the two frames.
        using var host = TestGame.Start(frameSeconds: 0.05f);
        Assert.Equal((0, 0), (GameTimer.min, GameTimer.second));
        Assert.False(GameTimer.cangetreward);
        host.RunFrames(2);
        Assert.True(GameTimer.cangetreward);
    }

    [Fact]
    public void Countdown_goes_from_10_01_to_9_59_and_survives_a_scene_load()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        host.RunFrames(2);
        var timer = host.Get<GameTimer>()!;
        GameTimer.min = 10;
        GameTimer.second = 1;
        // One tick at second 1 borrows from the minute at once: 10:01 becomes 9:59 and 10:00 is
        // skipped. The new values are stored in the same tick.
        timer.SubTime();
        Assert.Equal((9, 59), (GameTimer.min, GameTimer.second));
        Assert.Equal(9, host.Process.Prefs.GetInt("min"));
        Assert.Equal(59, host.Process.Prefs.GetInt("second"));

        GameTimer.ReSetTime();
        Assert.False(GameTimer.cangetreward);
        // The reset starts at 10:30. The scene load and three more seconds leave a few ticks of
        // play, so a range is accepted, while the same timer object must still be there.
        host.RunUntil(() => host.Scene != "LoadScene", 3f);
        host.RunSeconds(3f);
        Assert.Same(timer, host.Get<GameTimer>());
        Assert.Equal(10, GameTimer.min);
        Assert.InRange(GameTimer.second, 24, 28);
    }

    [Fact]
    public void Training_resumes_from_the_last_stored_multiple_of_ten_seconds()
    {
        using var dir = new TempDir();
        TestGame.SeedReturningPlayer(dir.Path);
        // The inner block disposes the first host before the second one opens the same data
        // folder.
        using (var first = TestGame.Start(dataDir: dir.Path, frameSeconds: 0.05f))
        {
            GameTimer.StartTraining(TrainingType.Stamina);
            first.RunSeconds(13.5f);
            // About 13 ticks have gone, from 1800 to around 1787, but the stored value moves only
            // at multiples of ten. A restart therefore resumes at 1790 and gives back up to nine
            // seconds.
            Assert.InRange(GameTimer.trainingtimer, 1786, 1788);
            Assert.Equal(1790, first.Process.Prefs.GetInt("trainingtimer"));
        }
        using var again = TestGame.Start(dataDir: dir.Path, frameSeconds: 0.05f);
        Assert.True(GameTimer.training);
        Assert.Equal(TrainingType.Stamina, GameTimer.type);
        Assert.Equal(1790, GameTimer.trainingtimer);
    }

    [Fact]
    public void Finished_training_waits_and_collecting_raises_the_attribute_but_never_past_100()
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        host.RunFrames(2);
        var timer = host.Get<GameTimer>()!;
        var player = PlayerInfo.playerinfo!;
        GameTimer.StartTraining(TrainingType.Strength);
        // With one second left, a single SubTime finishes the training: it stops running and waits
        // to be collected.
        GameTimer.trainingtimer = 1;
        timer.SubTime();
        Assert.True(GameTimer.cangettraining);
        Assert.False(GameTimer.training);
        Assert.Equal(1, host.Process.Prefs.GetInt("cangettraining"));

        int before = player.basestrength;
        GameTimer.GetTraining();
        Assert.Equal(before + 1, player.basestrength);
        Assert.False(GameTimer.cangettraining);
        // At 100 the training can still be started and collected, but the attribute does not move.
        player.basestrength = 100;
        GameTimer.StartTraining(TrainingType.Strength);
        GameTimer.GetTraining();
        Assert.Equal(100, player.basestrength);
    }

    [Theory]
    [InlineData(TrainingType.Strength, 99, 100)]
    [InlineData(TrainingType.Stamina, 99, 100)]
    [InlineData(TrainingType.Stamina, 100, 100)]
    [InlineData(TrainingType.Health, 99, 100)]
    [InlineData(TrainingType.Health, 100, 100)]
    public void Collecting_raises_only_the_trained_attribute_up_to_100(TrainingType trained, int from, int expected)
    {
        using var host = TestGame.Start(frameSeconds: 0.05f);
        host.RunFrames(2);
        var player = PlayerInfo.playerinfo!;
        (player.basestrength, player.basestamina, player.basehealth) = (from, from, from);
        // Collecting straight after the start works here, as GetTraining does not wait for the
        // countdown to end.
        GameTimer.StartTraining(trained);
        GameTimer.GetTraining();
        int Of(TrainingType t) => t switch
        {
            TrainingType.Strength => player.basestrength,
            TrainingType.Stamina => player.basestamina,
            _ => player.basehealth,
        };
        // The untrained two must keep their start value: with Stamina from 99, stamina is 100
        // while strength and health stay at 99.
        foreach (var t in new[] { TrainingType.Strength, TrainingType.Stamina, TrainingType.Health })
            Assert.Equal(t == trained ? expected : from, Of(t));
    }

    [Fact]
    public void Starting_and_collecting_a_training_and_a_spin_are_stored_at_once()
    {
        using var dir = new TempDir();
        TestGame.SeedReturningPlayer(dir.Path);
        using var host = TestGame.Start(dataDir: dir.Path, frameSeconds: 0.05f);
        host.RunFrames(2);
        var timer = host.Get<GameTimer>()!;
        var prefs = host.Process.Prefs;
        (int, int, int, int) Stored() => (prefs.GetInt(PrefKeys.Training), prefs.GetInt(PrefKeys.CanGetTraining),
            prefs.GetInt(PrefKeys.TrainingTimer), prefs.GetInt(PrefKeys.TrainingType));

        // A finished training of another kind no longer waits once a new one starts.
        GameTimer.cangettraining = true;
        GameTimer.StartTraining(TrainingType.Health);
        Assert.False(GameTimer.cangettraining);
        // The tuple holds the running flag, the waiting flag, the seconds left and the type. They
        // are read from the preferences with no tick in between, so the start itself must have
        // stored them.
        Assert.Equal((1, 0, GameTimer.TrainingSeconds, (int)TrainingType.Health), Stored());

        GameTimer.trainingtimer = 1;
        timer.SubTime();
        // Read just before collecting, to compare with the value in the saved file.
        int health = PlayerInfo.playerinfo!.basehealth;
        GameTimer.GetTraining();
        Assert.Equal((0, 0), (Stored().Item1, Stored().Item2));
        // The raised attribute is in the boxer document on disk, not only in memory.
        var saved = System.Xml.Linq.XDocument.Load(Path.Combine(dir.Path, "RoleInfoXml.xml")).Root!.Elements()
            .Single(e => (string?)e.Attribute("id") == "1001");
        Assert.Equal(health + 1, (int)saved.Attribute("basehealth")!);

        // A spin restarts the stored countdown too, so a quit right after it cannot bring a free spin back.
        GameTimer.ReSetTime();
        Assert.Equal((GameTimer.ResetMinutes, GameTimer.ResetSeconds), (prefs.GetInt(PrefKeys.Min), prefs.GetInt(PrefKeys.Second)));
    }

    [Fact]
    public void Wiped_store_of_an_older_version_leaves_no_training_or_countdown_behind()
    {
        using var dir = new TempDir();
        TestGame.SeedPrefs(dir.Path, p =>
        {
            // The old version number causes the stored keys to be wiped at start, so the seeded
            // 900 s of training and the 7:12 countdown must all read as zero.
            p.SetInt("versionid", 20140101);
            p.SetInt("training", 1);
            p.SetInt("trainingtimer", 900);
            p.SetInt("min", 7);
            p.SetInt("second", 12);
        });
        using var host = TestGame.Start(dataDir: dir.Path);
        Assert.False(GameTimer.training);
        Assert.Equal((0, 0, 0), (GameTimer.min, GameTimer.second, GameTimer.trainingtimer));
    }
}
