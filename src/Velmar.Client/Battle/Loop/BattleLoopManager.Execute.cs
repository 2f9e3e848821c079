/*
 * Carries one chosen command of a battle from selection to the end of its turn. ExecuteContext
 * announces the skill, lets fear cancel it, computes recovery and rage, and then splits: a skill
 * effect goes to ExecuteSkillEffect, while an attack gets its damages and status, plays through
 * PlayAttack and may be answered in CounterAttacks. The methods share battleContext, which names
 * the acting unit, its targets and its command, so it has to be right before a calculation starts;
 * CounterAttacks borrows it for each counter. Animations started through Scope.Current are not
 * awaited here and run beside the sequences that are.
 */
using System.Globalization;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleLoopManager
{
    /// <summary>
    /// Carries out the command that the context holds for its acting unit: every result is computed before the
    /// sequence that shows it plays. Forced actions pass <paramref name="shouldTurnEnd"/> false.
    /// </summary>
    public async Task ExecuteContext(bool shouldTurnEnd)
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;

        // Runs while ActingArv still names the unit that chose the command; a support skill
        // replaces it a few steps later.
        if (context.ActingArv.IsPlayer())
            manipulator.UpdateSaveData(locator);
        await manipulator.OnAfterCommandSelect(locator);
        Scope.Current.Start(() => (locator.TurnDisplay?.Translucent() ?? Task.CompletedTask));
        var command = context.CurrentCommand;
        if (command.SkillType.IsSupport())
        {
            // The support unit acts in place of the one that called it. This has to come before
            // acting is read below, since the unit, the history entry and the calculations all
            // follow from that value.
            context.ActingArv = EUnitPosition.Support;
            locator.Sounds.PlaySound(EBattleSound.Support, 0);
            Scope.Current.Start(() =>
                (locator.ReliefPerformer?.Play(locator, EUnitPosition.Support) ?? Task.CompletedTask)
            );
        }
        // The acting enemy, and a support unit that has just come in, change the shots that the camera frames.
        locator.CameraDriver?.UpdateProperties(locator);
        var acting = context.ActingArv;
        var unit = roster.GetArvAtPosition(acting)!;
        if (acting.IsPlayerAndSupport())
            ApplyPassives(roster.AllPlayersPosition(), ESkillTriggerType.ActionPlayer);
        Scope.Current.Start(() => unit.Controller?.ToggleIdleEffects(false, 0));
        // Recorded ahead of the fear check, so an action lost to fear leaves an entry too.
        battleData.History.AddEntry(
            new SkillHistory
            {
                skillType = command.SkillType,
                source = acting,
                target = command.TargetPositions,
            }
        );

        // The rage cost is paid in this call, before fear is checked, so a unit that loses its
        // turn to fear has still spent it.
        var (hitCount, isSkillEffect) = AnnounceSkill(unit);
        if (await LoseTurnToFear(unit, shouldTurnEnd))
            return;

        locator.BattleBgmData?.CheckBgm(locator, acting, beforeAction: true);
        var recovery = BattleRecoveryCalculator.Calculate(locator, acting, command.SkillType);
        var rage = BattleSkillRageCalculator.Calculate(locator, acting, command.SkillType);

        // A skill effect deals no hits that could be answered, so this branch ends without
        // counter-attacks or a count of consecutive hits.
        if (isSkillEffect)
        {
            await ExecuteSkillEffect(unit, hitCount, recovery, rage);
            locator.Presenter2d?.ReSetCanReAction();
            ApplyPassives([acting], TriggerAfter(command.SkillType));
            if (shouldTurnEnd)
                await EndTurn();
            return;
        }

        var damages = GetBattleDamages(hitCount);
        context.SetDamageInfo(damages);
        // Landed hits alone count toward the statuses: with one plain hit and two stopped by a
        // barrier without HP damage, the calculator is given 1, not 3.
        var status = Foreseen(BattleStatusCalculator.Calculate(locator, damages.Count(IsLanded)));
        var result = await PlayAttack(command, acting, damages, status, recovery, rage);
        context.AttackResult = result;
        // An extra skill that decided the battle returns here, so the usual passives,
        // counter-attacks and EndTurn do not follow it. Its AfterExtraSkill passives are applied
        // first, whatever the result.
        if (command.MotionSkillType == ECommandSkillType.SkillExtra)
        {
            ApplyPassives([acting], ESkillTriggerType.AfterExtraSkill);
            if (result is EAttackResultState.PlayerVictory or EAttackResultState.PlayerDefeated)
                return;
        }
        ApplyPassives([acting], TriggerAfter(command.SkillType));
        PassiveSkillCalculator.AddStatusConsecutiveHits(locator, acting, damages.Length);
        await CounterAttacks(unit, damages, status);
        // Reads the context again rather than result, because a counter-attack overwrites
        // AttackResult: an attack that left the battle open can still end in PlayerVictory through
        // a counter, and EndTurn is then skipped.
        if (shouldTurnEnd && context.AttackResult != EAttackResultState.PlayerVictory)
            await EndTurn();
    }

    /// <summary>
    /// Names the skill of the acting unit's command on the HUD and pays its rage cost; how many hits it makes, and
    /// whether its motion is a skill effect's rather than an attack's.
    /// </summary>
    (int HitCount, bool IsSkillEffect) AnnounceSkill(ArvInstanceData unit)
    {
        var locator = battleLocator;
        // A unit without command skills takes its name, hits and motion from the enemy table and
        // returns before the rage cost is reached.
        if (!BattleContextHelper.UsesCommandSkills(locator, battleContext.ActingArv))
        {
            var enemy = BattleContextHelper.CurrentEnemyCommandSkillMaster(locator);
            BattleSequence.SetText(locator.SkillName, GetText<EnemyActiveSkillNameText>(enemy.EnemySkillNameKey));
            // A row with a hit count of 0 still makes one hit, so the calculators get at least 1;
            // a row with 3 gives 3.
            return (Math.Max(1, enemy.HitCount), ((ESkillMotionType)enemy.EnemySkillMotionType).IsSkillEffectMotion());
        }
        var master = BattleContextHelper.CurrentCommandSkillMaster(locator);
        BattleSequence.SetText(locator.SkillName, GetText<CommandSkillNameText>(master.SkillNameKey));
        // The value is negated to take rage away: a TriggerValue of 100 changes the rage by -100.
        // Other trigger types cost nothing here.
        if (master.TriggerType == (int)EActiveSkillTriggerType.RageCost)
            unit.RageState.AffectDirectRageValue(-master.TriggerValue, locator);
        return (Math.Max(1, master.HitCount), ((ESkillMotionType)master.SkillMotionType).IsSkillEffectMotion());
    }

    /// <summary>A fear that takes hold cancels the action before anything of it is computed; whether one did.</summary>
    async Task<bool> LoseTurnToFear(ArvInstanceData unit, bool shouldTurnEnd)
    {
        // CheckFear returning false means that the fear takes hold. The search stops at the first
        // one that does, so later fears are not checked.
        var fear = unit.State.CurrentStatuses.FirstOrDefault(status =>
            status.SkillType == ESkillType.Fear && !StatusEffectCalculator.CheckFear(status)
        );
        if (fear is null)
            return false;
        // Set before the sequence plays, so that whatever reads the context meanwhile sees the
        // action as lost.
        battleContext.IsNoAction = true;
        await new FearTurnSequence(fear).Play(battleLocator);
        if (shouldTurnEnd)
        {
            battleLocator.Presenter2d?.ReSetCanReAction();
            await EndTurn();
        }
        return true;
    }

    /// <summary>A hit that landed: a plain hit, or one that broke through a barrier and did damage.</summary>
    static bool IsLanded(BattleDamage damage) =>
        damage.HitType == DamageHitType.Hit || (damage.HitType == DamageHitType.Barrier && damage.HpDamageAmount > 0);

    /// <summary>
    /// Plays a skill whose motion is an effect rather than an attack. A summon is tried first, then
    /// a Qorv's special skill, and each returns once it has played; the rest are staged by whom the
    /// first effect aims at and shown by SkillEffectSequence.
    /// </summary>
    async Task ExecuteSkillEffect(
        ArvInstanceData unit,
        int hitCount,
        BattleRecovery recovery,
        Dictionary<EUnitPosition, SkillRageData> rage
    )
    {
        var locator = battleLocator;
        var context = battleContext;
        var acting = context.ActingArv;
        var command = context.CurrentCommand;
        // There are no damages to count here, so the full hit count goes in where an attack passes
        // its landed hits.
        var status = Foreseen(BattleStatusCalculator.Calculate(locator, hitCount));
        var skillData = unit.Data.GetSkillData(locator, command.SkillType);
        var (activeSkillType, targetType, enemyEffect) = FirstEffectOf(unit, skillData);
        // Awaited, so the cut-in is over before the skill is shown; a unit whose PilotAssetId is 0
        // goes straight on.
        if (unit.Data.PilotAssetId != 0 && locator.CommandSkillPerformer is { } cutIn)
            await cutIn.Play(locator, acting, (EActiveSkillType)activeSkillType);

        if (
            (EActiveSkillType)activeSkillType
            is EActiveSkillType.FixedSummonSkelk
                or EActiveSkillType.VariableSummonSkelk
        )
        {
            // enemyEffect is null for a unit that uses command skills, since FirstEffectOf fills
            // it from the enemy tables alone.
            await SummonSkelk(acting, skillData, enemyEffect);
            return;
        }
        // The special skill's sequence finishes before its effect sequence starts, and both get
        // the same status, recovery and rage, so the results are computed once.
        if (unit.Data is QorvBattleUnit { IsQorv: true, IsSkelk: false })
        {
            await new QorvSpecialSkillSequence(
                acting,
                command.SkillType,
                command.MotionSkillType,
                status,
                recovery,
                rage
            ).Play(locator);
            await new QorvSpecialSkillEffectSequence(locator, status, recovery, rage, [], skillData, 0).Play(locator);
            return;
        }
        var addedStatusDelay = 0f;
        // Statuses laid on the actor or on the players' side wait a moment, so that the ready stance is seen first.
        var singleStatusDelay = locator.Presenter3d?.Layout?.CameraParameters.singleStatusEffectDelay ?? 0;
        switch ((ESkillTargetType)targetType)
        {
            case ESkillTargetType.ActingArv:
                addedStatusDelay = singleStatusDelay;
                Scope.Current.Start(() => unit.Controller?.PlayReadyStanceMotion(0));
                break;
            case ESkillTargetType.AllPlayers:
                locator.CharacterManager.ShowAllPlayers();
                locator.CharacterManager.ShowAllEnemies();
                addedStatusDelay = singleStatusDelay;
                Scope.Current.Start(() => unit.Controller?.PlayReadyStanceMotion(0));
                locator.CameraDriver?.ChangeState(ECameraState.PlayersBuff);
                break;
            default:
                // The zoom on the face needs both the free camera and a 3D layout; if either is
                // missing, the units are shown at once. It is awaited, so both sides come into
                // view after the close-up.
                if (locator is { FreeCamera: { } camera, Presenter3d.Layout: not null })
                    await camera.FrontViewUnit(locator, acting, true, EFrontalViewPattern.ZoomOnFace, 1.0f);
                locator.CharacterManager.ShowAllPlayers();
                locator.CharacterManager.ShowAllEnemies();
                break;
        }
        await new SkillEffectSequence(status, recovery, rage, [], addedStatusDelay).Play(locator);
    }

    /// <summary>
    /// What the first effect of the acting unit's skill does and whom it aims at, at the unit's link level; an enemy's
    /// effect row itself too, which its summons read.
    /// </summary>
    (int ActiveSkillType, int TargetType, Database.Battles.EnemyActiveSkillEffectMaster? Enemy) FirstEffectOf(
        ArvInstanceData unit,
        SkillData skillData
    )
    {
        var tables = DatabaseManager.Instance;
        if (!BattleContextHelper.UsesCommandSkills(battleLocator, battleContext.ActingArv))
        {
            var enemySkill = tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillData.SkillId);
            var enemy = tables.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(enemySkill.EnemySkillEffectId_1);
            return (enemy.ActiveSkillEffectId, enemy.TargetSelectType, enemy);
        }
        var skill = tables.CommandSkillMasterTable.FindBySkillId(skillData.SkillId);
        // The link level picks the variant, so one skill can have a different first effect at each
        // level. LinkSystemState is taken to be set for a unit that uses command skills.
        var variant = tables.CommandSkillLinkSystemParamMasterTable.FindByLinkSystemSkillId(
            unit.LinkSystemState!.GetSkillIdLinkLevel(skill)
        );
        var effect = tables.CommandSkillEffectMasterTable.FindBySkillEffectId(variant.SkillEffectId_1);
        return (effect.ActiveSkillEffectId, effect.TargetSelectType, null);
    }

    /// <summary>
    /// Chooses the sequence by MotionSkillType and hands SkillType on as the command's own kind.
    /// The outcome belongs to the sequence object, so AttackResult is read after Play has been
    /// awaited.
    /// </summary>
    async Task<EAttackResultState> PlayAttack(
        CommandInput command,
        EUnitPosition acting,
        BattleDamage[] damages,
        BattleStatus status,
        BattleRecovery recovery,
        Dictionary<EUnitPosition, SkillRageData> rage
    )
    {
        var locator = battleLocator;
        switch (command.MotionSkillType)
        {
            // The range takes in all values from Skill3 to Skill10, so an enum member placed
            // between them would be played here as well.
            case ECommandSkillType.SkillNormal
            or ECommandSkillType.SkillFirst
            or ECommandSkillType.SkillSecond
            or ECommandSkillType.SkillSupport
            or (>= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10):
                var attack = new AttackSkillSequence(
                    acting,
                    command.SkillType,
                    command.MotionSkillType,
                    damages,
                    status,
                    recovery,
                    rage,
                    isCounterAttack: false
                );
                await attack.Play(locator);
                return attack.AttackResult;
            case ECommandSkillType.SkillExtra:
                var extra = new ExtraSkillSequence(acting, damages, status, recovery, rage, command.SkillType);
                await extra.Play(locator);
                return extra.AttackResult;
            case ECommandSkillType.SkillQorv:
                var qorv = new QorvAttackSkillSequence(
                    acting,
                    command.SkillType,
                    ECommandSkillType.SkillQorv,
                    damages,
                    status,
                    recovery,
                    rage
                );
                await qorv.Play(locator);
                return qorv.AttackResult;
            default:
                throw new NotSupportedException(
                    string.Format(CultureInfo.InvariantCulture, "Not implemented yet: {0}", command.SkillType)
                );
        }
    }

    /// <summary>Each unit hit by the action may strike back once; a counter-attack is never answered by another.</summary>
    async Task CounterAttacks(ArvInstanceData attacker, BattleDamage[] damages, BattleStatus status)
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;
        // Holds the units that have already struck back, so a unit hit three times answers once at
        // most.
        var countered = new HashSet<EUnitPosition>();
        foreach (var damage in damages)
        {
            var damaged = roster.GetArvAtPosition(damage.DamagedUnit)!;
            damaged.State.BeAttacked(locator, status);
            // Add is the last test because it marks the unit. If the first of two hits provokes no
            // counter, the unit stays unmarked and may answer the second; tested earlier, the
            // first hit would have used up its chance.
            if (
                !StatusEffectCalculator.WillCounterAttack(damaged, damage.HitType)
                || attacker.State.CheckIsDead()
                || !countered.Add(damage.DamagedUnit)
            )
                continue;

            // The counter needs its own acting unit, target and command in the context. These
            // three are kept here and put back after each counter that leaves the battle running.
            var (savedActing, savedTargets, savedCommand) = (
                context.ActingArv,
                context.TargetArv,
                context.CurrentCommand
            );
            var counterer = damage.DamagedUnit;
            // Has to precede SetSkill, which looks at ActingArv to decide whether the command is a
            // player's to store.
            context.ActingArv = counterer;
            context.TargetArv = [savedActing];
            var skill = counterer.IsEnemy() ? ECommandSkillType.SkillFirst : ECommandSkillType.SkillNormal;
            context.SetSkill(
                new CommandInput([savedActing], skill, 0, damaged.Data.GetWeaponAttribute(locator, skill))
            );
            ApplyPassives([counterer], ESkillTriggerType.NormalSkill);
            // In Pvp both sides read the command skill table, so the enemy table serves a
            // counterer that is not a player, outside Pvp. Either way a count of 0 becomes 1.
            var hitCount =
                counterer.IsPlayer() || battleData.SceneType == EBattleSceneType.Pvp
                    ? Math.Max(1, BattleContextHelper.CurrentCommandSkillMaster(locator).HitCount)
                    : Math.Max(1, BattleContextHelper.CurrentEnemyCommandSkillMaster(locator).HitCount);
            var counterDamages = BattleDamageCalculator.Calculate(locator, hitCount, isCounterAttack: true);
            var counterStatus = Foreseen(BattleStatusCalculator.Calculate(locator, hitCount));
            var counterRecovery = BattleRecoveryCalculator.Calculate(locator, counterer, skill);
            var counterRage = BattleSkillRageCalculator.Calculate(locator, counterer, skill);
            // Applied to all players' positions whichever side strikes back, and after the
            // counter's results are computed, so it comes too late for those calculations.
            ApplyPassives(roster.AllPlayersPosition(), ESkillTriggerType.CounterAttack);
            locator.Sounds.PlaySound(EBattleSound.CounterAttack, 0);
            Scope.Current.Start(() => (locator.CounterAttackPerformer?.Play(locator, counterer) ?? Task.CompletedTask));
            Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(counterer, locator, 0, false));
            var counter = new AttackSkillSequence(
                counterer,
                skill,
                ECommandSkillType.SkillNormal,
                counterDamages,
                counterStatus,
                counterRecovery,
                counterRage,
                isCounterAttack: true
            );
            await counter.Play(locator);
            // Replaces the outcome of the action itself; ExecuteContext reads it once more to
            // decide whether the turn ends.
            context.AttackResult = counter.AttackResult;
            // A counter-attack that won the battle was its last blow. The win plays on beside the loop and reports
            // the command that dealt that blow, so the command it answered is not put back, and nobody strikes after.
            if (IsBattleOver)
                return;

            var attackerValue = roster.GetArvAtPosition(savedActing)!;
            attackerValue.State.BeAttacked(locator, counterStatus);
            // ActingArv goes back before SetSkill, which would otherwise judge the saved command
            // by the counterer.
            context.ActingArv = savedActing;
            context.TargetArv = savedTargets;
            context.SetSkill(savedCommand);
        }
    }

    /// <summary>The momentary passives that follow an action of this kind.</summary>
    static ESkillTriggerType TriggerAfter(ECommandSkillType skillType) =>
        skillType switch
        {
            ECommandSkillType.SkillNormal => ESkillTriggerType.NormalSkill,
            ECommandSkillType.SkillExtra => ESkillTriggerType.ExtraSkill,
            ECommandSkillType.SkillFirst
            or ECommandSkillType.SkillSecond
            or (>= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10) => ESkillTriggerType.ActiveSkill,
            ECommandSkillType.SkillSupport => ESkillTriggerType.None,
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };

    /// <summary>
    /// The statuses of an action, computed before it plays: their icons' pages are decoded meanwhile, off the main
    /// thread, if there are any to show, or if a combo of hits may grant one as it plays. The question draws nothing,
    /// so that the battle's draws are those of its rules alone.
    /// </summary>
    BattleStatus Foreseen(BattleStatus status)
    {
        // The status comes back unchanged, so callers can wrap the calculation in place. Once a
        // status to show is found, the question about combos is not asked.
        if (
            status.AddedStatuses.Exists(static added => added.Statuses.Count > 0)
            || PassiveSkillCalculator.MayGrantConsecutiveHits(battleLocator)
        )
            BattleAhead.ForeseeStatuses();
        return status;
    }

    void ApplyPassives(IEnumerable<EUnitPosition> positions, ESkillTriggerType trigger)
    {
        // None means that no passive follows, as TriggerAfter answers for SkillSupport, so callers
        // can pass its answer on untested.
        if (trigger != ESkillTriggerType.None)
            PassiveSkillCalculator.ApplyMomentaryPassive(battleLocator, positions, trigger, sameTarget: false);
    }
}
