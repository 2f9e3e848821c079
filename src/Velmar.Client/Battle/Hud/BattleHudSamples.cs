using Velmar.Battles;
using Velmar.Sounds;

namespace Velmar.Debugging;

/// <summary>The battle HUD and its set pieces over a battle on its field, fought by hand.</summary>
sealed class BattleHudSamples : ISampleSet
{
    /// <summary>The kind of the lead's first skill, on its key once the battle has come in and asks for a command.</summary>
    const string Ready = "Attack";

    public IEnumerable<Sample> Samples =>
        [
            new(nameof(Battle2dPresenter), () => Show(choosing: false))
            {
                BestSeenAfter = 1.5f,
                ReadyWhenShown = Ready,
            },
            new(nameof(CommandSelect), () => Show(choosing: true, aims: true))
            {
                BestSeenAfter = 1.5f,
                ReadyWhenShown = Ready,
            },
            new(nameof(TargetUnitSelect), ShowTargets) { BestSeenAfter = 2.5f, ReadyWhenShown = Ready },
            new(nameof(NextWavePerformer), ShowWave) { BestSeenAfter = 2.2f, ReadyWhenShown = Ready },
            new(nameof(WinEffectPerformer), ShowVictory) { BestSeenAfter = 2.5f, ReadyWhenShown = Ready },
            new(nameof(LoseEffectPerformer), ShowDefeat) { BestSeenAfter = 3, ReadyWhenShown = Ready },
            new(nameof(CutInCommandSkillPerformer), ShowExtraSkillCutIn)
            {
                BestSeenAfter = 1.2f,
                ReadyWhenShown = Ready,
            },
            new(nameof(AnimatedCutInPerformer), ShowCounterattackCutIn) { BestSeenAfter = 1, ReadyWhenShown = Ready },
        ];

    /// <summary>The hand-fought battle on its field, at its first player's turn, a few blows in.</summary>
    /// <param name="aims">Whether the player, choosing a command, has aimed at the other enemy.</param>
    static async Task<(Battle2dPresenter Hud, BattleLocator Locator)> Show(bool choosing, bool aims = false)
    {
        var scene = await BattleSceneSamples.Show(BattleSceneSamples.HandFought, auto: false, fullGauges: false);
        var (hud, locator) = (scene.battle2dPresenter!, scene.battleLocator);
        // The field has come in, the units have dropped in, and the first command is asked for.
        var context = (BattleLoopManager.ManagedBattleContext)locator.BattleContext!;
        await Wait.Until(() => context.IsInputStandby.CurrentValue);

        // A few blows: one enemy hurt, one player low, the special gauges filling.
        Hurt(locator, EUnitPosition.Enemy1, 0.45f);
        Hurt(locator, EUnitPosition.Player2, 0.8f);
        Hurt(locator, EUnitPosition.Player3, 0.3f);
        foreach (var (position, gauge) in Gauges)
            locator.CharacterManager.GetArvAtPosition(position)?.RageState.AffectDirectRageValue(gauge, locator);
        // The lead's last blows landed as a combo, the third reaching a new stage of hits. No enemy has fallen yet,
        // so nothing has dropped.
        if (!choosing && hud.GetUiPresenter(EUnitPosition.Player1) is UnitUiPresenter lead)
            lead.PlayComboText([new(0.6f, false, 1), new(0.8f, false, 1), new(1.0f, true, 1)]);
        // The player aims at the unhurt enemy, which is weak to the lead's attacks, as a tap on its plate does: the
        // marker and the gold frame go over to it, and each key says how it would strike.
        if (aims)
        {
            context.SetPlayerAutoTargetEnemy(locator, context.ActingArv, EUnitPosition.Enemy2);
            hud.UpdateAutoTarget(true);
        }
        return (hud, locator);
    }

    static readonly (EUnitPosition, float)[] Gauges =
    [
        (EUnitPosition.Player1, 100),
        (EUnitPosition.Player2, 60),
        (EUnitPosition.Player3, 30),
    ];

    static async Task ShowTargets()
    {
        var (_, locator) = await Show(choosing: true);
        await Wait.Seconds(0.6f);
        var normal = locator.CommandSelect!.SkillButtons.First(button =>
            button.SkillType == ECommandSkillType.SkillNormal
        );
        await locator.CommandSelect.LongTapHandler(normal);
    }

    /// <summary>
    /// The first wave cleared and the second come in, as a battle moves on: its foes on the field, every player back on
    /// it and flying on from the last one under the wave's banner.
    /// </summary>
    static async Task ShowWave()
    {
        var (hud, locator) = await Show(choosing: false);
        LeaveInput(hud, locator);
        await Fell(locator, locator.CharacterManager.AllEnemiesPosition());
        var context = (BattleLoopManager.ManagedBattleContext)locator.BattleContext!;
        context.AdvanceWave();
        var roster = locator.CharacterManager;
        await roster.SetupEnemiesForCurrentWave();
        roster.ShowAllPlayers();
        roster.ShowAllEnemies();
        locator.CameraDriver?.ChangeState(ECameraState.SceneStart);
        Scope.Current.Start(() =>
            NextWaveSequence.PlayWaveMove(
                locator,
                locator.Presenter3d!.Layout!,
                () => locator.NextWavePerformer!.Play(locator)
            )
        );
    }

    /// <summary>The Watch's lead pilot cutting in for its extra skill, once the battle's pictures are held.</summary>
    static async Task ShowExtraSkillCutIn()
    {
        var (hud, locator) = await Show(choosing: false);
        LeaveInput(hud, locator);
        var context = (BattleLoopManager.ManagedBattleContext)locator.BattleContext!;
        context.ActingArv = EUnitPosition.Player1;
        context.TargetArv = [EUnitPosition.Enemy1];
        // The command in hand is the special skill, whose line the band shows, as it does in a battle.
        context.CurrentCommand = new([EUnitPosition.Enemy1], ECommandSkillType.SkillExtra, 0, EWeaponAttribute.None);
        // The pilot's line comes with the voice that says it: without the game's sound a cut-in shows its plate empty.
        if (SoundManager.IsNull)
            Scenes.Persistent.Add(new SoundManager().Node);
        Scope.Current.Start(() =>
            locator.ExSkillPerformer!.Play(locator, EUnitPosition.Player1, EActiveSkillType.Damage)
        );
    }

    /// <summary>The lead pilot striking back, its band in.</summary>
    static async Task ShowCounterattackCutIn()
    {
        var (hud, locator) = await Show(choosing: false);
        LeaveInput(hud, locator);
        Scope.Current.Start(() => locator.CounterAttackPerformer!.Play(locator, EUnitPosition.Player1));
    }

    /// <summary>The battle won: every enemy down, the lead strikes its pose on the field, under the victory overlay.</summary>
    static async Task ShowVictory()
    {
        var (hud, locator) = await Show(choosing: false);
        await Fell(locator, locator.CharacterManager.AllEnemiesPosition());
        EndBattle(hud, locator);
        await new WinSequence(EUnitPosition.Player1).PlayWinPose(locator);
    }

    /// <summary>The battle lost: every player unit down, the defeat overlay over the field.</summary>
    static async Task ShowDefeat()
    {
        var (hud, locator) = await Show(choosing: false);
        await Fell(locator, locator.CharacterManager.AllPlayersPosition());
        EndBattle(hud, locator);
        await LoseSequence.PlayDefeat(locator, pvpResult: null);
    }

    /// <summary>What a battle's end does before its set piece: no more commands, and the HUD away.</summary>
    static void EndBattle(Battle2dPresenter hud, BattleLocator locator)
    {
        locator.PlayerInput!.EndGame();
        LeaveInput(hud, locator);
        hud.HideButtons();
        hud.HideResultUiGroups();
    }

    /// <summary>Downs the units at these places; the fallen blow up and leave the field, as they do in a battle.</summary>
    static async Task Fell(BattleLocator locator, IEnumerable<EUnitPosition> positions)
    {
        foreach (var position in positions)
            Hurt(locator, position, 1);
        await new CheckDeadUnitsSequence().Play(locator);
    }

    /// <summary>
    /// What a battle does once a command is chosen: it no longer waits for one, and the command panel, the HUD and the
    /// marker over the enemy that would be struck go.
    /// </summary>
    static void LeaveInput(Battle2dPresenter hud, BattleLocator locator)
    {
        ((BattleLoopManager.ManagedBattleContext)locator.BattleContext!).SetInputStandby(false);
        hud.HideAutoTargetFrame();
        locator.CommandSelect?.Hide();
        hud.HideHud();
    }

    static void Hurt(BattleLocator locator, EUnitPosition position, float share)
    {
        if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
            return;
        var damage = (int)(unit.State.CurrentMaxHp.CurrentValue * share);
        unit.State.AffectHp(-damage, locator, false);
    }
}
