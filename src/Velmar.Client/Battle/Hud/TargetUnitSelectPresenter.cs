using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>One target panel of the target selection: the unit, its HP, whether it may be chosen, and its marker.</summary>
public sealed partial class TargetUnitSelectPresenter : RectComponent
{
    public const float AlertHp = 0.25f;
    public static readonly Color AlertColor = new(1, 160 / 255f, 160 / 255f);

    /// <summary>How long a barrier, or a pair of them, stays on the panel in place of the HP, and then the HP alone.</summary>
    public const float BarrierFadeTime = 3;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    readonly Subject<Unit> onClick = new();
    bool isValid;
    BattleLocator? locator;
    Sequence? barrierSequence;

    public Observable<Unit> OnClick => onClick;

    public EUnitPosition Position { get; private set; }

    public bool IsShowing => Node.IsActive;

    public bool TakesTaps => baseGroup.BlocksTouches;

    public bool IsValid => isValid;

    public ECombinedCompatibilityType? Marker => markerPerformer.Shown;

    public float MarkerAlpha => markerPerformer.canvasGroup.Alpha;

    /// <summary>How far the pointer of a skill on all has grown, from 0 to its full size 1.</summary>
    public float PointerScale => markerPerformer.pointer.LocalScale.X;

    public bool IsCompatibilityShown => markerPerformer.compatibilityIcon.Node.IsActive;

    public float SelectAlpha => selectRoot.Alpha;

    /// <summary>The alphas of the barrier plate, the attack barrier, the damage barrier and the HP number.</summary>
    public (float Plate, float Attack, float Damage, float Hp) BarrierAlphas =>
        (barrierRoot.Alpha, attackBarrier.Alpha, damageBarrier.Alpha, hpGroup.Alpha);

    public string AttackBarrierCount => attackBarrierCount.Text;

    /// <summary>
    /// Whether a big enemy may be chosen: a part while both it and its body live, any other unit while it lives.
    /// </summary>
    public static bool GetQorvPartsValid(BattleLocator locator, ArvInstanceData instanceData) =>
        !instanceData.State.CheckIsDead()
        && (instanceData.Data is not QorvPartsBattleUnit part || !part.GetParentInstance(locator).State.CheckIsDead());

    protected override void OnCreate() => button.OnClick.Subscribe(_ => onClick.OnNext(default)).AddTo(this);

    public async Task Setup(BattleLocator locator, EUnitPosition position, ESkillTargetType targetType)
    {
        this.locator = locator;
        // An empty panel stands for its place too, which a tutorial step counts the panels by.
        Position = position;
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        Node.IsActive = unit is not null;
        if (unit is null)
            return;
        HudSprites.SetAttributeMark(attribute, unit.Data.Attribute);
        isValid = TargetUnitSelect.IsValidTarget(locator, position);
        var state = unit.State;
        var max = Math.Max(1, state.CurrentMaxHp.CurrentValue);
        var hp = state.CurrentHp.CurrentValue;
        var isAlert = position.IsPlayer() && (float)hp / max <= AlertHp;
        var isPlayer = position.IsPlayer();
        await UnitHud.LoadThumbnails(locator, unit, arvThumbnail, pilotThumbnail);
        var isBoss = !isPlayer && unit.Data.Parameters.EnemyType.IsBoss();
        var gauge = gaugeTypeBundle.GetBundleData(unit.Data.BattleGaugeType);
        background.SetSprite(isPlayer ? "select_target_bg_blue" : "select_target_bg_red");
        unitLabel.SetSprite(
            isPlayer ? "select_target_blue"
            : isBoss && gauge is not null ? gauge.TargetUnitLabel
            : "select_target_black"
        );
        positionNumber.Node.IsActive = !isPlayer && !isBoss;
        if (!isPlayer && !isBoss)
            positionNumber.SetSprite(position.GetPositionSpriteName());
        bossIcon.IsActive = isBoss;
        if (isBoss && gauge is not null)
            bossIcon.Get<Shape>()!.Style = bossIcon.Get<Shape>()!.Style with { Contour = gauge.BossIcon };
        arvThumbnail.Color = pilotThumbnail.Color =
            !isValid ? Grey
            : isAlert ? AlertColor
            : Color.White;
        hpDisplay.Text = isPlayer
            ? Formats.Count(hp)
            : BattleStatusCalculator.UnitHpRatioTrim(hp, max).ToString(CultureInfo.InvariantCulture);
        percentText.Node.IsActive = !isPlayer;
        ShowHpStyles(hp == state.CurrentMaxHp.CurrentValue, isAlert);
        ShowGaugeLooks(isAlert, gauge);
        hpGauge.SetImmediately((float)hp / max, 0);
        var isStrong = !isPlayer && unit.Data.BattleGaugeType == EBattleGaugeType.BossStrong;
        hpGauge.Node.IsActive = !isStrong;
        strongHpGaugeRoot.IsActive = isStrong;
        var (upper, lower) = StrongHalves(hp, state.CurrentMaxHp.CurrentValue);
        strongHpGauges[0].SetImmediately(upper, 0);
        strongHpGauges[1].SetImmediately(lower, 0);
        rageRoot.IsActive = isPlayer;
        rageGauge.SetImmediately(unit.RageState.CurrentRageNormalized, 0);
        rageGauge.Fill!.Color = Color.White.WithAlpha(isValid ? 1 : 0.5f);
        SetupEnableUi(locator, targetType);
        // The warning is an enemy's; a player's card drops one that an enemy's left on it at an earlier opening.
        if (isPlayer)
            alertLabel.IsActive = false;
        else if (unit.Ai is { } ai)
            alertLabel.IsActive = ai.IsStrongActionTurn(locator, position, false);
        SetupBarrier(locator, position);
        statusEffectPresenter.Initialize(locator, position);
        selectRoot.Alpha = isValid && targetType.IsTargetSingleOnly() ? 1 : 0;
    }

    /// <summary>The HP bars wear the alert look when the unit's HP runs low, else the look of the unit's gauge type.</summary>
    void ShowGaugeLooks(bool isAlert, BattleGaugeTypeBundleData? gauge)
    {
        if ((isAlert ? HudSprites.AlertGauge : gauge?.Gauge) is not { } look)
            return;
        foreach (var bar in (ReadOnlySpan<ShaderGaugePerformer>)[hpGauge, .. strongHpGauges])
            bar.Fill!.Style = look;
    }

    /// <summary>
    /// The HP figure and its percent sign: white with the full-HP edge at full HP, the figure with the alert edge when
    /// the unit's HP runs low, the usual edge otherwise; on a unit that cannot be chosen, the figure grey by a white
    /// sign, both with the usual edge.
    /// </summary>
    void ShowHpStyles(bool isFull, bool isAlert)
    {
        if (!isValid)
        {
            hpBaseMaterial.ApplyTo(hpDisplay);
            hpBaseMaterial.ApplyTo(percentText);
            (hpDisplay.Color, percentText.Color) = (Grey, Color.White);
            return;
        }
        hpDisplay.Color = percentText.Color = Color.White;
        if (isFull)
        {
            hpMaxMaterial.ApplyTo(hpDisplay);
            hpMaxMaterial.ApplyTo(percentText);
        }
        else if (isAlert)
            hpAlertMaterial.ApplyTo(hpDisplay);
        else
        {
            hpBaseMaterial.ApplyTo(hpDisplay);
            hpBaseMaterial.ApplyTo(percentText);
        }
    }

    /// <summary>
    /// How full the two halves of a strong boss's HP bar are: the upper one holds what lies above half the maximum HP,
    /// the lower one the rest.
    /// </summary>
    public static (float Upper, float Lower) StrongHalves(int hp, int maxHp)
    {
        var half = maxHp / 2;
        return half < 1
            ? (0, hp > 0 ? 1 : 0)
            : (Math.Clamp((float)(hp - half) / half, 0, 1), Math.Clamp((float)hp / half, 0, 1));
    }

    /// <summary>The fills of the strong boss's two halves, upper first; both empty on a panel of another kind.</summary>
    public (float Upper, float Lower) StrongFills =>
        strongHpGaugeRoot.IsActive ? (strongHpGauges[0].fillAmount, strongHpGauges[1].fillAmount) : (0, 0);

    public void SetupEnableUi(BattleLocator locator, ESkillTargetType targetType)
    {
        if (locator.CharacterManager.GetArvAtPosition(Position) is null)
            return;
        var takes =
            isValid && (targetType != ESkillTargetType.ActingArv || Position == locator.BattleContext?.ActingArv);
        // Hit-testing decides: a panel that takes no taps lets them through, whatever its button thinks.
        baseGroup.BlocksTouches = takes;
        validThumbnail.IsActive = !takes;
    }

    public void SetCanReAction(BattleLocator locator, bool canReActionValue)
    {
        if (locator.CharacterManager.GetArvAtPosition(Position) is null)
            return;
        canReAction.IsActive = canReActionValue && isValid;
    }

    /// <summary>
    /// The unit's barriers take the place of its HP in turns, without end: the attack barrier's blows left, then the
    /// damage barrier's gauge and amount, then the HP again.
    /// </summary>
    public void SetupBarrier(BattleLocator locator, EUnitPosition position)
    {
        barrierSequence?.Kill();
        barrierSequence = null;
        var statuses = locator.CharacterManager.GetArvAtPosition(position)?.State.CurrentStatuses ?? [];
        var attack = statuses.LastOrDefault(effect => effect.SkillType == ESkillType.AttackBarrier);
        var damage = statuses.LastOrDefault(effect => effect.SkillType == ESkillType.DamageBarrier);
        (barrierRoot.Alpha, attackBarrier.Alpha, damageBarrier.Alpha, hpGroup.Alpha) = (0, 0, 0, 1);
        if (attack is null && damage is null)
            return;
        if (attack is not null)
            attackBarrierCount.Text = (attack.CustomizeValue_1 - attack.UseCount.Value).ToString(
                CultureInfo.InvariantCulture
            );
        if (damage is not null)
        {
            damageBarrierGauge.SetImmediately(
                (float)damage.SaveValue_1.Value / Math.Max(1, damage.SaveValue_2.Value),
                0
            );
            damageBarrierDisplay.Text = damage.SaveValue_1.Value.ToString(CultureInfo.InvariantCulture);
        }
        const float Fade = 0.2f;
        var sequence = new Sequence();
        CanvasGroup last;
        if (attack is not null && damage is not null)
        {
            sequence
                .Append(barrierRoot.FadeTo(1, Fade))
                .Join(attackBarrier.FadeTo(1, Fade))
                .Join(hpGroup.FadeTo(0, Fade))
                .AppendInterval(BarrierFadeTime * 0.5f - 0.1f)
                .Append(attackBarrier.FadeTo(0, Fade))
                .Join(damageBarrier.FadeTo(1, Fade))
                .AppendInterval(BarrierFadeTime * 0.5f - 0.1f);
            last = damageBarrier;
        }
        else
        {
            last = attack is not null ? attackBarrier : damageBarrier;
            sequence
                .Append(barrierRoot.FadeTo(1, Fade))
                .Join(last.FadeTo(1, Fade))
                .Join(hpGroup.FadeTo(0, Fade))
                .AppendInterval(BarrierFadeTime);
        }
        sequence
            .Append(barrierRoot.FadeTo(0, Fade))
            .Join(last.FadeTo(0, Fade))
            .Join(hpGroup.FadeTo(1, Fade))
            .AppendInterval(BarrierFadeTime);
        barrierSequence = sequence.SetLoops(Tween.Forever).SetLink(this);
    }

    public void PlayAnimation(ECombinedCompatibilityType compatibilityType) => markerPerformer.Play(compatibilityType);

    public void PlayAllAttackPointer(ECombinedCompatibilityType compatibilityType) =>
        markerPerformer.PlayAllAttackPointer(compatibilityType);

    public void AnimationKill() => markerPerformer.Kill();

    protected override void OnDestroy() => onClick.Dispose();
}
