/*
 * Each turn runs through GetNextCommand, which prepares the buttons from the acting unit and the
 * overrides, shows the panel and waits on a fresh TaskCompletionSource. A tap goes to
 * OnSkillButton or LongTapHandler, depending on the option to skip target selection; both remember
 * the button in selectedButton and lead to OnConfirmTarget, which builds the command and completes
 * the task. AttemptForceInput completes the same task from outside, and the first result wins. The
 * other public updates refresh the buttons while the player is choosing, and most handlers do
 * nothing until GetNextCommand has stored the locator.
 */
using System.Globalization;
using Velmar.Decks;

namespace Velmar.Battles;

/// <summary>
/// The command panel, and the only source of a player's command: it shows the acting unit's skill buttons and special
/// gauge, and completes <see cref="GetNextCommand"/> with one command, chosen at once from the automatic target or a
/// random draw, through the target selection, or forced by automatic play.
/// </summary>
public partial class CommandSelect : RectComponent
{
    /// <summary>The targets of the confirmation under way, shared by every panel and refilled each time.</summary>
    public static readonly List<EUnitPosition> TargetPositions = new(8);

    /// <summary>
    /// A button without an entry counts as Normal. The entries survive repeated preparations and
    /// are emptied once a command is confirmed.
    /// </summary>
    readonly Dictionary<ECommandSkillType, ECommandAvailabilityState> nextActionOverrides = new(4);
    /// <summary>
    /// What lives for one command request. It is cleared, not disposed, at the start of the next so
    /// that it can be filled again.
    /// </summary>
    readonly CompositeDisposable turnDisposable = new();
    /// <summary>
    /// Taps and holds of the buttons, subscribed once in OnStart and kept until the panel is
    /// destroyed.
    /// </summary>
    readonly CompositeDisposable buttonSubscriptions = new();
    /// <summary>
    /// The request being answered, replaced by each GetNextCommand. Both ways of answering use
    /// TrySetResult, so a late second answer is dropped instead of throwing.
    /// </summary>
    TaskCompletionSource<CommandInput>? taskCompletionSource;
    /// <summary>
    /// The button whose targets are being confirmed. OnConfirmTarget ignores a confirmation while
    /// this is null, and sets it back to null, so one choice gives one command.
    /// </summary>
    CommandSelectSkillButton? selectedButton;
    /// <summary>
    /// Null until the first GetNextCommand; the handlers check for that before touching the battle.
    /// </summary>
    BattleLocator? locator;
    bool useSupport;
    /// <summary>
    /// The one live subscription to the target selection's confirmations. It is disposed before
    /// being replaced, otherwise one confirmation would reach OnConfirmTarget twice.
    /// </summary>
    IDisposable? confirmHandler;

    // The layout, set by the view.
    protected RectNode content = null!;
    /// <summary>
    /// Must include a SkillExtra button: GetNextCommand and OnConfirmTarget look it up with First,
    /// which throws when there is none.
    /// </summary>
    protected CommandSelectSkillButton[] skillButtons = [];
    protected Director appearDirector = null!;
    protected RectNode rageRoot = null!;
    protected Label rageText = null!;
    protected SkillIconBundle skillIconBundle = SpriteTables.SkillIcon;
    protected RectNode skillDetail = null!;
    protected SkillIconPresenter skillIcon = null!;
    protected Label skillName = null!;
    protected Label skillDetailText = null!;
    protected RectNode coolTimeRoot = null!;
    protected Label coolTime = null!;
    protected CommandSelectPerformer performer = null!;
    protected RectNode blockRaycast = null!;

    /// <summary>
    /// True from the moment GetNextCommand has prepared the buttons until the panel gives way to
    /// the target selection, a confirmed or forced command, or Hide.
    /// </summary>
    public bool ShowReady { get; private set; }

    public IReadOnlyList<CommandSelectSkillButton> SkillButtons => skillButtons;

    /// <summary>Whether a support command was confirmed in this battle scene: the support skill is offered once.</summary>
    public bool UseSupport => useSupport;

    public bool IsShown => content.IsActive;

    public bool IsSkillDetailShown => skillDetail.IsActive;

    protected override void OnStart()
    {
        foreach (var button in skillButtons)
        {
            button.OnClick.Subscribe(_ => Start(() => OnTap(button))).AddTo(buttonSubscriptions);
            button.OnLongTap.Subscribe(_ => Start(() => LongTapHandler(button))).AddTo(buttonSubscriptions);
            // The property sends its current value on subscribing; Skip(1) drops it, so that the
            // detail box reacts to real changes alone.
            button
                .ShouldViewSkillDetail.Skip(1)
                .Subscribe(shows => ShowSkillDetail(button, shows))
                .AddTo(buttonSubscriptions);
        }
        performer.Initialize();
    }

    public async Task<CommandInput> GetNextCommand(BattleLocator locator)
    {
        // A subscription left from the previous request must go first, or a late confirmation
        // could answer the new one.
        confirmHandler?.Dispose();
        confirmHandler = null;
        turnDisposable.Clear();
        this.locator = locator;
        // Created before the panel is shown and before the waits below, so a command chosen or
        // forced during the camera move is kept, and the await at the end returns it at once.
        var completion = new TaskCompletionSource<CommandInput>();
        taskCompletionSource = completion;
        // Takes away the block that OnConfirmTarget put up while the last command's panel faded
        // out.
        blockRaycast.IsActive = false;
        PrepareButtons(locator, useSupport);
        var context = locator.BattleContext!;
        var unit = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        ShowRage(unit);
        ShowReady = true;
        // When the previous turn was a one-more turn and the re-action performer is still playing,
        // showing the panel is skipped here; the rest of the preparation goes on.
        if (!(locator.TurnManager?.PreviousTurnIsOneMoreTurn() == true && locator.ReActionPerformer?.IsPlaying == true))
            Show(true);
        RewindAppearance();
        appearDirector.Play();
        // Subscribing runs UpdateRage at once with the current gauge. This gives the special
        // button its HP cost and its gauge check, neither of which PrepareButtons applies.
        unit.RageState.CurrentRage.Subscribe(_ => UpdateRage(unit)).AddTo(turnDisposable);
        var extra = skillButtons.First(button => button.SkillType == ECommandSkillType.SkillExtra);
        // The first-turn case is tested first because it has its own animation and sound; a gauge
        // that is merely full gets the plain animation. CommandSelected is called here, before the
        // player has chosen anything.
        if (unit.RageState.IsMaxFirstTurn)
        {
            extra.PlayExtraSkillButtonFirstTurnAnimation();
            locator.Sounds.PlaySound(EBattleSound.ExtraSkillReady, 0);
            unit.RageState.CommandSelected();
        }
        else if (unit.RageState.IsMax)
            extra.PlayExtraSkillButtonAnimation();
        // The camera move belongs to the first action of a turn; further actions in the same turn
        // skip it. It is awaited, so the automatic target is refreshed after the camera has
        // settled.
        if (context.ActionInTurn == 1)
            await new SetupCameraSequence(context.ActingArv).Play(locator);
        locator.Presenter2d?.UpdateAutoTarget(true);
        if (locator.Manipulator is { } manipulator)
            await manipulator.OnBeforeCommandSelect(locator);
        return await completion.Task;
    }

    /// <summary>
    /// Stores the state without redrawing: it takes effect at the next PrepareButtons. A type that
    /// no button has is ignored.
    /// </summary>
    public void SetButtonState(ECommandSkillType buttonType, ECommandAvailabilityState buttonState)
    {
        if (skillButtons.Any(button => button.SkillType == buttonType))
            nextActionOverrides[buttonType] = buttonState;
    }

    public void SetNextCommandOverrides(
        ECommandAvailabilityState normalAttackState,
        ECommandAvailabilityState mainSkillState,
        ECommandAvailabilityState subSkillState,
        ECommandAvailabilityState exSkillState
    )
    {
        // Clearing first also drops an earlier override for the support button, which has no
        // parameter here and so returns to Normal.
        nextActionOverrides.Clear();
        nextActionOverrides[ECommandSkillType.SkillNormal] = normalAttackState;
        nextActionOverrides[ECommandSkillType.SkillFirst] = mainSkillState;
        nextActionOverrides[ECommandSkillType.SkillSecond] = subSkillState;
        nextActionOverrides[ECommandSkillType.SkillExtra] = exSkillState;
        // Before the first command the panel has nothing to show; it takes the overrides when it is first asked.
        if (locator is not null)
            PrepareButtons(locator, hidesSupport: false);
    }

    /// <summary>
    /// Prepares every button, in order, with its override (the support button hidden when asked), then marks those
    /// whose command would set off a re-action.
    /// </summary>
    void PrepareButtons(BattleLocator locator, bool hidesSupport)
    {
        // Worked out once for the whole row. A button is marked here if its command has any
        // re-action target; UpdateAutoTarget later narrows this to the target aimed at.
        var reActions = PassiveSkillCalculator.CanReAction(locator);
        foreach (var button in skillButtons)
        {
            var availability = nextActionOverrides.GetValueOrDefault(
                button.SkillType,
                ECommandAvailabilityState.Normal
            );
            if (button.SkillType.IsSupport() && hidesSupport)
                availability = ECommandAvailabilityState.Hidden;
            // Has to come before SetCanReAction, which reads the usability that this call has just
            // set.
            button.PrepareForDisplay(locator, availability);
            button.SetCanReAction(reActions.TryGetValue(button.SkillType, out var list) && list.Count > 0);
        }
    }

    /// <summary>
    /// Refreshes the gauge number and the special button together, as that button alone depends on
    /// the gauge. A null unit changes nothing.
    /// </summary>
    public void UpdateRage(ArvInstanceData? unit)
    {
        if (unit is null)
            return;
        ShowRage(unit);
        foreach (var button in skillButtons.Where(button => button.SkillType == ECommandSkillType.SkillExtra))
            button.UpdateIntractable(unit);
    }

    /// <summary>
    /// Covers the three commands that have a cool time. It also brings their HP cost up to date,
    /// since UpdateIntractable works out both. A null unit is passed on and ignored there.
    /// </summary>
    public void UpdateCoolTime(ArvInstanceData? unit)
    {
        foreach (
            var button in skillButtons.Where(button =>
                button.SkillType
                    is ECommandSkillType.SkillFirst
                        or ECommandSkillType.SkillSecond
                        or ECommandSkillType.SkillSupport
            )
        )
            button.UpdateIntractable(unit);
    }

    /// <summary>
    /// Does nothing before the first request or when this turn or the next is automatic. A null
    /// target clears the re-action marks; otherwise a button keeps its mark if the target is in its
    /// list.
    /// </summary>
    public void UpdateAutoTarget(EUnitPosition? autoTarget)
    {
        if (locator?.BattleContext is not { } context || context.IsCurrentAutoMode || context.IsNextTurnAutoMode)
            return;
        var reActions = PassiveSkillCalculator.CanReAction(locator);
        foreach (var button in skillButtons)
        {
            button.UpdateCompatibility(locator);
            button.SetCanReAction(
                autoTarget is { } target
                    && reActions.TryGetValue(button.SkillType, out var list)
                    && list.Contains(target)
            );
        }
    }

    /// <summary>
    /// Answers the pending request without a tap. If there is none, or it already has its answer,
    /// the panel is left untouched; otherwise it closes at once without fading, along with the
    /// target selection.
    /// </summary>
    public void AttemptForceInput(CommandInput command)
    {
        if (taskCompletionSource is not { } completion || !completion.TrySetResult(command))
            return;
        content.IsActive = false;
        ShowReady = false;
        Start(() => locator?.TargetUnitSelect?.Hide());
    }

    public void Show(bool shouldUnitUiFadeIn) => Start(() => ShowAsync(shouldUnitUiFadeIn));

    async Task ShowAsync(bool shouldUnitUiFadeIn)
    {
        // Stays false until the fades below have finished, so that a reader can tell a panel still
        // coming in from one at rest.
        IsShowSettled = false;
        content.IsActive = true;
        performer.Initialize();
        performer.FadeIn();
        if (shouldUnitUiFadeIn && locator is not null)
        {
            // Both sides fade in together and the wait lasts as long as the slower; a missing
            // performer counts as already finished.
            await Task.WhenAll(
                locator.UnitUiPerformer?.FadeIn() ?? Task.CompletedTask,
                locator.EnemyUiPerformer?.FadeIn() ?? Task.CompletedTask
            );
            // Refreshed again now that the unit displays have come in.
            locator.Presenter2d?.UpdateAutoTarget(true);
        }
        IsShowSettled = true;
    }

    /// <summary>The panel has come in with everything that comes in with it.</summary>
    internal bool IsShowSettled { get; private set; }

    /// <summary>
    /// Takes the panel away but leaves the request pending: GetNextCommand goes on waiting until a
    /// command is confirmed or forced.
    /// </summary>
    public void Hide()
    {
        content.IsActive = false;
        ShowReady = false;
    }

    /// <summary>
    /// Up to that many of the source positions whose units are placed and alive, at least one, drawn one by one: each
    /// draw picks among the candidates left. None when there is no candidate.
    /// </summary>
    public static EUnitPosition[] RandomSample(BattleLocator locator, IEnumerable<EUnitPosition> source, int maxUnits)
    {
        // ToList makes a separate list, so removing drawn entries below leaves the source
        // untouched.
        var candidates = source
            .Where(position =>
                locator.CharacterManager.GetArvAtPosition(position) is { } value && !value.State.CheckIsDead()
            )
            .ToList();
        // With three candidates, a maximum of 0 gives 1, 2 gives 2 and 5 gives 3. With no
        // candidate the count is 0 and the result is empty.
        var count = Math.Min(Math.Max(1, maxUnits), candidates.Count);
        var drawn = new EUnitPosition[count];
        for (var i = 0; i < count; i++)
        {
            var index = BattleRandom.Next(0, candidates.Count);
            drawn[i] = candidates[index];
            // Taking the drawn entry out keeps the same one from being drawn again.
            candidates.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>
    /// With target selection skipped, the command goes straight through OnSkillButton; otherwise a
    /// tap does the same as a long tap.
    /// </summary>
    async Task OnTap(CommandSelectSkillButton button)
    {
        if (locator is null)
            return;
        if (locator.Options?.SkipSelectTarget.CurrentValue == true)
        {
            confirmHandler?.Dispose();
            // Subscribed with false because the unit displays stay visible on the direct path. If
            // OnSkillButton has to fall back on the target selection, LongTapHandler replaces this
            // with its own subscription.
            confirmHandler = locator.TargetUnitSelect?.ConfirmedPosition.Subscribe(positions =>
                Start(() => OnConfirmTarget(positions, false))
            );
            await OnSkillButton(button);
        }
        else
            await LongTapHandler(button);
    }

    /// <summary>The path through the target selection.</summary>
    public async Task LongTapHandler(CommandSelectSkillButton button)
    {
        if (!button.IsIntaractable || locator is not { } battle || battle.TargetUnitSelect is not { } select)
            return;
        battle.Sounds.PlaySound(EBattleSound.SelectCommand, 0);
        confirmHandler?.Dispose();
        // Passes true because this path fades the unit displays out below, and the confirmation
        // has to bring them back.
        confirmHandler = select.ConfirmedPosition.Subscribe(positions => Start(() => OnConfirmTarget(positions, true)));
        var context = battle.BattleContext!;
        var targetType = BattleContextHelper
            .CheckTargetAndMotionType(battle, context.ActingArv, button.SkillType)
            .TargetType;
        await select.Setup(battle, context.ActingArv, button.SkillType, targetType);
        // The panel fades out completely before the target selection appears, and is switched off
        // after that so the fade can be seen.
        await performer.FadeOut();
        select.ShowUnitSelect();
        Start(() => (battle.UnitUiPerformer?.FadeOut() ?? Task.CompletedTask));
        Start(() => (battle.EnemyUiPerformer?.FadeOut() ?? Task.CompletedTask));
        content.IsActive = false;
        ShowReady = false;
        battle.ArvUiContainer?.IsActive = false;
        battle.EnemyArvUiCanvasGroup?.IsInteractable = false;
        // OnConfirmTarget needs this button. Nothing is awaited between ShowUnitSelect and here.
        selectedButton = button;
    }

    /// <summary>The direct path: targets from the automatic target, the side, or a draw.</summary>
    public async Task OnSkillButton(CommandSelectSkillButton button)
    {
        if (!button.IsIntaractable || locator is not { } battle)
            return;
        RewindAppearance();
        appearDirector.Stop();
        // Set before the targets are worked out, because OnConfirmTarget returns early without it.
        selectedButton = button;
        var context = battle.BattleContext!;
        var acting = context.ActingArv;
        var (targetType, count, _) = BattleContextHelper.CheckTargetAndMotionType(battle, acting, button.SkillType);
        var characters = battle.CharacterManager;
        // SingleEnemy requires an automatic target, and reading Value throws when there is none.
        // The random cases draw up to count living units, while the "all" cases pass each position
        // on and leave the filtering to OnConfirmTarget. SinglePlayer gets an empty array as it is
        // handled just below.
        EUnitPosition[] targets = targetType switch
        {
            ESkillTargetType.SingleEnemy => [context.GetPlayerAutoTargetEnemy(battle, acting)!.Value],
            ESkillTargetType.AllEnemies => [.. characters.AllEnemiesPosition()],
            ESkillTargetType.RandomEnemy => RandomSample(battle, characters.AllEnemiesPosition(), count),
            ESkillTargetType.ActingArv => [acting],
            ESkillTargetType.SinglePlayer => [],
            ESkillTargetType.AllPlayers => [.. characters.AllPlayersPosition()],
            ESkillTargetType.RandomPlayer => RandomSample(battle, characters.AllPlayersPosition(), count),
            ESkillTargetType.RandomPlayersAndEnemies => RandomSample(
                battle,
                characters.AllPlayersAndEnemiesPosition(),
                count
            ),
            _ => throw new InvalidOperationException($"No direct targets for a skill aimed at {targetType}."),
        };
        // There is no automatic choice among the player's own units, so a skill for one of them
        // goes through the target selection even when that is to be skipped.
        if (targetType == ESkillTargetType.SinglePlayer)
        {
            await LongTapHandler(button);
            return;
        }
        await OnConfirmTarget(targets, false);
    }

    /// <summary>Builds the command from the chosen positions and hands it over once the panel has faded out.</summary>
    public async Task OnConfirmTarget(EUnitPosition[] positions, bool shouldShowUnitUi)
    {
        if (locator is not { } battle || selectedButton is not { } button)
            return;
        var context = battle.BattleContext!;
        context.SetInputStandby(false);
        // The list is shared and may hold the last command's targets, so it is emptied before
        // being refilled.
        TargetPositions.Clear();
        battle.Sounds.PlaySound(EBattleSound.DecideCommand, 0);
        Start(() => (battle.TargetUnitSelect?.Hide() ?? Task.CompletedTask));
        battle.BattleUiTarget?.Hide();
        if (shouldShowUnitUi)
        {
            Start(() => (battle.UnitUiPerformer?.FadeIn() ?? Task.CompletedTask));
            Start(() => (battle.EnemyUiPerformer?.FadeIn() ?? Task.CompletedTask));
        }
        battle.Presenter3d?.Layout?.HideAllDangerIcons();
        // Keeps the order but drops repeats and positions without a valid unit: from A, A, B with
        // nobody at B, A remains. The list may end up empty, and the command is still built.
        foreach (var position in positions)
        {
            if (TargetPositions.Contains(position))
                continue;
            if (battle.CharacterManager.GetArvAtPosition(position) is not { State.IsValid: true })
                continue;
            TargetPositions.Add(position);
        }
        var acting = battle.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        var attribute = acting.Data.GetWeaponAttribute(battle, button.SkillType);
        // The spread copies the positions, so the command keeps its targets when the shared list
        // is refilled.
        var command = new CommandInput([.. TargetPositions], button.SkillType, button.HpCost, attribute);
        if (button.SkillType.IsSupport())
            useSupport = true;
        // Cleared before the first await, so a second confirmation arriving during the fade finds
        // no button and returns.
        selectedButton = null;
        skillButtons
            .First(candidate => candidate.SkillType == ECommandSkillType.SkillExtra)
            .KillExtraSkillButtonAnimation();
        // Blocks input while the panel fades; the next GetNextCommand lifts it.
        blockRaycast.IsActive = true;
        await performer.FadeOut();
        content.IsActive = false;
        ShowReady = false;
        confirmHandler?.Dispose();
        confirmHandler = null;
        // Overrides hold for one command, so the next request starts from Normal unless new ones
        // are set.
        nextActionOverrides.Clear();
        foreach (var each in skillButtons)
            each.StopCompatibilityAnimation();
        // Comes last, so whoever awaits the command resumes with the panel already gone. If a
        // forced command got in first, this one is dropped.
        taskCompletionSource?.TrySetResult(command);
    }

    /// <summary>Back to the appearance's first frame, which shows nothing of it.</summary>
    void RewindAppearance()
    {
        // Setting the time alone is not relied on to change the picture; Evaluate applies the
        // first frame at once, whether or not the director is playing.
        appearDirector.Time = 0;
        appearDirector.Evaluate();
    }

    /// <summary>Whether the console's arrival is under way.</summary>
    internal bool IsAppearing => appearDirector.IsPlaying;

    void ShowRage(ArvInstanceData unit)
    {
        rageText.Text = unit.RageState.CurrentRage.CurrentValue.ToString(CultureInfo.InvariantCulture);
        // The number gives way once the gauge is full.
        rageRoot.IsActive = !unit.RageState.IsMax;
    }

    /// <summary>The details of the held skill. The cool time is asked for without spending once-only passives.</summary>
    void ShowSkillDetail(CommandSelectSkillButton button, bool shows)
    {
        if (locator?.BattleContext is not { } context)
            return;
        var unit = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        var skill = unit.Data.GetSkillData(locator, button.SkillType);
        if (shows)
        {
            // A command without a skill has nothing to describe, so the box stays as it was.
            // Hiding skips this check and goes through.
            if (skill.SkillId < 1)
                return;
            var lookup = SkillLookup.Of(unit, skill.SkillId);
            lookup.ShowIcon(skillIcon, skillIconBundle, unit, skill.Type);
            skillName.Text = lookup.Name;
            skillDetailText.Text = lookup.Comment;
            // Of the skills described here, the first and second show a cool time; the row is
            // switched off for the others.
            var hasCoolTime = skill.Type is ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond;
            coolTimeRoot.IsActive = hasCoolTime;
            if (hasCoolTime)
                coolTime.Text = (
                    lookup.Master.CoolTime - PassiveSkillCalculator.GetCoolTimeValue(locator, context.ActingArv, false)
                ).ToString(CultureInfo.InvariantCulture);
        }
        skillDetail.IsActive = shows;
    }

    protected override void OnDestroy()
    {
        confirmHandler?.Dispose();
        buttonSubscriptions.Dispose();
        turnDisposable.Dispose();
    }
}
