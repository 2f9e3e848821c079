/*
 * Drives one enemy's plate from the state of the unit at its position. SetupCore picks one of
 * three gauge layouts and wires taps and target updates; from then on the unit's CurrentHp feeds
 * ShowHp, which writes the figures, while UpdateHpCore animates the bars. The boss and strong-boss
 * gauges are moved whichever layout is visible, so those paths need no check of the type. Callers
 * raise the danger and re-action marks through SetStrongActionTurn and SetCanReAction, but ShowHp
 * takes both down once HP reaches zero.
 */
using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// An enemy's plate: its machine and pilot, its letter or boss mark, HP as a percentage over its bar (a boss's bar of
/// its own, split in two halves for a strong boss), the frame of the acting unit's automatic target, and the marks of a coming strong attack and of a
/// re-action. A tap while the player chooses makes it the automatic target.
/// </summary>
public sealed partial class EnemyUnitUiPresenter : UnitUiPresenterBase
{
    readonly RectNode danger;
    readonly AtlasImage positionText;
    readonly RectNode positionLabel;
    readonly Shape bossIcon;
    readonly AtlasImage bossIconLabel;
    readonly Animator autoTargetAnimation;
    readonly RectNode canReAction;
    readonly RectNode gaugeRoot;
    readonly RectNode bossGaugeRoot;
    readonly RectNode strongBossGaugeRoot;
    readonly ShaderGaugePerformer bossHpGauge;
    readonly Label bossHpDisplay;
    /// <summary>
    /// Index 0 is the upper half of the HP and index 1 the lower: at 75% the upper gauge is half
    /// full and the lower one full.
    /// </summary>
    readonly ShaderGaugePerformer[] strongBossHpGauge;
    readonly Label strongBossHpDisplay;

    /// <summary>The percent signs beside the three percentages.</summary>
    readonly Label[] percentTexts;

    readonly Label hpDisplay;
    readonly RectNode hpRow;
    readonly RectNode bossHpRow;
    readonly RectNode strongBossHpRow;
    readonly RectNode pilotFrame;
    readonly RectNode autoTargetFrame;
    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    EBattleGaugeType gaugeType;
    /// <summary>
    /// Holds the tap and auto-target subscriptions. SetupCore and DisposeCore only clear it, which
    /// leaves it usable for the next setup; OnDestroy disposes it for good.
    /// </summary>
    readonly CompositeDisposable _disposable = new();
    Tween? dangerTween;
    /// <summary>
    /// Written both by the input-standby subscription and by SetTargetSelectEnable; the last writer
    /// wins until the other speaks again.
    /// </summary>
    bool canTargetSelect;

    protected override float ActingMoveY => -10;

    public bool IsAutoTargetFrameEnabled => autoTargetFrame.IsActive;

    public bool IsDangerShown => danger.IsActive;

    public bool IsReActionShown => canReAction.IsActive;

    protected override async Task LoadThumbnail(ArvInstanceData unit)
    {
        await UnitHud.LoadThumbnails(locator!, unit, arvThumbnail!, pilotThumbnail);
        // Read after the await, because loading decides whether the pilot's picture is active; the
        // frame must not stand around an empty place.
        pilotFrame.IsActive = pilotThumbnail.Node.IsActive;
    }

    protected override void SetupCore(BattleLocator locator, EUnitPosition position)
    {
        // Drops the subscriptions of an earlier setup, so that one tap is not handled twice when
        // the plate is set up again.
        _disposable.Clear();
        var unit = locator.CharacterManager.GetArvAtPosition(position)!;
        gaugeType = unit.Data.BattleGaugeType;
        // The three comparisons exclude one another, so at most one figure row and its gauge are
        // visible together.
        hpRow.IsActive = gaugeRoot.IsActive = gaugeType == EBattleGaugeType.Normal;
        bossHpRow.IsActive = bossGaugeRoot.IsActive = gaugeType == EBattleGaugeType.Boss;
        strongBossHpRow.IsActive = strongBossGaugeRoot.IsActive = gaugeType == EBattleGaugeType.BossStrong;
        var entry = gaugeTypeBundle.GetBundleData(gaugeType);
        var isBoss = unit.Data.Parameters.EnemyType.IsBoss();
        // The position mark or boss mark follows the enemy type, while the layout above follows
        // the gauge type; the two are read separately. A boss whose gauge type has no bundle entry
        // keeps the icon and label it already had.
        if (!isBoss)
            positionText.SetSprite(position.GetPositionSpriteName());
        else if (entry is not null)
        {
            bossIcon.Style = bossIcon.Style with { Contour = entry.BossIcon };
            bossIconLabel.SetSprite(entry.PositionLabel);
        }
        positionLabel.IsActive = !isBoss;
        bossIconLabel.Node.IsActive = isBoss;
        // Without a battle context the plate is display only: it takes no taps and follows no
        // target changes.
        if (locator.BattleContext is not { } context)
            return;
        context.OnUpdateAutoTarget.Subscribe(_ => locator.Presenter2d?.UpdateAutoTarget(false)).AddTo(_disposable);
        button.OnClick.Subscribe(_ => Tap(locator)).AddTo(_disposable);
        context
            .IsInputStandby.Subscribe(standby => canTargetSelect = standby || context.IsNextTurnAutoMode)
            .AddTo(disposable);
    }

    /// <summary>Whether a tap may make this enemy the target, for the rest of the input or the action.</summary>
    public void SetTargetSelectEnable(bool enabled) => canTargetSelect = enabled;

    protected override void DisposeCore() => _disposable.Clear();

    protected override void MonitorUnitStateCore(BattleUnitState state, BattleUnitRageState rage) =>
        state.CurrentHp.Subscribe(ShowHp).AddTo(disposable);

    public override void SyncStartingState()
    {
        base.SyncStartingState();
        if (unitState is not { } state)
            return;
        // Splits the HP fraction over the two halves. 0.75 gives the upper gauge 0.5 and the lower
        // 1; 0.3 gives the upper 0 and the lower 0.6, the clamps keeping each within its range.
        var a = HpFraction(state.CurrentHp.CurrentValue, state);
        bossHpGauge.SetImmediately(a, 0);
        strongBossHpGauge[0].SetImmediately(Math.Max(0, (a - 0.5f) * 2), 0);
        strongBossHpGauge[1].SetImmediately(Math.Min(1, a * 2), 0);
    }

    protected override void UpdateHpCore((int Previous, int Current) change)
    {
        // A signed share of the whole bar: 800 to 600 of 1000 is -0.2. At zero HP the amount is
        // whatever the bar still shows, so rounding or an unfinished animation can't leave a
        // sliver.
        var amount =
            change.Current == 0 ? -bossHpGauge.fillAmount
            : change.Current == change.Previous ? 0
            : (float)(change.Current - change.Previous) / Math.Max(1, unitState!.CurrentMaxHp.CurrentValue);
        Start(() => bossHpGauge.AnimateChange(amount));
        Start(() => UpdateStrongBoss(change));
    }

    protected override void SetValidUiCore(bool isValid)
    {
        var x = isValid ? 1 : 0.5f;
        var grey = new Color(x, x, x);
        (arvThumbnail!.Color, pilotThumbnail.Color) = (grey, grey);
        (hpDisplay.Color, bossHpDisplay.Color, strongBossHpDisplay.Color, positionText.Color) = (
            grey,
            grey,
            grey,
            grey
        );
    }

    /// <summary>An enemy's plate counts no combo; a hit that reaches a stage of its consecutive hits adds the counter.</summary>
    public override void PlayComboText(ComboTextData[] data)
    {
        foreach (var step in data.Where(step => step.IsUseEffect))
            Start(() => AddConsecutiveHitsAfter(step.Delay));
    }

    /// <summary>Shakes the pilot's picture as a player's panel does, then waits a second, with no mark of the cost.</summary>
    public override async Task AnimateConsumeCost()
    {
        await ShakeForConsumeCost();
        await BattleTime.Delay(1);
    }

    async Task AddConsecutiveHitsAfter(float delay)
    {
        await BattleTime.Delay(delay);
        // The locator is read after the delay, not before, so a plate that has lost its battle by
        // then adds nothing.
        if (locator is { } battle)
            statusEffectPresenter.AddStatusConsecutiveHits(
                PassiveSkillCalculator.GetConsecutiveHitsStatusEffect(battle, Position)
            );
    }

    /// <summary>Frames this plate as the acting unit's automatic target.</summary>
    public void EnabledAutoTargetFrame(bool enabled) => autoTargetAnimation.SetTrigger(enabled ? "PlayIn" : "PlayOut");

    public void SetCanReAction(bool canReActionValue)
    {
        // A part of a big enemy is judged by its parent's life, not its own: the mark shows only
        // while the parent lives. A missing unit hides it.
        var unit = Unit;
        var living = unit?.Data is QorvPartsBattleUnit part ? part.GetParentInstance(locator!) : unit;
        canReAction.IsActive = canReActionValue && living is not null && !living.State.CheckIsDead();
    }

    /// <summary>Marks the plate, and the enemy in the 3D view, when its next action is a strong one.</summary>
    public void SetStrongActionTurn(BattleLocator locator, ArvInstanceData unit)
    {
        var enabled = unit.Ai is { } ai && ai.IsStrongActionTurn(locator, unit.Position, false) && unit.State.IsValid;
        EnabledDanger(enabled);
        // The 3D icon is optional: with no 3D presenter, layout, pose or icon, only the plate is
        // marked.
        if (locator.Presenter3d?.Layout?.PoseForPosition(unit.Position)?.DangerIcon?.Get<DangerIcon>() is { } icon)
        {
            if (enabled)
                icon.Show(locator);
            else
                icon.Hide();
        }
    }

    void EnabledDanger(bool enabled)
    {
        // Hiding discards the running pulse, and the next block builds a fresh one from full
        // white. Enabling a mark that already has a tween leaves its rhythm undisturbed.
        if (!enabled)
        {
            dangerTween?.Kill();
            dangerTween = null;
        }
        if (dangerTween is null)
        {
            var shape = danger.Get<Shape>()!;
            shape.Color = Color.White;
            dangerTween = shape.FadeTo(0.25f, 1).SetLoops(Tween.Forever, LoopKind.Yoyo).SetLink(this);
        }
        danger.IsActive = enabled;
    }

    void Tap(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        // A fallen or missing enemy ignores taps. Auto mode is asked again here, so it admits a
        // tap even when canTargetSelect is false.
        if (Unit is not { State.IsValid: true } || !(canTargetSelect || context.IsNextTurnAutoMode))
            return;
        // In next-turn auto mode the choice is given to all player positions; otherwise only to
        // the unit now acting.
        if (context.IsNextTurnAutoMode)
            foreach (var player in locator.CharacterManager.AllPlayersPosition())
                context.SetPlayerAutoTargetEnemy(locator, player, Position);
        else
            context.SetPlayerAutoTargetEnemy(locator, context.ActingArv, Position);
        locator.Presenter2d?.UpdateAutoTarget(true);
    }

    void ShowHp(int hp)
    {
        // At least 1, so a maximum of zero can't divide the ratio by zero.
        var max = Math.Max(1, unitState!.CurrentMaxHp.CurrentValue);
        var percentage = BattleStatusCalculator.UnitHpRatioTrim(hp, max).ToString(CultureInfo.InvariantCulture);
        hpDisplay.Text = bossHpDisplay.Text = strongBossHpDisplay.Text = percentage;
        var isValid = hp > 0;
        var g = isValid ? 1 : 0.5f;
        var grey = new Color(g, g, g);
        (hpDisplay.Color, bossHpDisplay.Color, strongBossHpDisplay.Color, positionText.Color) = (
            grey,
            grey,
            grey,
            grey
        );
        foreach (var sign in percentTexts)
            sign.Color = grey;
        if (isValid)
            hpDisplay.Color = Color.White;
        // The full-HP edge needs a living unit at exactly its maximum; one point below returns to
        // the base edge.
        var material = isValid && hp == max ? hpMaxMaterial : hpBaseMaterial;
        foreach (var figure in (ReadOnlySpan<TextGraphic>)[hpDisplay, bossHpDisplay, strongBossHpDisplay])
            material.ApplyTo(figure);
        foreach (var sign in percentTexts)
            material.ApplyTo(sign);
        // A living enemy whose mark is showing is left alone, so that ordinary damage doesn't
        // restart the pulse.
        if (!isValid || !danger.IsActive)
            EnabledDanger(false);
        if (!isValid)
            canReAction.IsActive = false;
        CheckParts(hp);
    }

    /// <summary>A big enemy's body greys its parts' plates when it falls, and restores the living ones if it rises.</summary>
    void CheckParts(int hp)
    {
        // Goes on only for a body that has part positions, and only while the 2D HUD exists to
        // look their plates up in.
        if (Unit?.Data is not QorvBattleUnit { PartsPositions: { } parts } || locator?.Presenter2d is not { } hud)
            return;
        foreach (var part in parts)
        {
            if (!hud.ArvUiPresenters.TryGetValue(part, out var panel) || panel is not UnitUiPresenterBase partPanel)
                continue;
            // While the body lives, a part that is dead or absent is skipped and so stays grey.
            // With the body at zero no part is skipped, living or not. The plates receive the
            // body's HP, not the part's.
            if (hp >= 1 && locator.CharacterManager.GetArvAtPosition(part)?.State.CheckIsDead() != false)
                continue;
            partPanel.SetValidUi(hp);
        }
    }

    async Task UpdateStrongBoss((int Previous, int Current) change)
    {
        if (unitState is not { } state)
            return;
        // HP held by each gauge, rounded down: 500 for a maximum of 1000. A maximum of 0 or 1
        // gives 0, and the return below prevents a division by it.
        var half = (int)(state.CurrentMaxHp.CurrentValue * 0.5f);
        if (half < 1)
            return;
        var (upper, lower) = (strongBossHpGauge[0], strongBossHpGauge[1]);
        var (previous, current) = change;
        // Both values lie above the middle, so only the upper gauge moves: 800 to 600 with a half
        // of 500 is -0.4.
        if (previous > half && current > half)
            Start(() => upper.AnimateChange(current == previous ? 0 : (float)(current - previous) / half));
        else if (previous > half)
        {
            // Damage crosses the middle. For 700 to 300 with a half of 500, the lower gauge gets a
            // highlight of -0.4 first, the upper one empties, and only then does the highlight
            // play. Each stage takes half the default time, so the two together last about as long
            // as a single change.
            var highlight = lower.SetHighlight((float)(current - half) / half, lower.DefaultAnimationDuration * 0.5f);
            await upper.AnimateChange(-upper.fillAmount, upper.DefaultAnimationDuration * 0.5f);
            highlight.Play();
        }
        else if (current <= half)
            Start(() =>
                lower.AnimateChange(
                    current == 0 ? -lower.fillAmount
                    : current == previous ? 0
                    : (float)(current - previous) / half
                )
            );
        else
        {
            // A heal across the middle fills the lower half first, then the upper one.
            await lower.AnimateChange(1 - lower.fillAmount, lower.DefaultAnimationDuration * 0.5f);
            // Fills the upper gauge with what exceeds the middle: a heal from 300 to 700 with a
            // half of 500 gives 0.4.
            Start(() => upper.AnimateChange((float)(current - half) / half, upper.DefaultAnimationDuration * 0.5f));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _disposable.Dispose();
    }
}
