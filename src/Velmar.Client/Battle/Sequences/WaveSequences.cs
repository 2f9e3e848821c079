using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle's opening: the music starts, and the players drop onto the field in their sortie timeline, begun in slow
/// motion, with the leader's cut-in. A resumed battle picks its music up again and goes straight to its field.
/// </summary>
public sealed class StartSequence : BattleSequence
{
    /// <summary>Engine seconds of the opening's slow start.</summary>
    const double SlowStartSeconds = 1.5;

    public override async Task Play(BattleLocator locator)
    {
        var data = locator.BattleData!;
        if (string.IsNullOrEmpty(data.RestoredBgmData))
            locator.BattleBgmData?.CheckBgm(locator, null, beforeAction: false);
        else
            locator.BattleBgmData?.RestoreSerializedState(data.RestoredBgmData, locator);
        var manipulator = locator.Manipulator!;
        // A battle resumed past its opening, or whose opening the script skips, has no opening to tell of.
        if (data.RestoredFromWave >= 1 || manipulator.ShouldSkipAnimation(ESkippableAnimation.Start, locator))
        {
            locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
            EndTimelineView(locator);
            return;
        }
        // Without a view the opening counts as played.
        if (locator.Presenter3d?.Layout is null)
        {
            locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
            EndTimelineView(locator);
            await manipulator.OnAfterStart(locator);
            return;
        }
        var director = await SetupDirector(
            locator,
            EUnitPosition.Player1,
            TimelineType.BattleStart,
            ESkillMotionType.Default
        );
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition(TimelinePositionAdjustment.AllPlayers, binder, locator, allowRepose: true);
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        if (director is not null)
        {
            var speed = director.Node.Get<DirectorBattleSpeed>();
            director.RebuildGraph();
            speed?.SuperSlowMotion = true;
            director.Time = 0;
            director.Evaluate();
            director.Play();
            await Wait.Seconds(SlowStartSeconds);
            speed?.SuperSlowMotion = false;
            await Wait.NextFrame();
            await Task.WhenAll(
                locator.StartEffect?.Play(locator, EUnitPosition.Player1) ?? Task.CompletedTask,
                WaitUntilStop(director)
            );
        }
        await manipulator.OnAfterStart(locator);
        EndTimelineView(locator);
    }
}

/// <summary>
/// A wave begins: the enemies take their start effects, a big enemy makes its entrance, the wave's banner shows while
/// the players fly on from the last field, every unit takes its stance, the battle-start passives apply in the first
/// wave of a fresh battle, and the loop is asked for its first step of the wave.
/// </summary>
public sealed class NextWaveSequence : BattleSequence
{
    /// <summary>Engine milliseconds for which a resumed battle holds still on its field.</summary>
    const int ResumeFreezeMilliseconds = 1500;

    /// <summary>How long each enemy position waits after the one before it to take its stance.</summary>
    static readonly float[] stanceDelays = [0.2f, 0.1f, 0.1f, 0.1f];

    public override async Task Play(BattleLocator locator)
    {
        var data = locator.BattleData!;
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        locator.Presenter2d?.HideHud();
        locator.ShadowMapController?.UnInitialize();
        roster.HideSupport();
        locator.CameraDriver?.UpdateProperties(locator);
        locator.InitializeShadowMap();
        foreach (var unit in roster.AllValidArv())
            (unit.Controller as ArvBattleController)?.ShowLimitReleaseEffect();
        if (data.RestoredFromWave > 0 && data.RestoredFromWave == context.Wave)
        {
            ForeseeStatuses(roster);
            await Resume(locator);
            return;
        }
        BattleStatusCalculator.ApplyEnemyStartStatusEffect(locator);
        ForeseeStatuses(roster);
        var isQorvWave = roster.AllValidArv().Any(unit => unit.Position.IsEnemy() && unit.Data.IsQorv);
        if (isQorvWave && context.Wave == 1)
            await PlayQorvBossAppearance(locator);
        else
            await PlayBossAppearance(locator);
        var manipulator = locator.Manipulator!;
        if (await manipulator.OnBeforeWaveAnimation(locator))
            return;
        roster.ShowAllPlayers();
        roster.ShowAllEnemies();
        locator.CameraDriver?.ChangeState(ECameraState.SceneStart);
        if (manipulator.ShouldSkipAnimation(ESkippableAnimation.NextWave, locator))
        {
            locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
            await PlayAttackStances(locator, isSkip: true);
        }
        else
        {
            locator.Sounds.PlaySound(EBattleSound.WaveStart, 0);
            locator.BattleBgmData?.CheckBgm(locator, null, beforeAction: false);
            await PlayWaveBanner(locator, context.Wave);
        }
        if (isQorvWave && context.Wave > 1)
            await PlayQorvBossAppearance(locator);
        SetText(locator.TurnText, Math.Max(1, context.Turn).ToString(CultureInfo.InvariantCulture));
        ShowHud(locator);
        if (data.RestoredFromWave == 0 && context.Wave == 1)
            ApplyBattleStart(locator);
        if (await manipulator.OnAfterWaveAnimation(locator))
            return;
        AdvanceBattle();
    }

    /// <summary>
    /// The icons of the units' statuses, those that a wave's enemies start with or a resumed battle restored, show with
    /// the HUD once the wave's entrance is over.
    /// </summary>
    static void ForeseeStatuses(BattleCharacterManager roster)
    {
        if (roster.AllValidArv().Any(unit => unit.State.CurrentStatuses.Count > 0))
            BattleAhead.ForeseeStatuses();
    }

    /// <summary>A resumed battle holds still on its saved wave for a moment before its banner and the units' stances.</summary>
    static async Task Resume(BattleLocator locator)
    {
        var data = locator.BattleData!;
        var roster = locator.CharacterManager;
        roster.ShowAllPlayers();
        roster.ShowAllEnemies();
        locator.CameraDriver?.ChangeState(ECameraState.Wave);
        if (locator.BattleTime is { } time)
        {
            time.PauseMultiplier = 0.01f;
            await Wait.Seconds(ResumeFreezeMilliseconds / 1000.0);
            time.PauseMultiplier = 1;
        }
        await Task.WhenAll(
            locator.NextWavePerformer?.Play(locator) ?? Task.CompletedTask,
            PlayAttackStances(locator, isSkip: false)
        );
        SetText(locator.TurnText, data.RestoredFromTurn.ToString(CultureInfo.InvariantCulture));
        ShowHud(locator);
        if (data.RestoredFromWave == 1 && locator.BattleContext!.Turn == 0)
            ApplyBattleStart(locator);
        AdvanceBattle();
    }

    /// <summary>
    /// The wave's banner, with the units taking their stances in the first wave; from the second wave on the players
    /// fly on to the next field under it.
    /// </summary>
    static async Task PlayWaveBanner(BattleLocator locator, int wave)
    {
        if (wave == 1 || locator.Presenter3d?.Layout is not { } layout)
        {
            locator.CameraDriver?.ChangeState(ECameraState.Wave);
            await Task.WhenAll(
                locator.NextWavePerformer?.Play(locator) ?? Task.CompletedTask,
                PlayAttackStances(locator, isSkip: false)
            );
            return;
        }
        await PlayWaveMove(locator, layout, () => locator.NextWavePerformer?.Play(locator) ?? Task.CompletedTask);
    }

    /// <summary>
    /// The players fly on from the last field along the wave's timeline, for as long as the banner plays; the first
    /// standing player says so.
    /// </summary>
    internal static async Task PlayWaveMove(BattleLocator locator, Battle3dLayout layout, Func<Task> banner)
    {
        var move = new CustomTimelineSequence(TimelineStrings.WaveTimelinePath)
        {
            EndManually = true,
            PreventStartSkip = true,
        };
        var roster = locator.CharacterManager;
        var slot = 0;
        foreach (var unit in roster.AllValidArv().Where(unit => !unit.Position.IsEnemy()))
            if (slot < EnumHelper.AllPlayerPositions.Count)
                move.RegisterPositionBinding(unit.Position, EnumHelper.AllPlayerPositions[slot++]);
        if (
            roster
                .AllPlayersPosition()
                .Select(roster.GetArvAtPosition)
                .FirstOrDefault(unit => unit is not null && !unit.State.CheckIsDead()) is
            { } speaker
        )
            speaker.PlayVoice(speaker.Position, locator, EBattleVoice.NextWave, 0);
        layout.DeathEffectRoot.IsActive = false;
        var playing = move.Play(locator);
        await banner();
        move.ForceEnd();
        await playing;
    }

    /// <summary>Every unit rests, then the enemies take their stance one after another, or all at once when skipped.</summary>
    public static async Task PlayAttackStances(BattleLocator locator, bool isSkip)
    {
        var roster = locator.CharacterManager;
        foreach (var unit in roster.AllValidArv())
            unit.Controller?.PlayIdleMotionImmediately();
        Scope.Current.Start(() => ResetPlayerStances(locator));
        foreach (var (position, delay) in EnumHelper.AllEnemyPositions.Zip(stanceDelays))
        {
            if (!isSkip)
                await BattleTime.Delay(delay);
            Scope.Current.Start(() => roster.GetArvAtPosition(position)?.Controller?.PlayReadyStanceMotion(0));
        }
    }

    /// <summary>The standing players rest.</summary>
    public static Task ResetPlayerStances(BattleLocator locator)
    {
        foreach (var position in EnumHelper.AllPlayerPositions)
            if (locator.CharacterManager.GetArvAtPosition(position) is { } unit && !unit.State.CheckIsDead())
                unit.Controller?.PlayIdleMotionImmediately();
        return Task.CompletedTask;
    }

    /// <summary>The bosses of the wave that are not Qorvs, in the roster's order.</summary>
    public static async Task PlayBossAppearance(BattleLocator locator)
    {
        List<EUnitPosition> bosses =
        [
            .. locator
                .CharacterManager.AllValidArv()
                .Where(unit => unit.Position.IsEnemy() && unit.Data.Parameters.EnemyType.IsBoss() && !unit.Data.IsQorv)
                .Select(unit => unit.Position),
        ];
        if (bosses.Count > 0)
            await new BossAppearanceSequence(bosses).Play(locator);
    }

    /// <summary>The wave's big enemy that is no summoned drone makes its entrance.</summary>
    public static async Task PlayQorvBossAppearance(BattleLocator locator)
    {
        var wave = locator.BattleData!.EnemyWaves[locator.BattleContext!.Wave - 1];
        if (wave.EnemyUnits.FirstOrDefault(unit => unit is QorvBattleUnit { IsSkelk: false }) is { } qorv)
            await new QorvAppearanceSequence(qorv.Position).Play(locator);
    }

    static void ShowHud(BattleLocator locator)
    {
        locator.Presenter2d?.ShowHud();
        locator.Presenter2d?.ShowButtons();
    }

    static void ApplyBattleStart(BattleLocator locator)
    {
        PassiveSkillCalculator.ApplyBattleStartPassive(locator);
        StatusEffectCalculator.BattleStartStatusEffectLog(locator);
    }
}

/// <summary>
/// A new turn: the battle is saved, and from a wave's second turn on the player units show their turn's timeline.
/// </summary>
public sealed class NextTurnSequence : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        // The first turn after a resume is the one the save holds.
        if (!context.IsRestoreFirstTurn(locator))
            locator.Manipulator!.UpdateSaveData(locator);
        var displayedTurn = Math.Max(1, context.Turn);
        if (context.TurnInWave < 2)
            return;
        var count = 0;
        foreach (var position in EnumHelper.AllPlayerPositions)
            if (roster.GetArvAtPosition(position) is { State.IsValid: true } unit)
            {
                unit.Controller?.ToggleVisibleWeapon(locator, 1, false);
                count++;
            }
        if (count == 0)
            return;
        var timeline = new CustomTimelineSequence(TimelineStrings.NextTurnTimelinePath(count)) { AllowRepose = true };
        var slot = 0;
        foreach (var unit in roster.AllValidArv().Where(unit => !unit.Position.IsEnemy() && unit.State.IsValid))
            if (slot < EnumHelper.AllPlayerPositions.Count)
                timeline.RegisterPositionBinding(unit.Position, EnumHelper.AllPlayerPositions[slot++]);
        await Task.WhenAll(
            timeline.Play(locator),
            locator.NextTurnPerformer?.Play(locator, displayedTurn) ?? Task.CompletedTask
        );
    }
}

/// <summary>
/// A unit's turn begins: the camera turns to it, the action band names its side, and a player unit takes its stance
/// and looks at the enemy it would strike; an enemy shows the targets it has chosen.
/// </summary>
public sealed class GetTurnSequence(EUnitPosition[]? indicatorPositions = null) : BattleSequence
{
    const float CAMERA_FOCUS_MOVEMENT_DURATION = 0.6f;

    /// <summary>How long each enemy, by its number on the field, waits to take its stance after a wave's entrance.</summary>
    static readonly float[] afterWaveDelays = [0.18f, 0f, 0.27f, 0.09f];

    public override Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var acting = context.ActingArv;
        var isPlayer = acting.IsPlayer();
        var unit = roster.GetArvAtPosition(acting);
        locator.EffectBand?.Run(isPlayer);
        if (isPlayer && context.IsRestoreFirstTurn(locator))
        {
            roster.HideAllPlayers();
            roster.ShowUnit(acting);
        }
        if (locator.FreeCamera is { } camera)
        {
            camera.ClearPrimaryReference();
            Scope.Current.Start(() =>
                camera.SetPrimaryReference(acting, locator, CAMERA_FOCUS_MOVEMENT_DURATION, false)
            );
        }
        if (locator.Presenter3d?.Layout is { } layout)
            Scope.Current.Start(() =>
                unit?.Controller?.ToggleIdleEffects(true, layout.CameraParameters.turnThrusterDelay)
            );
        locator.Presenter2d?.UpdateUnitLayoutGroup(true);
        locator.Presenter3d?.EffectManager?.PlayLoopStatusEffectsForPosition(acting);
        if (context is { Wave: > 1, TurnInWave: 1, ActionInTurn: 0 })
            SetAfterWaveEnemyMotions(locator, isPlayer);
        if (!isPlayer)
        {
            locator.CameraDriver?.SetFreeCameraImmediately();
            if (!context.IsNextTurnAutoMode)
                locator.Presenter2d?.HideAutoTargetFrame();
            if (locator.Presenter2d is { } hud)
                foreach (var (position, panel) in hud.ArvUiPresenters)
                    if (!position.IsPlayer() && panel is EnemyUnitUiPresenter enemy)
                        enemy.SetTargetSelectEnable(context.IsNextTurnAutoMode);
            foreach (var position in (indicatorPositions ?? []).Where(position => !position.IsEnemy()))
                Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(position, locator, 0, false));
            return Task.CompletedTask;
        }
        roster.ShowUnit(acting);
        locator.Sounds.PlaySound(EBattleSound.TurnStart, 0.5f);
        if (!context.IsCurrentAutoMode)
            unit?.PlayVoice(acting, locator, EBattleVoice.InputCommand, 0);
        unit?.Controller?.PlayReadyStanceMotionImmediately(true);
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        roster.TurnEnemiesToFaceActivePlayer(locator);
        if (
            context.GetPlayerAutoTargetEnemy(locator, acting) is { } target
            && roster.GetArvAtPosition(target)?.UiTarget is { } aim
        )
            unit?.Controller?.LookAtPosition(acting, aim.Position with { Y = 0 });
        return Task.CompletedTask;
    }

    /// <summary>After a wave's entrance the enemies take their stance, one after another on a player's turn.</summary>
    public static void SetAfterWaveEnemyMotions(BattleLocator locator, bool isPlayerTurn)
    {
        foreach (var unit in locator.CharacterManager.AllValidArv().Where(unit => unit.Position.IsEnemy()))
            if (isPlayerTurn)
                Scope.Current.Start(() =>
                    unit.Controller?.PlayReadyStanceMotion(afterWaveDelays[unit.Position.PositionNumber() % 4])
                );
            else
                unit.Controller?.PlayReadyStanceMotionImmediately(false);
    }
}

/// <summary>
/// Sets the view for the unit that acts next in the turn: a player unit stands alone on its side; before an enemy all
/// are shown, the free camera takes over and the enemy takes its stance a moment later.
/// </summary>
public sealed class SetupCameraSequence(EUnitPosition nextArv) : BattleSequence
{
    const float EnemyStanceDelay = 2.0f;

    public override async Task Play(BattleLocator locator)
    {
        if (locator.BattleContext!.ActionInTurn == 0)
            return;
        var roster = locator.CharacterManager;
        var playerNext = nextArv.IsPlayer();
        foreach (var unit in roster.AllValidArv().ToArray())
            if (playerNext && unit.Position.IsPlayer() && unit.Position != nextArv)
                roster.HideUnit(unit.Position);
            else
                roster.ShowUnit(unit.Position);
        roster.HideSupport();
        if (!playerNext)
            await SetEnemyTurnCamera(locator, nextArv);
    }

    public static Task SetEnemyTurnCamera(BattleLocator locator, EUnitPosition position)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        Scope.Current.Start(() =>
            DoAfterDelay(EnemyStanceDelay, () => Scope.Current.Start(() => unit?.Controller?.PlayReadyStanceMotion(0)))
        );
        return Task.CompletedTask;
    }

    public static async Task DoAfterDelay(float delay, Action action)
    {
        await BattleTime.Delay(delay);
        action();
    }
}

/// <summary>The warning of an enemy's strong attack, a turn ahead: a banner, its warning pose and a close-up.</summary>
public sealed class StrongAttackMotionSequence(string strongAttackText) : BattleSequence
{
    public override Task Play(BattleLocator locator) =>
        WarningMotion.Play(
            locator,
            strongAttackText,
            EBattleSound.StrongAttack,
            (shown, caption) => locator.StrongAttackPresenter?.SetActive(shown, caption)
        );
}

/// <summary>An enemy's forced action is announced: the same presentation with the forced-action banner.</summary>
public sealed class ForcedAttackMotionSequence(string forcedAttackText) : BattleSequence
{
    public override Task Play(BattleLocator locator) =>
        WarningMotion.Play(
            locator,
            forcedAttackText,
            EBattleSound.ForcedAttack,
            (shown, caption) => locator.ForcedActionPerformer?.SetActive(shown, caption)
        );
}

static class WarningMotion
{
    public static async Task Play(BattleLocator locator, string text, EBattleSound sound, Action<bool, string> banner)
    {
        var acting = locator.BattleContext!.ActingArv;
        if (locator.CharacterManager.GetArvAtPosition(acting) is not { } unit || unit.State.CheckIsDead())
            return;
        banner(true, string.Format(CultureInfo.InvariantCulture, text, unit.Data.Name));
        unit.Controller?.SetStrongAttackSignMotion(true);
        locator.EffectBand?.Run(acting.IsPlayerAndSupport());
        locator.Presenter2d?.HideHud();
        locator.FreeCamera?.ToggleCameraShake(false);
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        locator.Sounds.PlaySound(sound, 0);
        if (locator is { FreeCamera: { } camera, Presenter3d.Layout: { } layout })
            await camera.FrontViewUnit(
                locator,
                acting,
                false,
                EFrontalViewPattern.ZoomOnFace,
                layout.CameraParameters.strongAttackCameraDuration
            );
        unit.Controller?.SetStrongAttackSignMotion(false);
        banner(false, "");
        locator.FreeCamera?.ToggleCameraShake(true);
        locator.Presenter2d?.ShowHud();
    }
}

/// <summary>The special skill of a Qorv body; its effects follow in <see cref="QorvSpecialSkillEffectSequence"/>.</summary>
public sealed class QorvSpecialSkillSequence(
    EUnitPosition source,
    ECommandSkillType skillType,
    ECommandSkillType motionSkillType,
    BattleStatus status,
    BattleRecovery recovery,
    Dictionary<EUnitPosition, SkillRageData> rage
) : BattleSequence
{
    readonly EUnitPosition source = source;

    // The results, kept with the step: the effect step that follows presents them.
    readonly ECommandSkillType skillType = skillType;
    readonly ECommandSkillType motionSkillType = motionSkillType;
    readonly BattleStatus statusInfo = status;
    readonly BattleRecovery recoveryInfo = recovery;
    readonly Dictionary<EUnitPosition, SkillRageData> rageInfo = rage;

    /// <summary>The Qorv's special-skill timeline, the Qorv alone in its first slot.</summary>
    public override async Task Play(BattleLocator locator)
    {
        var director = await SetupDirector(locator, source, TimelineType.QorvSkill_9, ESkillMotionType.Default);
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition([new(source, EUnitPosition.Player1)], binder, locator, allowRepose: true);
        if (locator.Presenter3d?.Layout is { } layout)
            binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        if (director is not null)
        {
            await PlayThrough(director);
        }
        EndTimelineView(locator);
    }
}
