using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle's opening: the players' sortie timeline, begun in slow motion. A resumed battle goes straight to its
/// field.
/// </summary>
public sealed class StartSequence : BattleSequence
{
    /// <summary>Engine seconds of the opening's slow start.</summary>
    const double SlowStartSeconds = 1.5;

    public override async Task Play(BattleLocator locator)
    {
        StartBgm(locator);
        if (locator.BattleData!.RestoredFromWave >= 1 || locator.Presenter3d?.Layout is null)
        {
            locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
            EndTimelineView(locator);
            await locator.Manipulator!.OnAfterStart(locator);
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
        binder.BindAll(locator.Presenter3d.Layout.Director);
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
            await WaitUntilStop(director);
        }
        await locator.Manipulator!.OnAfterStart(locator);
        EndTimelineView(locator);
    }

    /// <summary>The battle's music starts as its set chooses, or as it was when a resumed battle was saved.</summary>
    static void StartBgm(BattleLocator locator)
    {
        if (locator.BattleBgmData is not { } bgm)
            return;
        if (string.IsNullOrEmpty(locator.BattleData!.RestoredBgmData))
            bgm.CheckBgm(locator, null, beforeAction: false);
        else
            bgm.RestoreSerializedState(locator.BattleData.RestoredBgmData, locator);
    }
}

/// <summary>
/// A wave begins: the enemies take their start effects, the battle-start passives apply in the first wave of a
/// fresh battle, and the loop is asked for its first step of the wave.
/// </summary>
public sealed class NextWaveSequence : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var data = locator.BattleData!;
        var context = locator.BattleContext!;
        locator.Presenter2d?.HideHud();
        locator.CharacterManager.HideSupport();
        if (data.RestoredFromWave > 0 && data.RestoredFromWave == context.Wave)
        {
            SetText(locator.TurnText, data.RestoredFromTurn.ToString(CultureInfo.InvariantCulture));
            ShowHud(locator);
            if (data.RestoredFromWave == 1 && context.Turn == 0)
                ApplyBattleStart(locator);
            AdvanceBattle();
            return;
        }
        BattleStatusCalculator.ApplyEnemyStartStatusEffect(locator);
        if (await locator.Manipulator!.OnBeforeWaveAnimation(locator))
            return;
        locator.CharacterManager.ShowAllPlayers();
        locator.CharacterManager.ShowAllEnemies();
        locator.CameraDriver?.ChangeState(ECameraState.SceneStart);
        await PlayWaveBanner(locator, context.Wave);
        SetText(locator.TurnText, Math.Max(1, context.Turn).ToString(CultureInfo.InvariantCulture));
        ShowHud(locator);
        if (data.RestoredFromWave == 0 && context.Wave == 1)
            ApplyBattleStart(locator);
        if (await locator.Manipulator!.OnAfterWaveAnimation(locator))
            return;
        AdvanceBattle();
    }

    /// <summary>
    /// The wave's banner; from the second wave on the players fly on to the next field under it, and their first one
    /// says so.
    /// </summary>
    static async Task PlayWaveBanner(BattleLocator locator, int wave)
    {
        locator.Sounds.PlaySound(EBattleSound.WaveStart, 0);
        if (wave == 1 || locator.Presenter3d?.Layout is not { } layout)
        {
            locator.CameraDriver?.ChangeState(ECameraState.Wave);
            if (locator.NextWavePerformer is { } banner)
                await banner.Play(locator);
            return;
        }
        var roster = locator.CharacterManager;
        var move = new CustomTimelineSequence(TimelineStrings.WaveTimelinePath)
        {
            EndManually = true,
            PreventStartSkip = true,
        };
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
        if (locator.NextWavePerformer is { } performer)
            await performer.Play(locator);
        move.ForceEnd();
        await playing;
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
/// A new turn, from a wave's second on: the player units show their turn's timeline. The loop has saved the battle and
/// moved its turn on already.
/// </summary>
public sealed class NextTurnSequence : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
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
public sealed class GetTurnSequence(EUnitPosition[]? positions = null) : BattleSequence
{
    const float CAMERA_FOCUS_MOVEMENT_DURATION = 0.6f;

    /// <summary>How long each enemy, by its number on the field, waits to take its stance after a wave's entrance.</summary>
    static readonly float[] afterWaveDelays = [0.18f, 0f, 0.27f, 0.09f];

    public EUnitPosition[] Positions { get; } = positions ?? [];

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
            camera.SetPrimaryReference(acting, locator, CAMERA_FOCUS_MOVEMENT_DURATION, false).Forget();
        }
        if (locator.Presenter3d?.Layout is { } layout)
            unit?.Controller?.ToggleIdleEffects(true, layout.CameraParameters.turnThrusterDelay).Forget();
        locator.Presenter2d?.UpdateUnitLayoutGroup(true);
        locator.Presenter3d?.EffectManager?.PlayLoopStatusEffectsForPosition(acting);
        if (context is { Wave: > 1, TurnInWave: 1, ActionInTurn: 0 })
            SetAfterWaveEnemyMotions(locator, isPlayer);
        if (!isPlayer)
        {
            locator.CameraDriver?.SetFreeCameraImmediately();
            if (!context.IsNextTurnAutoMode)
                locator.Presenter2d?.HideAutoTargetFrame();
            foreach (var position in Positions.Where(position => !position.IsEnemy()))
                locator.FreeCamera?.SetPrimaryReference(position, locator, 0, false).Forget();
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
                unit.Controller?.PlayReadyStanceMotion(afterWaveDelays[unit.Position.PositionNumber() % 4]).Forget();
            else
                unit.Controller?.PlayReadyStanceMotionImmediately(false);
    }
}

/// <summary>
/// Sets the view for the unit that acts next in the turn: a player unit stands alone on its side; before an enemy all
/// are shown, the free camera takes over and the enemy takes its stance a moment later.
/// </summary>
public sealed class SetupCameraSequence(EUnitPosition nextPosition) : BattleSequence
{
    const float EnemyStanceDelay = 2.0f;

    public EUnitPosition NextPosition { get; } = nextPosition;

    public override async Task Play(BattleLocator locator)
    {
        if (locator.BattleContext!.ActionInTurn == 0)
            return;
        var roster = locator.CharacterManager;
        var playerNext = NextPosition.IsPlayer();
        foreach (var unit in roster.AllValidArv().ToArray())
            if (playerNext && unit.Position.IsPlayer() && unit.Position != NextPosition)
                roster.HideUnit(unit.Position);
            else
                roster.ShowUnit(unit.Position);
        roster.HideSupport();
        if (!playerNext)
            await SetEnemyTurnCamera(locator, NextPosition);
    }

    public static Task SetEnemyTurnCamera(BattleLocator locator, EUnitPosition position)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        DoAfterDelay(EnemyStanceDelay, () => unit?.Controller?.PlayReadyStanceMotion(0).Forget()).Forget();
        return Task.CompletedTask;
    }

    public static async Task DoAfterDelay(float delay, Action action)
    {
        await BattleTime.Delay(delay);
        action();
    }
}

/// <summary>The warning of an enemy's strong attack, a turn ahead: a banner, its warning pose and a close-up.</summary>
public sealed class StrongAttackMotionSequence(string text) : BattleSequence
{
    public string Text { get; } = text;

    public override Task Play(BattleLocator locator) =>
        WarningMotion.Play(
            locator,
            Text,
            EBattleSound.StrongAttack,
            (shown, caption) => locator.StrongAttackPresenter?.SetActive(shown, caption)
        );
}

/// <summary>An enemy's forced action is announced: the same presentation with the forced-action banner.</summary>
public sealed class ForcedAttackMotionSequence(string text) : BattleSequence
{
    public string Text { get; } = text;

    public override Task Play(BattleLocator locator) =>
        WarningMotion.Play(
            locator,
            Text,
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

/// <summary>A big enemy's entrance.</summary>
public sealed class QorvAppearanceSequence(EUnitPosition position) : BattleSequence
{
    public EUnitPosition Position { get; } = position;

    public override Task Play(BattleLocator locator) => Task.CompletedTask;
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
    public EUnitPosition Source { get; } = source;
    public ECommandSkillType SkillType { get; } = skillType;
    public ECommandSkillType MotionSkillType { get; } = motionSkillType;
    public BattleStatus Status { get; } = status;
    public BattleRecovery Recovery { get; } = recovery;
    public Dictionary<EUnitPosition, SkillRageData> Rage { get; } = rage;

    public override Task Play(BattleLocator locator) => Task.CompletedTask;
}
