using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle;

/// <summary>The battle's speed and auto buttons, and what the preferences keep of them.</summary>
public sealed class BattlePlayerInputTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    BattlePlayerInput Input(EBattleSceneType sceneType)
    {
        var scene = BattleScene.Create();
        game.Add(scene.Node);
        var locator = scene.battleLocator;
        locator.Inject(new HandMadeBattleData { SceneType = sceneType }, null, null);
        locator.Inject(new BattleLoopManager.ManagedBattleContext(), null, new BattleTurnManager(locator));
        return locator.PlayerInput!;
    }

    [Fact]
    public void The_speed_button_goes_round_the_three_speeds_and_stores_each()
    {
        var input = Input(EBattleSceneType.Normal);
        var seen = new List<(EBattleSpeedSetting, int)>();
        for (var press = 0; press < 3; press++)
        {
            input.OnSpeedButton();
            seen.Add(
                (input.locator.BattleTime!.CurrentSpeedSetting, Preferences.Get(BattleTime.SAVED_SPEED_SETTING_KEY, -1))
            );
        }

        Assert.Equal(
            [
                (EBattleSpeedSetting.Fast, (int)EBattleSpeedSetting.Fast),
                (EBattleSpeedSetting.VeryFast, (int)EBattleSpeedSetting.VeryFast),
                (EBattleSpeedSetting.Default, (int)EBattleSpeedSetting.Default),
            ],
            seen
        );
    }

    [Theory]
    [InlineData(EBattleSceneType.Normal, 0)]
    [InlineData(EBattleSceneType.Story, -1)]
    public void The_auto_button_pressed_twice_is_off_again_keeps_the_screen_awake_meanwhile_and_a_story_battle_stores_nothing(
        EBattleSceneType sceneType,
        int stored
    )
    {
        var input = Input(sceneType);
        var states = new List<bool>();
        using var watch = input.AutoModeState.Subscribe(states.Add);

        input.OnAutoplayButton();
        var keptAwake = Application.KeepsScreenAwake;
        input.OnAutoplayButton();

        Assert.Equal([false, true, false], states);
        // Auto mode holds off the screen's sleep, and gives it back when it is switched off.
        Assert.Equal((true, false), (keptAwake, Application.KeepsScreenAwake));
        Assert.Equal(stored, Preferences.Get(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, -1));
    }
}
