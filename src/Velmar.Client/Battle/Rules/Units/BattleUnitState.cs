using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The live state of a unit at its position: HP in two readings, maximum HP, death, the status effects and passive
/// statuses on it, its cool times and beacon count. The displayed HP follows the presentation of hits; the calculation HP
/// is what the rules lower hit by hit while an action is computed, and every other change of HP sets it equal to the
/// displayed one.
/// </summary>
public sealed class BattleUnitState : IDisposable
{
    bool didDie;
    bool didDiedUnderAttack = true;
    readonly ReactiveProperty<int> hp;
    readonly ReactiveProperty<int> maxHp;
    readonly ReactiveProperty<int> damageCalculationHp;
    readonly ReactiveProperty<bool> isStunned = new(false);
    readonly List<StatusEffect> statuses = [];
    readonly List<(PassiveStatusEffect Status, UniqueEffect Unique)> passiveStatuses = [];
    readonly ReactiveProperty<int> firstActiveSkillCoolTime = new(0);
    readonly ReactiveProperty<int> secondActiveSkillCoolTime = new(0);

    public bool IsValid { get; set; } = true;

    /// <summary>The targets it has re-acted against in this turn.</summary>
    public List<EUnitPosition> DidReActionTargets { get; private set; } = [];

    readonly ReactiveProperty<int> beaconCount = new(0);

    public StatusEffect? Beacon { get; set; }

    readonly int defaultMaxHp;
    readonly IBattleUnit unit;
    readonly CompositeDisposable disposables = [];
    readonly Subject<StatusEffect> statusAdded = new();
    readonly Subject<StatusEffect> statusRemoved = new();
    readonly Subject<Unit> statusesReset = new();

    public BattleUnitState(IBattleUnit unit)
    {
        this.unit = unit;
        defaultMaxHp = unit.Parameters.Hp;
        hp = new(defaultMaxHp);
        maxHp = new(defaultMaxHp);
        damageCalculationHp = new(defaultMaxHp);
        ApplyRestoreData();
    }

    /// <summary>The unit whose passive gave a status, and the passive's key.</summary>
    public readonly record struct UniqueEffect(EUnitPosition GivePosition, string UniqueSkill);

    public ReadOnlyReactiveProperty<int> CurrentHp => hp;

    public ReadOnlyReactiveProperty<int> CurrentMaxHp => maxHp;

    public ReactiveProperty<int> DamageCalculationHp => damageCalculationHp;

    public ReadOnlyReactiveProperty<bool> IsStunned => isStunned;

    public ReadOnlyReactiveProperty<int> FirstActiveSkillCoolTime => firstActiveSkillCoolTime;

    public ReadOnlyReactiveProperty<int> SecondSkillCoolTime => secondActiveSkillCoolTime;

    public ReadOnlyReactiveProperty<int> BeaconCount => beaconCount;

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<StatusEffect> CurrentStatuses => statuses;

    public IReadOnlyList<(PassiveStatusEffect Status, UniqueEffect Unique)> CurrentPassiveStatuses => passiveStatuses;

    /// <summary>Each status effect that joins <see cref="CurrentStatuses"/>.</summary>
    public Observable<StatusEffect> StatusAdded => statusAdded;

    /// <summary>Each status effect that leaves <see cref="CurrentStatuses"/>.</summary>
    public Observable<StatusEffect> StatusRemoved => statusRemoved;

    /// <summary>
    /// <see cref="CurrentStatuses"/> emptied at once, after the removal of each of its effects has been told.
    /// </summary>
    public Observable<Unit> StatusesReset => statusesReset;

    public bool DidDiedUnderAttack => didDiedUnderAttack;

    /// <summary>The active passive statuses, then the status effects: what every rule sees on the unit. A new list each time.</summary>
    public List<StatusEffect> ActiveStatusEffects
    {
        get
        {
            var active = new List<StatusEffect>(passiveStatuses.Count + statuses.Count);
            foreach (var (status, _) in passiveStatuses)
                if (status.IsActive.CurrentValue)
                    active.Add(status);
            active.AddRange(statuses);
            return active;
        }
    }

    static int BeaconMaxCount =>
        DatabaseManager
            .Instance.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.BeaconMaxCount)
            .Value;

    public void ApplyRestoreData()
    {
        if (unit.RestoreData is not { } restore)
            return;
        hp.Value = restore.CurrentHp;
        maxHp.Value = restore.MaxHp;
        damageCalculationHp.Value = restore.CurrentHp;
        firstActiveSkillCoolTime.Value = restore.Skill1Cooldown;
        secondActiveSkillCoolTime.Value = restore.Skill2Cooldown;
        if (!didDie)
        {
            didDie = CheckIsDead();
            if (didDie)
                IsValid = false;
        }
        beaconCount.Value = restore.BeaconCount;
        Beacon = restore.Beacon;
        didDiedUnderAttack = restore.DidDiedUnderAttack;
        RestoreStatuses(restore.RestoreStatusEffects ?? []);
        RestorePassiveStatus(restore.RestorePassiveStatuses ?? []);
        if (restore.DidReActionTargets is { } targets)
            DidReActionTargets = targets;
        foreach (var (skill, used) in unit.PassiveSkills.Zip(restore.RestorePassiveEffects ?? []))
            Serialization.PassiveSkillSerializer.ApplyEffectStates(skill, used);
    }

    public void RestoreStatuses(IEnumerable<StatusEffect> restored)
    {
        statuses.Clear();
        foreach (var status in restored)
            statuses.Add(status);
    }

    public void RestorePassiveStatus(IEnumerable<(PassiveStatusEffect Status, UniqueEffect Unique)> restored)
    {
        passiveStatuses.Clear();
        foreach (var entry in restored)
        {
            entry.Status.SetObserver(this);
            passiveStatuses.Add(entry);
        }
    }

    public bool CheckIsDead() => hp.Value < 1;

    /// <summary>True once, when the death is first noticed.</summary>
    public bool CheckDidDie()
    {
        if (didDie)
            return false;
        didDie = CheckIsDead();
        if (!didDie)
            return false;
        IsValid = false;
        return true;
    }

    /// <summary>Takes a retired PvP side out of the battle.</summary>
    public void Invalidate() => IsValid = false;

    public void SetStun(bool stunned) => isStunned.Value = stunned;

    public void ReduceApplyDamageHp(int damage) => damageCalculationHp.Value -= damage;

    /// <summary>
    /// Applies damage (negative) or recovery (positive) as it stands: guts and other limits are the callers'. With
    /// <paramref name="isAlreadyApplyDamageHp"/> the hit was subtracted from the calculation HP while it was computed.
    /// </summary>
    public void AffectHp(int amount, BattleLocator locator, bool isAlreadyApplyDamageHp)
    {
        hp.Value = Math.Max(0, Math.Min(hp.Value + amount, maxHp.Value));
        if (!isAlreadyApplyDamageHp)
            damageCalculationHp.Value = hp.Value;
        var position = unit.Position;
        if (CheckIsDead())
        {
            if (position.IsEnemy() && locator.BattleContext is { } context)
                context.UpdatePlayerAutoTargetEnemy(locator, context.ActingArv, false);
            locator.Field?.StopStatusEffects(position);
        }
        PassiveSkillCalculator.AfterHpFluctuation(locator, position);
        LogPowerUpOnce(locator, StatusEffectCalculator.IsApplyHighHpPowerUp(this));
        LogPowerUpOnce(locator, StatusEffectCalculator.IsApplyLowHpPowerUp(this));
    }

    void LogPowerUpOnce(BattleLocator locator, StatusEffect? powerUp)
    {
        if (powerUp is null || powerUp.SaveValue_1.Value != 0)
            return;
        powerUp.SaveValue_1.Value = 1;
        AddLog(locator, EBattleLogType.Skill, SkillLog(powerUp, 0));
    }

    /// <summary>
    /// Moves HP by as much as the maximum moves, with no cap: a unit whose HP lies within what the maximum loses falls. HP
    /// never goes below 0, as it does not under a blow.
    /// </summary>
    public void AffectTotalHp(int newMax)
    {
        var oldMax = maxHp.Value;
        maxHp.Value = newMax;
        hp.Value = Math.Max(0, hp.Value + newMax - oldMax);
        damageCalculationHp.Value = hp.Value;
    }

    public void AddStatus(StatusEffect effect)
    {
        if (effect.SkillType == ESkillType.Beacon)
        {
            ApplyBeaconCount(effect);
            return;
        }
        statuses.Add(effect);
        statusAdded.OnNext(effect);
        RecalculationMaxHpEffect();
    }

    /// <summary>Adds to the beacon count up to its cap; a status that would pass the cap is not remembered.</summary>
    public void ApplyBeaconCount(StatusEffect effect)
    {
        var cap = BeaconMaxCount;
        if (beaconCount.Value + effect.Amount <= cap)
        {
            Beacon = effect;
            beaconCount.Value += effect.Amount;
        }
        else
            beaconCount.Value = cap;
    }

    /// <summary>Recomputes the maximum HP from the maximum-HP effects, in exact decimals.</summary>
    public void RecalculationMaxHpEffect()
    {
        decimal percent = 0;
        var flat = 0;
        foreach (var effect in ActiveStatusEffects)
        {
            if (effect.SkillType != ESkillType.MaxHp)
                continue;
            if (effect.IsMultiplier)
                percent += effect.Amount;
            else
                flat += effect.Amount;
        }
        var baseHp = defaultMaxHp + flat;
        var extra = (int)decimal.Ceiling(baseHp * (percent / 10000m));
        if (baseHp + extra != maxHp.Value)
            AffectTotalHp(baseHp + extra);
    }

    public void RemoveAllStatuses()
    {
        var removed = statuses.ToArray();
        statuses.Clear();
        foreach (var status in removed)
            statusRemoved.OnNext(status);
        statusesReset.OnNext(Unit.Default);
        DeleteBeacon();
    }

    public void DeleteBeacon()
    {
        beaconCount.Value = 0;
        Beacon = null;
    }

    /// <summary>Removes the last effect equal to the given one.</summary>
    public void RemoveStatusesOfType(BattleLocator locator, StatusEffect effect, bool isShowLog)
    {
        if (effect == Beacon)
        {
            DeleteBeacon();
            return;
        }
        var index = statuses.FindLastIndex(status => status == effect);
        if (index < 0)
            return;
        var entry = statuses[index];
        if (isShowLog)
            AddLog(locator, EBattleLogType.StatusEffect, RemoveLog(entry, unit.Position));
        RemoveAt(index);
        RecalculationMaxHpEffect();
    }

    void RemoveAt(int index)
    {
        var status = statuses[index];
        statuses.RemoveAt(index);
        statusRemoved.OnNext(status);
    }

    public void AddPassiveStatus(PassiveStatusEffect effect, EUnitPosition givePosition, string unique, bool isForced)
    {
        if (
            !isForced
            && passiveStatuses.Exists(entry =>
                entry.Unique.UniqueSkill == unique && entry.Unique.GivePosition == givePosition
            )
        )
            return;
        if (effect.SkillType == ESkillType.Beacon)
        {
            ApplyBeaconCount(effect);
            return;
        }
        effect.SetObserver(this);
        passiveStatuses.Add((effect, new UniqueEffect(givePosition, unique)));
        effect.IsActive.Skip(1).Subscribe(_ => RecalculationMaxHpEffect()).AddTo(disposables);
        if (effect.IsActive.CurrentValue)
            RecalculationMaxHpEffect();
    }

    /// <summary>Removes the passive's statuses, whoever gave them.</summary>
    public void RemovePassiveStatus(string unique)
    {
        passiveStatuses.RemoveAll(entry => entry.Unique.UniqueSkill == unique);
        RecalculationMaxHpEffect();
    }

    public bool CanAction() => GetCantActionStatusEffect() is null;

    public StatusEffect? GetCantActionStatusEffect() =>
        ActiveStatusEffects.Find(status =>
            status.SkillType is ESkillType.Sleep or ESkillType.Restraint or ESkillType.Fainted
        );

    /// <summary>What the effects on the acting unit do as its action starts. An effect removed meanwhile shortens the walk.</summary>
    public void ActionStart(ArvInstanceData instance, BattleLocator locator)
    {
        for (var index = 0; ActiveStatusEffects is var active && index < active.Count; index++)
        {
            var entry = active[index];
            switch (entry.SkillType)
            {
                case ESkillType.ActionStartRage:
                    instance.RageState.SetSealed(
                        active.Find(status => status.SkillType == ESkillType.RageSeal),
                        locator
                    );
                    instance.RageState.AffectDirectRageValue(entry.Amount, locator);
                    if (instance.RageState.RageSealed is null || entry.Amount < 1)
                        AddLog(locator, EBattleLogType.Skill, SkillLog(entry, entry.Amount), instance.Position);
                    break;
                case ESkillType.Sleep or ESkillType.Fainted:
                    CheckIncapacitated(locator, entry);
                    break;
            }
        }
    }

    /// <summary>The chance to wake from sleep or faint, which grows with the turns it has lasted. Always one draw.</summary>
    public void CheckIncapacitated(BattleLocator locator, StatusEffect effect)
    {
        if (effect.SaveValue_1.Value == 0)
            effect.SaveValue_1.Value = effect.CustomizeValue_1;
        var chance = effect.SaveValue_1.Value + effect.CustomizeValue_2 * effect.ProgressTurn.Value;
        if (BattleRandom.Next(0, 10001) >= chance)
            return;
        AddLog(locator, EBattleLogType.Skill, SkillLog(effect, 1));
        var index = statuses.IndexOf(effect);
        if (index >= 0)
            RemoveAt(index);
    }

    /// <summary>Gives each sleep a chance to wake when hit, unless this very action put it on.</summary>
    public void BeAttacked(BattleLocator locator, BattleStatus status)
    {
        for (var i = 0; i < statuses.Count; i++)
        {
            var entry = statuses[i];
            if (
                entry.SkillType == ESkillType.Sleep
                && !status.AddedStatuses.Exists(added => added.Statuses.Exists(given => given == entry))
            )
                CheckIncapacitated(locator, entry);
        }
    }

    public void SetDidDiedUnderAttack(bool underAttack) => didDiedUnderAttack = underAttack;

    public void UseFirstActiveSkill(int coolTime) => firstActiveSkillCoolTime.Value = Math.Max(0, coolTime);

    public void UseSecondActiveSkill(int coolTime) => secondActiveSkillCoolTime.Value = Math.Max(0, coolTime);

    public void DecreaseCoolTime(BattleLocator locator, int decrease)
    {
        if (ActiveStatusEffects.Find(status => status.SkillType == ESkillType.CoolTimeSealed) is { } sealing)
        {
            AddLog(locator, EBattleLogType.Skill, SkillLog(sealing, 0));
            return;
        }
        if (firstActiveSkillCoolTime.Value > 0)
            firstActiveSkillCoolTime.Value = Math.Max(0, firstActiveSkillCoolTime.Value - decrease);
        if (secondActiveSkillCoolTime.Value > 0)
            secondActiveSkillCoolTime.Value = Math.Max(0, secondActiveSkillCoolTime.Value - decrease);
    }

    /// <summary>Counts the turn on every effect, and ends those whose turns are spent.</summary>
    public void AllTurnEnd(BattleLocator locator)
    {
        var expired = new List<StatusEffect>();
        foreach (var status in statuses)
            if (++status.ProgressTurn.Value >= status.Turn)
                expired.Add(status);
        foreach (var status in expired)
        {
            RemoveAt(statuses.IndexOf(status));
            AddLog(
                locator,
                EBattleLogType.StatusEffect,
                RemoveLog(status, status.TargetPosition),
                status.TargetPosition
            );
        }
        var expiredPassives = passiveStatuses.FindAll(entry => ++entry.Status.ProgressTurn.Value >= entry.Status.Turn);
        foreach (var entry in expiredPassives)
            passiveStatuses.Remove(entry);
        RecalculationMaxHpEffect();
        DidReActionTargets.Clear();
    }

    BattleStatusEffectSkillLog SkillLog(StatusEffect status, int value) =>
        new(unit.Position, status, value, targetEffect: null);

    static BattleStatusEffectRemoveLog RemoveLog(StatusEffect status, EUnitPosition position) =>
        new(position, status, position);

    void AddLog(
        BattleLocator locator,
        EBattleLogType type,
        IBattleCommonLogData entry,
        EUnitPosition? actingUnit = null
    )
    {
        if (locator.BattleContext is not { } context)
            return;
        context.AddActionLog(locator, type, actingUnit ?? unit.Position, [entry]);
    }

    public void Dispose()
    {
        hp.Dispose();
        maxHp.Dispose();
        damageCalculationHp.Dispose();
        statusAdded.Dispose();
        statusRemoved.Dispose();
        statusesReset.Dispose();
        disposables.Dispose();
    }
}
