using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>The damage a unit takes from its effects at the end of its action; it can win the battle.</summary>
public sealed class SlipDamageSequence(ArvInstanceData arvInstanceData, int hpDamage) : BattleSequence
{
    public bool IsWin { get; private set; }

    public override async Task Play(BattleLocator locator)
    {
        var unit = arvInstanceData;
        var position = unit.Position;
        var roster = locator.CharacterManager;
        var context = locator.BattleContext!;
        // The tick is seen on the field as it stands after the turn, through the free camera.
        ReturnUnitsToTheirPoses(locator);
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        unit.State.SetDidDiedUnderAttack(false);
        var guts = unit.State.ActiveStatusEffects.FirstOrDefault(effect => effect.SkillType == ESkillType.HpGuts);
        var damage = StatusEffectCalculator.CheckHpGuts(locator, hpDamage, unit);
        var gutsUsed = damage != hpDamage && guts is not null;
        var result = new BattleDamage(
            position,
            damage,
            false,
            DamageHitType.Hit,
            gutsUsed ? guts : null,
            0,
            ECompatibilityType.Normal,
            ECompatibilityType.Normal,
            EBarrierActivity.NoBarrier,
            [],
            BattleRandom.CreateNonce(),
            0
        );
        ShowUnitNumber(locator, unit, NumberPerformerModel.ConvertFromDamage(result, 0));
        if (gutsUsed)
        {
            StatusLog(locator, position, guts!);
            PassiveSkillCalculator.ApplyMomentaryPassive(locator, [position], ESkillTriggerType.Guts, false);
        }
        // The result is foreseen from the other side: its first standing unit, else its first position.
        var source =
            roster
                .AllArv()
                .FirstOrDefault(other =>
                    (position.IsEnemy() ? other.Position.IsPlayer() : other.Position.IsEnemy())
                    && !other.State.CheckIsDead()
                )
                ?.Position
            ?? (position.IsEnemy() ? EUnitPosition.Player1 : EUnitPosition.Enemy1);
        var attackResult = CheckResultState(locator, [result], source);
        unit.State.AffectHp(-damage, locator, isAlreadyApplyDamageHp: false);
        await new QorvDeadSequence([position], isFinish: false).Play(locator);
        await new CheckDeadUnitsSequence().Play(locator);
        if (attackResult == EAttackResultState.PlayerVictory)
        {
            IsWin = true;
            await new WinSequence(source).Play(locator);
        }
    }
}

/// <summary>An action lost to fear: logged, and shown as no action.</summary>
public sealed class FearTurnSequence(StatusEffect fearStatus) : BattleSequence
{
    /// <summary>How long the camera holds on the frozen unit.</summary>
    public const float CameraDuration = 2.0f;

    public override async Task Play(BattleLocator locator)
    {
        var acting = locator.BattleContext!.ActingArv;
        StatusLog(locator, acting, fearStatus);
        if (locator.CharacterManager.GetArvAtPosition(acting) is { } unit)
            ShowUnitNumber(locator, unit, NumberPerformerModel.CreateNoAction(0));
        if (locator.FreeCamera is { } camera && locator.Presenter3d?.Layout is not null)
            await camera.FrontViewUnit(locator, acting, false, EFrontalViewPattern.FullBody, CameraDuration);
    }
}

/// <summary>The acting unit pays the HP its command costs; guts can keep it at 1.</summary>
public sealed class HpConsumeSequence : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var cost = context.CurrentCommand.HpCost;
        if (cost == 0)
            return;
        var unit = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        var loss = StatusEffectCalculator.CheckHpGuts(locator, cost, unit);
        unit.State.AffectHp(-loss, locator, isAlreadyApplyDamageHp: false);
        if (locator.Presenter2d is { } hud)
            await hud.AnimateConsumeCost(context.ActingArv);
    }
}
