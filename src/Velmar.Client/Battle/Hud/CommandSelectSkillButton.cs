/*
 * PrepareForDisplay rebuilds the button for a new command request: it drops the old subscriptions,
 * applies the override and lets ShowSkill fill in cool time, kind and target range.
 * UpdateIntractable then works out the HP cost and judges usability by cool time, HP and gauge,
 * while UpdateCompatibility plays the marks for the current target. The cool time arrives through
 * a subscription into coolTimeValue, which both usability checks read. SetCanReAction depends on
 * IsIntaractable, so it has to follow whichever of them ran last.
 */
using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// One command of the acting unit: shown, usable, sealed, cooling down or unaffordable as the unit's state and the
/// availability override say, with its kind, target range, re-action mark and attribute compatibility. Holding an
/// unusable button asks for the skill's details.
/// </summary>
public sealed partial class CommandSelectSkillButton : ButtonComponent
{
    /// <summary>
    /// True while an unusable button is held; the command panel listens to it to open and close the
    /// skill's details.
    /// </summary>
    readonly ReactiveProperty<bool> shouldViewSkillDetail = new(false);
    /// <summary>
    /// The hold and release handlers, cleared and added again at each PrepareForDisplay so that
    /// they don't pile up.
    /// </summary>
    readonly CompositeDisposable tapDisposable = new();
    IDisposable? coolTimeDisposable;
    /// <summary>
    /// The latest value from the cool time subscription. Below 1 the command is ready; it stays 0
    /// for the commands without a cool time.
    /// </summary>
    int coolTimeValue;
    bool isSeal;
    bool isCatchingTouches = true;
    /// <summary>
    /// Whether the special button wears its ready face. ShowCharge compares against it and redraws
    /// on a change alone.
    /// </summary>
    bool isCharged;
    EActiveSkillType activeSkillType;
    ECommandSkillType skillType;

    // The layout, set by the view.
    readonly RectNode button;
    readonly Shape face;
    readonly Label skillText;
    readonly RectNode targetIcon;
    readonly RectNode coolTimeRoot;
    readonly Label coolTime;
    readonly RectNode? specialEffect;
    readonly RectNode? canReAction;
    readonly RectNode? sealLockIcon;
    readonly RectNode kindIcon;

    public BattleSkillButtonBundle buttonBundle = BattleSkillButtonBundle.Default;
    public ExtraSkillButtonPerformer skillButtonPerformer;
    public CommandButtonCompatibilityPerformer compatibilityPerformer;
    public SpecialAttackGaugeMaxPerformer? exButtonPerformer;

    public ECommandSkillType SkillType => skillType;

    /// <summary>
    /// Worked out in UpdateIntractable and 0 until that first runs; PrepareForDisplay leaves it as
    /// it is.
    /// </summary>
    public int HpCost { get; private set; }

    public bool IsIntaractable { get; private set; }

    public ReadOnlyReactiveProperty<bool> ShouldViewSkillDetail => shouldViewSkillDetail;

    /// <summary>Whether the button's face takes touches; a sealed button lets them through.</summary>
    public bool IsCatchingTouches => isCatchingTouches;

    public bool IsSealed => isSeal;

    /// <summary>The atlas name of the target-range mark now shown.</summary>
    public string TargetIconName { get; private set; } = "command_range_one";

    public void PrepareForDisplay(BattleLocator locator, ECommandAvailabilityState availabilityOverride)
    {
        // The old subscriptions go before any early return, so a button that ends up hidden no
        // longer follows the previous unit.
        tapDisposable.Clear();
        coolTimeDisposable?.Dispose();
        coolTimeDisposable = null;
        button.IsActive = true;
        // The support command belongs to the unit in the support position, not to the one acting,
        // so its skill and cool time are read from there.
        var position = skillType.IsSupport() ? EUnitPosition.Support : locator.BattleContext!.ActingArv;
        if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
        {
            Deactivate();
            return;
        }
        var skill = unit.Data.GetSkillData(locator, skillType);
        var hasSkill = skill.SkillId > 0;
        // Checked before the switch, whose last arm would otherwise accept any undefined number as
        // a shown button.
        if ((int)availabilityOverride is < 0 or > 4)
            throw new ArgumentOutOfRangeException(nameof(availabilityOverride), availabilityOverride, null);
        // Normal and Disabled need a skill: with a skill id of 0 the button is hidden. The last
        // arm, which takes Seal, shows the button even without a skill.
        var (isShown, isBlocked) = availabilityOverride switch
        {
            ECommandAvailabilityState.Normal => (hasSkill, false),
            ECommandAvailabilityState.Disabled => (hasSkill, true),
            ECommandAvailabilityState.Hidden => (false, false),
            _ => (true, false),
        };
        isSeal = availabilityOverride == ECommandAvailabilityState.Seal;
        sealLockIcon?.IsActive = isSeal;
        specialEffect?.IsActive = isShown;
        isCatchingTouches = sealLockIcon is null || !isSeal;
        button.Get<CanvasGroup>()!.BlocksTouches = isCatchingTouches;
        compatibilityPerformer.Node.IsActive = !isSeal;
        if (!isShown)
        {
            Deactivate();
            return;
        }
        Activate();
        // With no skill there is no cool time subscription, so a value left from an earlier unit
        // has to be reset by hand.
        if (!hasSkill)
            coolTimeValue = 0;
        else
            ShowSkill(locator, unit, skill);
        // Closes details still open from the previous command before the new handlers are
        // attached.
        shouldViewSkillDetail.Value = false;
        // Holding a usable button leads to target selection in the panel, so the details open for
        // an unusable one. The check runs at the moment of the hold, so it follows later changes.
        OnLongTap
            .Subscribe(_ =>
            {
                if (!IsIntaractable)
                    shouldViewSkillDetail.Value = true;
            })
            .AddTo(tapDisposable);
        IsPress
            .Where(pressed => !pressed)
            .Subscribe(_ =>
            {
                if (!IsIntaractable)
                    shouldViewSkillDetail.Value = false;
            })
            .AddTo(tapDisposable);
        // Takes in the cool time and the override; HP and gauge are judged in UpdateIntractable. A
        // cool time of 2 makes the button unusable, 0 leaves it to the override. The seal does not
        // enter this flag but greys the button below.
        IsIntaractable = coolTimeValue < 1 && !isBlocked;
        ShowCharge(IsIntaractable && !isSeal);
        SetGraphicColor(IsIntaractable && !isSeal ? EnableColor : DisableColor);
    }

    void ShowSkill(BattleLocator locator, ArvInstanceData unit, SkillData skill)
    {
        var lookup = SkillLookup.Of(unit, skill.SkillId);
        activeSkillType = (EActiveSkillType)lookup.Effect.ActiveSkillEffectId;
        // The support command uses the support unit's first skill timer. The normal and special
        // commands have none.
        var coolTimeSource = skillType switch
        {
            ECommandSkillType.SkillFirst or ECommandSkillType.SkillSupport => unit.State.FirstActiveSkillCoolTime,
            ECommandSkillType.SkillSecond => unit.State.SecondSkillCoolTime,
            _ => null,
        };
        if (coolTimeSource is not null)
        {
            coolTimeRoot.IsActive = !isSeal && coolTimeSource.CurrentValue > 0;
            // Subscribing delivers the current value at once, so coolTimeValue is already right
            // when PrepareForDisplay reads it after this method. Later changes update the number,
            // but usability waits for the next UpdateIntractable.
            coolTimeDisposable = coolTimeSource.Subscribe(value =>
            {
                coolTimeValue = value;
                coolTimeRoot.IsActive = !isSeal && value > 0;
                coolTime.Text = value.ToString(CultureInfo.InvariantCulture);
            });
        }
        var targetType = BattleContextHelper.CheckTargetAndMotionType(locator, unit.Position, skillType).TargetType;
        if (
            skillType
            is not (ECommandSkillType.SkillNormal or ECommandSkillType.SkillExtra or ECommandSkillType.SkillSupport)
        )
        {
            // An attack skill counts as an attack whatever it aims at. Of the rest, those aimed
            // purely at enemies are effects on the enemy, and everything else, including a skill
            // aimed at both sides, is shown as recovery.
            var kind =
                activeSkillType.IsAttackSkill() ? SkillKind.Attack
                : targetType
                    is ESkillTargetType.SingleEnemy
                        or ESkillTargetType.AllEnemies
                        or ESkillTargetType.RandomEnemy
                    ? SkillKind.EnemyEffect
                : SkillKind.Recovery;
            ShowKind(kind);
        }
        TargetIconName = targetType switch
        {
            ESkillTargetType.RandomEnemy or ESkillTargetType.RandomPlayer or ESkillTargetType.RandomPlayersAndEnemies =>
                "command_range_random",
            ESkillTargetType.AllEnemies or ESkillTargetType.AllPlayers => "command_range_all",
            _ => "command_range_one",
        };
        ShowTargetIcon(TargetIconName);
    }

    /// <summary>
    /// Works out the cost and usability afresh from the unit's current state; a null unit leaves
    /// both as they were.
    /// </summary>
    public void UpdateIntractable(ArvInstanceData? unit)
    {
        if (unit is null)
            return;
        // A unit without a link system is costed at level 0.
        var level = unit.LinkSystemState?.CurrentLinkSystemLevel.CurrentValue ?? 0;
        HpCost = BattleConsumeCostCalculator.Calculate(unit.State.CurrentMaxHp.CurrentValue, level, skillType);
        // The cost must be strictly below the current HP: a cost of 100 is refused at 100 HP and
        // allowed at 101, so paying it leaves something. The special command also needs the gauge
        // above 99.
        var usable =
            coolTimeValue < 1
            && HpCost < unit.State.CurrentHp.CurrentValue
            && (skillType != ECommandSkillType.SkillExtra || unit.RageState.CurrentRage.CurrentValue > 99);
        IsIntaractable = usable;
        ShowCharge(usable);
        SetGraphicColor(usable ? EnableColor : DisableColor);
    }

    public void UpdateCompatibility(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var acting = context.ActingArv;
        EUnitPosition? target = context.GetPlayerAutoTargetEnemy(locator, acting);
        // Without an automatic target, the first of the targets already in the context is used;
        // with neither, no compatibility is played.
        if (target is null && context.TargetArv.Length > 0)
            target = context.TargetArv[0];
        if (locator.CharacterManager.GetArvAtPosition(acting) is not { } unit)
            return;
        var isSpecial = SkillMotionOf(locator).IsSkillEffectMotion();
        if (target is { } aimed && !isSeal)
        {
            var attribute = unit.Data.GetWeaponAttribute(locator, skillType);
            var compatibility = BattleCompatibility.GetAttributeCompatibility(locator, acting, aimed, attribute);
            compatibilityPerformer.Play(compatibility, isSpecial);
        }
        if (skillType == ECommandSkillType.SkillExtra && exButtonPerformer is { } full)
        {
            // The same limit as in UpdateIntractable, so the full-gauge effect matches the gauge
            // condition there. Its colour depends on the unit's frame type.
            if (unit.RageState.CurrentRage.CurrentValue > 99)
                full.Play(
                    unit.Data.Parameters.OriginalFrameType == EArvOriginalFrameType.Torvane
                        ? SpecialAttackGaugeMaxPerformer.ColorType.Red
                        : SpecialAttackGaugeMaxPerformer.ColorType.Green
                );
            else
                full.Stop();
        }
    }

    ESkillMotionType SkillMotionOf(BattleLocator locator)
    {
        try
        {
            return (ESkillMotionType)BattleContextHelper.CurrentCommandSkillMaster(locator, skillType).SkillMotionType;
        }
        catch (KeyNotFoundException)
        {
            // A command without a skill entry gets the default motion, so the compatibility update
            // carries on instead of failing.
            return default;
        }
    }

    /// <summary>
    /// Usability is read at the time of the call and not followed afterwards, so call this again
    /// after a change to it.
    /// </summary>
    public void SetCanReAction(bool canReActionValue) => canReAction?.IsActive = canReActionValue && IsIntaractable;

    public void StopCompatibilityAnimation() => compatibilityPerformer.Stop();

    public void PlayExtraSkillButtonFirstTurnAnimation() => skillButtonPerformer.PlayFirstTurnAnimation();

    public void PlayExtraSkillButtonAnimation() => skillButtonPerformer.PlayAnimation();

    public void KillExtraSkillButtonAnimation() => skillButtonPerformer.KillAnimation();

    public void Activate() => Node.IsActive = true;

    public void Deactivate() => Node.IsActive = false;

    protected override void OnDestroy()
    {
        tapDisposable.Dispose();
        // The cool time belongs to the unit's state, so without this it would go on writing to the
        // labels of a destroyed button.
        coolTimeDisposable?.Dispose();
        shouldViewSkillDetail.Dispose();
    }
}
