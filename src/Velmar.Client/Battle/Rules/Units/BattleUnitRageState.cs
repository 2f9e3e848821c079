using Velmar.Database.Skill;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The special gauge, a whole number from 0 to 100; full, it offers the extra skill. A big enemy's parts share the
/// body's gauge, so the owner below is the body.
/// </summary>
public sealed class BattleUnitRageState : IDisposable
{
    readonly ReactiveProperty<int> rage;

    public const int MaxRage = 100;

    /// <summary>The gauge has filled since the unit last chose a command.</summary>
    public bool IsMaxFirstTurn { get; set; }

    StatusEffect? rageSealed;
    readonly int arvRageRatio;
    readonly IBattleUnit unit;

    public BattleUnitRageState(IBattleUnit unit)
    {
        this.unit = unit;
        arvRageRatio = unit.Parameters.RageRatio;
        rage = new(unit.RestoreData?.CurrentRage ?? 0);
    }

    public ReadOnlyReactiveProperty<int> CurrentRage => rage;

    public float CurrentRageNormalized => rage.Value / 100f;

    public Observable<float> CurrentRageNormalizedObservable => rage.Select(value => value / 100f);

    public bool IsMax => rage.Value > 99;

    public StatusEffect? RageSealed => rageSealed;

    public void CommandSelected() => IsMaxFirstTurn = false;

    /// <summary>A gain from skills and damage, scaled by the unit's gauge ratio. Enemies outside PvP gain nothing so.</summary>
    public void AffectRageValue(float baseUpRage, int buffDebuff, BattleLocator locator)
    {
        if (unit.Position.IsEnemy() && locator.BattleData?.SceneType != EBattleSceneType.Pvp)
            return;
        if (IsOwnerDead(locator))
            return;
        var amount = buffDebuff / 10000f * (arvRageRatio / 10000f * baseUpRage);
        AffectDirectRageValue(amount, locator);
    }

    /// <summary>Moves the gauge, rounding up. A seal blocks gains, never losses.</summary>
    public void AffectDirectRageValue(float amount, BattleLocator locator)
    {
        if (IsOwnerDead(locator))
            return;
        if (amount > 0 && rageSealed is not null)
        {
            if (locator.BattleContext is { } context)
                context.AddActionLog(
                    locator,
                    EBattleLogType.Skill,
                    unit.Position,
                    [new BattleStatusEffectSkillLog(unit.Position, rageSealed, 0, targetEffect: null)]
                );
            return;
        }
        var wasFull = IsMax;
        rage.Value = Math.Clamp((int)MathF.Ceiling(rage.Value + amount), 0, MaxRage);
        if (!wasFull && IsMax)
            IsMaxFirstTurn = true;
    }

    /// <summary>Seals or unseals the gauge; a dead owner's seal stays as it was.</summary>
    public void SetSealed(StatusEffect? effect, BattleLocator locator)
    {
        if (!IsOwnerDead(locator))
            rageSealed = effect;
    }

    bool IsOwnerDead(BattleLocator locator) =>
        locator.CharacterManager.GetArvAtPosition(unit.Position)?.State.CheckIsDead() ?? false;

    public void Dispose() => rage.Dispose();
}

/// <summary>The link-system level in battle. No battle rule changes it, so it stays 0.</summary>
public sealed class BattleUnitLinkSystemState : IDisposable
{
    readonly ReactiveProperty<int> linkSystemLevel = new(0);
    readonly int linkSystemLevelMax;
    readonly ReactiveProperty<bool> isActive = new(false);
    readonly IDisposable following;

    public BattleUnitLinkSystemState(int linkSystemLevelMax)
    {
        this.linkSystemLevelMax = linkSystemLevelMax;
        following = linkSystemLevel.Subscribe(level => isActive.Value = level > 0);
    }

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public ReadOnlyReactiveProperty<int> CurrentLinkSystemLevel => linkSystemLevel;

    public int LinkSystemLevelMax => linkSystemLevelMax;

    public void SetLinkSystemLevel(int level) => linkSystemLevel.Value = level;

    /// <summary>Goes to the next level, wrapping to 0 past the highest.</summary>
    public int Next() =>
        linkSystemLevel.Value = linkSystemLevel.Value < linkSystemLevelMax ? linkSystemLevel.Value + 1 : 0;

    /// <summary>The command skill used at the current level. Only level 0 has a skill of its own.</summary>
    public int GetSkillIdLinkLevel(CommandSkillMaster skill) =>
        linkSystemLevel.Value == 0
            ? skill.SkillIdLinkLevel_0
            : throw new InvalidOperationException($"No skill is defined for link level {linkSystemLevel.Value}.");

    public void Dispose()
    {
        following.Dispose();
        linkSystemLevel.Dispose();
        isActive.Dispose();
    }
}
