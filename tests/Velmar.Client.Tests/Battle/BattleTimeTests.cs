/*
 * Drives BattleTime frame by frame through a TestGame and checks its speed setting, delays,
 * elapsed time and hit slow-down. The tests change the clock through the spawned instance but read
 * much of it from static members, which outlive a test, so the constructor resets the count. Steps
 * behave as sixtieths of a second.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public sealed class BattleTimeTests : IDisposable
{
    readonly TestGame game = new();
    readonly BattleTime time;

    public BattleTimeTests()
    {
        time = game.Spawn(new BattleTime());
        game.Step();
        // A battle that an earlier test started leaves the clock counting; each test counts from here.
        BattleTime.ResetElapsedTime();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_speed_choice_is_stored_and_restored()
    {
        Assert.Equal(EBattleSpeedSetting.Default, time.RestoreSettingFromPreferences());
        Assert.Equal(1.0f, time.SpeedMultiplier);

        // VeryFast gives 1.6 and is stored as the number 3. The later change to Fast is not
        // stored, so a new instance still restores VeryFast.
        time.ChangeSpeedSetting(EBattleSpeedSetting.VeryFast, updatePreferences: true);
        game.Step();
        Assert.Equal(1.6f, BattleTime.CurrentSpeed);
        Assert.Equal(3, Preferences.Get(BattleTime.SAVED_SPEED_SETTING_KEY, 0));

        time.ChangeSpeedSetting(EBattleSpeedSetting.Fast, updatePreferences: false);
        Assert.Equal(EBattleSpeedSetting.VeryFast, new BattleTime().RestoreSettingFromPreferences());
    }

    [Fact]
    public void Delays_run_on_battle_time_and_stop_while_paused()
    {
        // A zero delay is complete on return; even a tiny positive one has to wait for a step.
        Assert.True(BattleTime.Delay(0).IsCompleted);
        var short_ = BattleTime.Delay(0.0001f);
        Assert.False(short_.IsCompleted);
        game.Step();
        Assert.True(short_.IsCompleted);

        var second = BattleTime.Delay(1);
        game.Step(30);
        // The 120 paused frames add nothing: 30 frames before and 31 after make up the second,
        // with one to spare.
        time.Suspend();
        game.Step(120);
        Assert.False(second.IsCompleted);
        time.Resume();
        game.Step(31);
        Assert.True(second.IsCompleted);
    }

    [Fact]
    public void A_wait_of_a_battle_that_is_left_ends_there_and_not_with_the_next_battle()
    {
        // Left while paused, from the battle's menu: the old clock stands still for good.
        var stale = BattleTime.Delay(1);
        // Pausing first matters: a stopped clock could never finish the wait, so only the node's
        // destruction can end it, by cancelling.
        time.Suspend();
        game.Step();
        time.Node.Destroy();
        game.Step(2);
        Assert.True(stale.IsCanceled);

        game.Spawn(new BattleTime());
        var fresh = BattleTime.Delay(1);
        game.Step(62);
        Assert.True(fresh.IsCompletedSuccessfully);
    }

    [Fact]
    public void Elapsed_time_counts_frames_whatever_the_speed()
    {
        // The started flag outlives a battle, so an earlier one may have counted the set-up frame.
        BattleTime.OnStarted();
        BattleTime.ResetElapsedTime();
        time.ChangeSpeedSetting(EBattleSpeedSetting.VeryFast, updatePreferences: false);
        time.Suspend();
        // Sixty frames make one second despite the pause and the 1.6 speed, while the battle's own
        // delta stays 0.
        game.Step(60);
        Assert.Equal(1f, BattleTime.ElapsedTime, 3);
        Assert.Equal(0, BattleTime.DeltaTime);
    }

    [Fact]
    public void A_hit_slow_down_follows_its_curve_on_ordinary_time()
    {
        time.ChangeSpeedSetting(EBattleSpeedSetting.Fast, updatePreferences: false);
        time.HitSlow(0, 0.3f, Curve.Linear(0.2f, 1f));
        game.Step(2);
        // The curve multiplies the chosen speed, so the bounds are 0.26 and 1.3. Its 0.3 seconds
        // last about 18 frames, well within the 30 that follow.
        Assert.InRange(BattleTime.CurrentSpeed, 0.2f * 1.3f, 1.3f);
        game.Step(30);
        Assert.Equal(1.3f, BattleTime.CurrentSpeed);
    }

    /// <summary>Hits of one attack land close together: the later slow-down takes over, and the first one's end spoils nothing.</summary>
    [Fact]
    public void A_hit_slow_down_that_lands_during_another_takes_over()
    {
        time.HitSlow(0, 0.3f, Curve.Linear(0.2f, 1f));
        game.Step(6);
        time.HitSlow(0, 0.3f, Curve.Linear(0.5f, 1f));
        game.Step(2);
        // Two of 18 frames into the second curve the speed is about 0.5 + 0.5 × 2/18 = 0.56.
        // Multiplying both curves together would give about 0.31, below the range.
        Assert.InRange(BattleTime.CurrentSpeed, 0.5f, 0.6f);
        game.Step(30);
        Assert.Equal(1f, BattleTime.CurrentSpeed);
    }
}
