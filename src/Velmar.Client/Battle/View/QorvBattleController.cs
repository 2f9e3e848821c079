using System.Globalization;
using Velmar.Database;
using Velmar.Database.Tables;

namespace Velmar.Battles;

/// <summary>
/// The controller of a big enemy's model, which also stands for its parts and its drones: its dying look follows its
/// HP, it signs a strong attack, launches drones and shows each part's destruction. A body never advances to strike.
/// </summary>
public partial class QorvBattleController : BattleControllerBase
{
    /// <summary>One per part, the part numbered n at n − 1.</summary>
    public Template?[] destroyPartsEffectsView = [];

    /// <summary>Where the HUD of the parts points.</summary>
    public Node? partsUiTarget;

    /// <summary>The share of maximum HP, in percent, at or below which the big enemy looks dying.</summary>
    float dyingRatio;
    const string DyingStateHash = "Dying";
    const string StrongAttackStateHash = "StrongAttackSign";
    const string SkelkSkillStateHash = "SkelkSkill";
    const string DestroyPartsEffectAttachPoint = "eff_destroyparts_{0}";
    BattleLocator? locator;
    EUnitPosition position;
    readonly Dictionary<int, Node> destroyPartsEffect = [];

    static readonly Action stayInPlace = () => { };

    public Node? PartsUiTarget => partsUiTarget;

    protected override void InitializeCore(BattleLocator locator, EUnitPosition position)
    {
        (this.locator, this.position) = (locator, position);
        dyingRatio = DatabaseManager
            .Instance.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.DyingHpRatio)
            .Value;
        locator
            .CharacterManager.GetArvAtPosition(position)
            ?.State.CurrentHp.Subscribe(_ => Start(() => PlayReadyStanceMotion(0)))
            .AddTo(Node);
    }

    /// <summary>The "Dying" parameter is a float of the animator, which reads a flag of it as 0 or 1.</summary>
    public override async Task PlayReadyStanceMotion(float delay)
    {
        var dying = IsDying();
        Animator?.SetBool(AttackStance, false);
        await (delay > float.Epsilon ? BattleTime.Delay(delay) : Wait.NextFrame());
        Animator?.SetBool(AttackStance, true);
        Animator?.SetFloat(DyingStateHash, dying ? 1 : 0);
    }

    public override void PlayReadyStanceMotionImmediately(bool fromStart)
    {
        Animator?.SetBool(AttackStance, false);
        Animator?.SetBool(DyingStateHash, false);
        Animator?.CrossFade(ReadyStateHash, 0, 0, 1);
        if (IsDying())
            Animator?.SetBool(DyingStateHash, true);
        else
            Animator?.SetBool(AttackStance, true);
    }

    public async Task PlayDyingMotion(float delay, bool forcePlay)
    {
        if (IsDying() && !forcePlay)
            return;
        Animator?.SetFloat(DyingStateHash, 0);
        await (delay > float.Epsilon ? BattleTime.Delay(delay) : Wait.NextFrame());
        Animator?.SetFloat(DyingStateHash, 1);
    }

    /// <summary>A big enemy is never frozen on death: it falls by its own motion.</summary>
    public override void PlayDamageMotion(BattleLocator locator, bool died) =>
        base.PlayDamageMotion(locator, died: false);

    /// <summary>A body stays where it is; a drone moves as any unit does.</summary>
    public override Action FreeCameraAttackMotion(
        BattleLocator locator,
        EUnitPosition position,
        Vector3 target,
        BattleFreeCameraAttackTiming timing,
        float distanceRatio,
        bool battleEnded
    ) =>
        locator.CharacterManager.GetArvAtPosition(position)?.Data is QorvBattleUnit { IsSkelk: false }
            ? stayInPlace
            : base.FreeCameraAttackMotion(locator, position, target, timing, distanceRatio, battleEnded);

    public override void SetStrongAttackSignMotion(bool isStrongAttack) =>
        Animator?.SetBool(StrongAttackStateHash, isStrongAttack);

    /// <summary>Hangs the part's destruction, hidden, at its place on the model.</summary>
    public void CreateDestroyPartsEffect(int partsNo)
    {
        var attach = Node.DeepFind(
            string.Format(
                CultureInfo.InvariantCulture,
                DestroyPartsEffectAttachPoint,
                partsNo.ToString("D2", CultureInfo.InvariantCulture)
            )
        );
        if (
            attach is null
            || partsNo < 1
            || partsNo > destroyPartsEffectsView.Length
            || destroyPartsEffectsView[partsNo - 1] is not { } view
        )
            return;
        var effect = view.Instantiate(attach);
        foreach (var system in effect.FindAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlaysOnEnable = true;
        effect.IsActive = false;
        destroyPartsEffect.Add(partsNo, effect);
    }

    public void EnableDestroyPartsEffect(int partsNo, bool enabled)
    {
        if (destroyPartsEffect.TryGetValue(partsNo, out var effect))
            effect.IsActive = enabled;
    }

    /// <summary>A drone takes its launch motion for one frame; a body has none.</summary>
    public async Task PlaySkelkSkillMotion(bool isSkelkSkill)
    {
        if (locator?.CharacterManager.GetArvAtPosition(position)?.Data is not QorvBattleUnit { IsSkelk: true })
            return;
        Animator?.SetBool(SkelkSkillStateHash, isSkelkSkill);
        await Wait.NextFrame();
        Animator?.SetBool(SkelkSkillStateHash, false);
    }

    /// <summary>A big enemy without idle thrusters gets none.</summary>
    public override void CreateThrusterEffects(BattleLocator locator)
    {
        if (IdleThrusterEffectList is not null)
            base.CreateThrusterEffects(locator);
    }

    public override async Task ToggleIdleEffects(bool effectsOn, float delay)
    {
        if (ThrusterEffects.Count > 0)
            await base.ToggleIdleEffects(effectsOn, delay);
    }

    bool IsDying()
    {
        if (locator?.CharacterManager.GetArvAtPosition(position)?.State is not { } state)
            return false;
        return dyingRatio / 100f * state.CurrentMaxHp.CurrentValue >= state.CurrentHp.CurrentValue;
    }
}
