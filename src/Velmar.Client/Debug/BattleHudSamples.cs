/*
 * Puts a hand-made battle on screen and opens one view of it per sample. Show builds the locator,
 * HUD, context and data, loads them as a scene and brings on the first wave; each sample runs it
 * first, then starts its own view on the result. The locator is the shared state through which
 * units, performers and input are reached, so a sample may use them only after Show has completed.
 * Many animations are started with Forget, so a sample's task can end while they still play.
 */
using Velmar.Battles;

namespace Velmar.Debugging;

/// <summary>The battle HUD over a made-up battle: the Watch against a story quest's first wave.</summary>
sealed class BattleHudSamples : ISampleSet
{
    /// <summary>
    /// The two constants share a value but are ids of different kinds: this one picks a fixed deck,
    /// the next a wave group, so either can change alone.
    /// </summary>
    const int Watch = 101;
    const int FirstQuest = 101;

    public IEnumerable<Sample> Samples =>
        [
            new(nameof(Battle2dPresenter), () => Show(choosing: false)) { BestSeenAfter = 2.5f },
            new(nameof(CommandSelect), () => Show(choosing: true)) { BestSeenAfter = 2.5f },
            new(nameof(TargetUnitSelect), ShowTargets) { BestSeenAfter = 2.5f },
            new(nameof(NextWavePerformer), ShowWave) { BestSeenAfter = 1.7f },
            new(nameof(WinEffectPerformer), ShowVictory) { BestSeenAfter = 2.5f },
            new(nameof(LoseEffectPerformer), ShowDefeat) { BestSeenAfter = 2.5f },
            new(nameof(CutInCommandSkillPerformer), ShowExtraSkillCutIn) { BestSeenAfter = 7 },
            new(nameof(AnimatedCutInPerformer), ShowCounterattackCutIn) { BestSeenAfter = 6.5f },
        ];

    /// <summary>A battle at its first player's turn, a few blows in.</summary>
    /// <param name="withAssets">Holds the battle's assets as a battle does, for the views that show its pictures.</param>
    static async Task<(Battle2dPresenter Hud, BattleLocator Locator)> Show(bool choosing, bool withAssets = false)
    {
        await Sample.SetStage();
        var hud = new Battle2dPresenter();
        var locatorNode = new Node("Battle");
        var locator = locatorNode.Add(new BattleLocator());
        locator.BattleTime = locatorNode.Add(new BattleTime());
        var input = new BattlePlayerInput { locator = locator };
        hud.ConnectInput(input);
        locatorNode.Add(input);
        locator.PlayerInput = input;
        hud.Attach(locator);
        // The battle node joins the HUD under one root, so both belong to the scene loaded next.
        var root = Pane(Surface.Backdrop, hud.Node.Fill()).With(new Canvas()).Named("Sample");
        root.AddChild(locatorNode);
        Scenes.Load(choosing ? nameof(CommandSelect) : nameof(Battle2dPresenter), root);
        await Wait.NextFrame();

        var data = new HandMadeBattleData
        {
            PlayerUnits = BattleUnitFactory.CreateFromFixedDeckId(Watch),
            EnemyWaves = BattleSceneDataFactory.EnemyWaveDataFromWaveGroupId(FirstQuest),
        };
        var context = new BattleLoopManager.ManagedBattleContext();
        // Both Inject calls must come before PrepareAfterInject: the first hands over the data
        // and, only when asked for, an asset manager; the second the context and the turn manager.
        locator.Inject(data, withAssets ? AssetManagerUtility.CreateAssetManager() : null, null);
        locator.Inject(context, null, new BattleTurnManager(locator));
        await locator.PrepareAfterInject(isReset: false);
        // The wave is set before SetupEnemiesForCurrentWave, which depends on there being a
        // current one.
        context.SetToFirstWave();
        await locator.CharacterManager.LoadPlayers();
        await hud.Initialize(false);
        await locator.CharacterManager.SetupEnemiesForCurrentWave();
        hud.ShowCounters(1, data.NormalWavesCount, 1);
        hud.ShowHud();
        // The fades run side by side, and the steps below wait until both have ended.
        await Task.WhenAll(locator.UnitUiPerformer!.FadeIn(), locator.EnemyUiPerformer!.FadeIn());
        // The roster's sequence of positions serves as the turn order: its first entry becomes the
        // acting unit, and an empty roster would throw on the next line.
        var order = locator.CharacterManager.AllPlayersAndEnemiesPosition().ToArray();
        context.ActingArv = order[0];
        locator.TurnDisplay!.DisplayNextTurn(order, locator).Forget();
        locator.TurnDisplay.AdvanceUnit(locator).Forget();
        hud.UpdateUnitLayoutGroup(true);

        // A few blows: one enemy hurt, one player low, the special gauges filling.
        Hurt(locator, EUnitPosition.Enemy1, 0.45f);
        Hurt(locator, EUnitPosition.Player2, 0.8f);
        Hurt(locator, EUnitPosition.Player3, 0.3f);
        if (!choosing)
        {
            locator.DropItemCountPerformer!.Initialize(locator);
            locator.DropItemCountPerformer.Run(2, 0, 1, 0);
            // The lead's last blows landed as a combo, the third reaching a new stage of hits.
            if (hud.GetUiPresenter(EUnitPosition.Player1) is UnitUiPresenter lead)
                lead.PlayComboText([new(0.6f, 1, false), new(0.8f, 1, false), new(1.0f, 1, true)]);
        }
        if (choosing)
        {
            // Standby is set before a command is asked for. GetNextCommand is not awaited, so Show
            // returns to its caller without waiting for the player to choose.
            context.SetInputStandby(true);
            locator.CommandSelect!.GetNextCommand(locator).Forget();
        }
        return (hud, locator);
    }

    /// <summary>
    /// Reaches target selection through the long tap handler of the normal skill's button, which
    /// needs the command choice that Show opens when choosing is true.
    /// </summary>
    static async Task ShowTargets()
    {
        var (_, locator) = await Show(choosing: true);
        // GetNextCommand was left running by Show, so this pause gives it time before its buttons
        // are searched; First throws if no normal skill button is among them.
        await Wait.Seconds(0.6f);
        var normal = locator.CommandSelect!.SkillButtons.First(button =>
            button.SkillType == ECommandSkillType.SkillNormal
        );
        await locator.CommandSelect.LongTapHandler(normal);
    }

    static async Task ShowWave()
    {
        var (hud, locator) = await Show(choosing: false);
        hud.HideHud();
        await Wait.Seconds(0.6f);
        locator.NextWavePerformer!.PlayAnimationAsync(2, 3).Forget();
    }

    /// <summary>The Watch's lead pilot cutting in for its extra skill, once the battle's pictures are held.</summary>
    static async Task ShowExtraSkillCutIn()
    {
        var (hud, locator) = await Show(choosing: false, withAssets: true);
        hud.HideHud();
        // The cast holds because Show injected a ManagedBattleContext. The acting unit Show picked
        // is then replaced, so that the actor, target and command agree with the skill played
        // below.
        var context = (BattleLoopManager.ManagedBattleContext)locator.BattleContext!;
        context.ActingArv = EUnitPosition.Player1;
        context.TargetArv = [EUnitPosition.Enemy1];
        // The band names the skill of the command in hand, as it does in a battle.
        context.CurrentCommand = new([EUnitPosition.Enemy1], ECommandSkillType.SkillExtra, 0, EWeaponAttribute.None);
        locator.ExSkillPerformer!.Play(locator, EUnitPosition.Player1, EActiveSkillType.Damage).Forget();
    }

    /// <summary>The lead pilot striking back, its band in.</summary>
    static async Task ShowCounterattackCutIn()
    {
        var (hud, locator) = await Show(choosing: false, withAssets: true);
        hud.HideHud();
        locator.CounterAttackPerformer!.Play(locator, EUnitPosition.Player1).Forget();
    }

    static async Task ShowVictory()
    {
        var (hud, _) = await Show(choosing: false);
        hud.HideHud();
        hud.HideResultUiGroups();
        // The performer is made here rather than taken from the locator, and is placed on the
        // HUD's canvas before Init and Begin run.
        var victory = new WinEffectPerformer();
        hud.UiCanvas.AddChild(victory.Node.Fill());
        victory.Init();
        await victory.Begin(0.3f);
    }

    static async Task ShowDefeat()
    {
        var (hud, _) = await Show(choosing: false);
        hud.HideHud();
        hud.HideResultUiGroups();
        // Follows the same order as the victory sample: onto the canvas, then Init, then Begin.
        var defeat = new LoseEffectPerformer();
        hud.UiCanvas.AddChild(defeat.Node.Fill());
        defeat.Init();
        await defeat.Begin(0.3f);
    }

    /// <summary>
    /// Takes a share of a unit's maximum HP as damage, and does nothing when the position is empty.
    /// </summary>
    static void Hurt(BattleLocator locator, EUnitPosition position, float share)
    {
        if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
            return;
        // The share is of maximum HP, not of what is left, and the cast drops the fraction: 0.45
        // of 1001 is 450.45, so 450.
        var damage = (int)(unit.State.CurrentMaxHp.CurrentValue * share);
        // AffectHp takes a signed change, so damage is passed as a negative number.
        unit.State.AffectHp(-damage, locator, false);
    }
}
