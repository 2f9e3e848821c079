/*
 * Drives the BattlePlayerInput of a scene that is never initialized or played, and checks what its
 * buttons, its automatic-round setup and the back key do to the clock, the menu and the stored
 * preferences. Each test calls Input, which injects just enough into the scene's locator, and then
 * presses buttons or changes the battle context through that same locator. Preferences, SaveData,
 * Application and DialogManager are reached through static members, so the tests read results from
 * there and not only from the input object.
 */
using System.Reflection;
using Velmar.Battles;
using Velmar.Client.Tests.Ui;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Client.Tests.Battle;

/// <summary>The battle's speed and auto buttons, and what the preferences keep of them.</summary>
public sealed class BattlePlayerInputTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Injects in two steps: first the battle data, which carries the scene type, then the context
    /// with a turn manager built on the same locator. The null arguments stand for services that
    /// these tests do not reach.
    /// </summary>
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
            // Reads the clock and the preference after each press, so a press that changed the
            // speed without storing it would show as -1 or as the value of the press before.
            seen.Add(
                (input.locator.BattleTime!.CurrentSpeedSetting, Preferences.Get(BattleTime.SAVED_SPEED_SETTING_KEY, -1))
            );
        }

        // The first press gives Fast, so the clock starts at Default, and the third press wraps
        // round to it.
        Assert.Equal(
            [
                (EBattleSpeedSetting.Fast, (int)EBattleSpeedSetting.Fast),
                (EBattleSpeedSetting.VeryFast, (int)EBattleSpeedSetting.VeryFast),
                (EBattleSpeedSetting.Default, (int)EBattleSpeedSetting.Default),
            ],
            seen
        );
    }

    /// <summary>
    /// After on and off, a normal battle leaves 0 stored. A story battle leaves the key unset, so
    /// the fallback of -1 comes back.
    /// </summary>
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
        // Subscribing delivers the current value at once, which is why the list starts with false
        // before any press.
        using var watch = input.AutoModeState.Subscribe(states.Add);

        input.OnAutoplayButton();
        // Must be read between the presses, since the second one gives the sleep setting back.
        var keptAwake = Application.KeepsScreenAwake;
        input.OnAutoplayButton();

        Assert.Equal([false, true, false], states);
        // Auto mode holds off the screen's sleep, and gives it back when it is switched off.
        Assert.Equal((true, false), (keptAwake, Application.KeepsScreenAwake));
        Assert.Equal(stored, Preferences.Get(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, -1));
    }

    [Fact]
    public void An_automatic_round_counts_its_round_turns_auto_on_for_good_and_plays_at_the_rounds_speed()
    {
        var setting = new AutoRoundSetting(SaveData.Instance);
        setting.SetAutoRound(true);
        setting.SetSpeedSetting((int)EBattleSpeedSetting.VeryFast);
        // The input is handed neither the setting nor the record below, so both must be in
        // SaveData.Instance before SetupAutoRound looks for them.
        setting.SaveSetting();
        var record = new AutoRoundResultSaveData(SaveData.Instance);
        var repository = new BattleRepository(FakeServer.Offline());
        record.Initialize(5, [], Velmar.Quests.QuestType.MainQuest, 101, null, repository);
        // Two finished rounds out of five make the running one the third, hence "3/5" below.
        record.UpdateRound(repository, 0, [], null, null);
        record.UpdateRound(repository, 0, [], null, null);
        var input = Input(EBattleSceneType.Normal);
        input.autoRoundInfo = new Node();
        // Starts hidden, so that finding it active afterwards proves that the setup showed it.
        input.autoRoundInfo.IsActive = false;
        input.autoRoundText = new Label();
        input.autoplayButton = new RectNode().Add(new ButtonComponent());

        input.SetupAutoRound();

        Assert.True(input.IsAutoRound);
        Assert.Equal("3/5", input.autoRoundText.Text);
        Assert.True(input.autoRoundInfo.IsActive);
        Assert.False(input.autoplayButton!.Node.IsActive);
        Assert.True(input.AutoModeState.CurrentValue);
        Assert.Equal(EBattleSpeedSetting.VeryFast, input.locator.BattleTime!.CurrentSpeedSetting);
        Assert.Equal((int)EBattleSpeedSetting.VeryFast, Preferences.Get(BattleTime.SAVED_SPEED_SETTING_KEY, -1));
    }

    [Theory]
    [InlineData(EBattleSceneType.Normal, EAttackResultState.NoUnitsDefeated, true)]
    [InlineData(EBattleSceneType.Pvp, EAttackResultState.NoUnitsDefeated, true)]
    [InlineData(EBattleSceneType.Normal, EAttackResultState.PlayerVictory, false)]
    [InlineData(EBattleSceneType.Normal, EAttackResultState.PlayerDefeated, false)]
    public void The_back_key_opens_the_menu_until_the_battle_is_decided(
        EBattleSceneType sceneType,
        EAttackResultState result,
        bool opens
    )
    {
        var keys = game.Spawn(new AndroidBackKeyManager());
        game.Spawn(new DialogManager()).SetAsset(DispatchProxy.Create<Stowmere.IAssetManager, OverlayTest.SlowViews>());
        var input = Input(sceneType);
        input.locator.BattleContext!.AttackResult = result;

        var handled = game.Run(keys.BackKeyAction!());

        // The key counts as handled even when the battle is decided and no menu opens.
        Assert.True(handled);
        Assert.Equal(opens, DialogManager.Instance.IsShow);
        // An open menu holds the battle clock at multiplier 0; without one it stays at 1.
        Assert.Equal(opens ? 0f : 1f, input.locator.BattleTime!.PauseMultiplier);
    }
}
