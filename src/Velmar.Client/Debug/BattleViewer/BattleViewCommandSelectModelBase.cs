using System.Globalization;
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Tests;

/// <summary>One entry of a panel's unit list: its text, its commands' weapon attributes and the row it stands for.</summary>
public readonly record struct BattleViewUnitData(
    string UnitName,
    EWeaponAttribute NormalAttributeType,
    EWeaponAttribute ExtraAttributeType,
    EWeaponAttribute FirstAttributeType,
    EWeaponAttribute SecondAttributeType,
    int assetId,
    int Id,
    int VariableParamId
);

/// <summary>A command chosen by hand, and the position whose unit carries it out.</summary>
public readonly record struct BattleViewCommandInput(CommandInput CommandInput, EUnitPosition ActingArv);

/// <summary>
/// What the battle viewer's two panels share: the units that may be put at the panel's position, the position its
/// commands aim at, the sides as they stand, and the building of a command from the real skill tables, with the weapon
/// attribute of the chosen entry and no HP cost. Commands go to the viewer's loop, never to a server.
/// </summary>
public abstract class BattleViewCommandSelectModelBase
{
    protected static DatabaseManager Tables => DatabaseManager.Instance;

    protected BattleViewUnitData[] unitData = [];
    protected readonly BattleLocator locator;
    protected readonly BattleViewLoopManager battleViewLoopManager;
    protected readonly EUnitPosition playerTargetPosition;
    protected readonly ReactiveProperty<EUnitPosition> attackTarget;
    protected readonly ReactiveProperty<bool> showCommandUi;
    readonly Subject<Unit> onUpdateUnits;
    readonly CompositeDisposable disposable;

    protected BattleViewCommandSelectModelBase(
        BattleLocator locator,
        BattleViewLoopManager battleViewLoopManager,
        EUnitPosition playerTargetPosition,
        EUnitPosition attackTarget,
        ReactiveProperty<bool> showCommandUi
    )
    {
        this.attackTarget = new(attackTarget);
        onUpdateUnits = new();
        disposable = new();
        (this.locator, this.battleViewLoopManager, this.playerTargetPosition, this.showCommandUi) = (
            locator,
            battleViewLoopManager,
            playerTargetPosition,
            showCommandUi
        );
        PlayerUnits = Sides.Players(locator);
        EnemyUnits = GetEnemyUnits();
        // The derived panel's list is filled here, before the entry of the placed unit is looked for.
#pragma warning disable CA2214 // The derived panels fill their lists from fields they set before this runs.
        LoadUnitData();
#pragma warning restore CA2214
        if (unitData.Length > 0)
        {
            var placed = locator.CharacterManager.GetArvAtPosition(playerTargetPosition)!.Data.Resource2dAssetId;
            FirstViewUnit = Math.Max(0, Array.FindIndex(unitData, entry => entry.assetId == placed));
        }
        disposable.Add(
            battleViewLoopManager.OnUpdateUnits.Subscribe(_ =>
            {
                PlayerUnits = Sides.Players(locator);
                EnemyUnits = GetEnemyUnits();
                onUpdateUnits.OnNext(Unit.Default);
            })
        );
    }

    public BattleViewUnitData[] UnitData => unitData;

    public ReadOnlyReactiveProperty<EUnitPosition> AttackTarget => attackTarget;

    /// <summary>The entry of the unit that stood at the panel's position when the panel was made.</summary>
    public int FirstViewUnit { get; }

    public IBattleUnit[] PlayerUnits { get; set; }

    public IBattleUnit[] EnemyUnits { get; set; }

    public ReactiveProperty<bool> ShowCommandUi => showCommandUi;

    /// <summary>The sides were read again after the loop said that the units changed.</summary>
    public Observable<Unit> OnUpdateUnits => onUpdateUnits;

    /// <summary>Every Arv, by id: the player panel's list.</summary>
    protected virtual void LoadUnitData() =>
        unitData = [
            .. Tables
                .ArvParamMasterTable.All.OrderBy(row => row.ArvId)
                .Select(row => new BattleViewUnitData(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "[{0}] {1}",
                        row.ArvId,
                        GetText<ArvNameText>(row.NameKey)
                    ),
                    WeaponAttribute.GetAttribute(row.ArvId, ECommandSkillType.SkillNormal),
                    WeaponAttribute.GetAttribute(row.ArvId, ECommandSkillType.SkillExtra),
                    WeaponAttribute.GetAttribute(row.ArvId, ECommandSkillType.SkillFirst),
                    WeaponAttribute.GetAttribute(row.ArvId, ECommandSkillType.SkillSecond),
                    row.AssetId,
                    row.ArvId,
                    0
                )),
        ];

    protected abstract void SelectUnitCore(int index);

    protected abstract EWeaponAttribute GetEWeaponAttribute(
        BattleViewUnitData unitData,
        ECommandSkillType commandSkillType
    );

    public abstract void PlayIdleMotion();

    public abstract Task PlayReadyStance();

    public abstract void PlayDamageMotion();

    public abstract Task SwitchActingUnit(int index);

    public abstract void SetAttackTarget(int index);

    /// <summary>Puts the entry at the panel's position and rebuilds the battle on it.</summary>
    public async Task SelectUnit(int index)
    {
        SelectUnitCore(index);
        locator.CharacterManager.CleanupPosition(playerTargetPosition);
        await locator.SceneReset!.Reset(
            locator.BattleData!,
            AssetManagerUtility.CreateAssetManager(),
            LoadingType.BattleTransition
        );
    }

    /// <summary>A player's command of the acting unit: aimed as its skill says, of the entry's weapon attribute.</summary>
    public CommandInput GetCommandInput(int index, ECommandSkillType commandSkillType)
    {
        var targets = TargetsOf(commandSkillType, isPlayer: true);
        return new(targets, commandSkillType, 0, GetEWeaponAttribute(unitData[index], commandSkillType));
    }

    /// <summary>An enemy's command of the acting unit, presented with the given motion.</summary>
    public CommandInput GetCommandInput(
        int index,
        ECommandSkillType commandSkillType,
        CommandInput.EEnemySkillMotion? enemySkillMotion
    )
    {
        var motion = enemySkillMotion ?? throw new ArgumentNullException(nameof(enemySkillMotion));
        var targets = TargetsOf(commandSkillType, isPlayer: false);
        return new(targets, commandSkillType, (int)motion, 0, GetEWeaponAttribute(unitData[index], commandSkillType));
    }

    EUnitPosition[] TargetsOf(ECommandSkillType commandSkillType, bool isPlayer)
    {
        var (type, value, _) = BattleContextHelper.CheckTargetAndMotionType(
            locator,
            locator.BattleContext!.ActingArv,
            commandSkillType
        );
        return GetTargetPositions(type, value, isPlayer);
    }

    /// <summary>Where a skill of the kind lands. A panel always aims at the side across from its own.</summary>
    public EUnitPosition[] GetTargetPositions(ESkillTargetType targetType, int targetValue, bool isPlayer)
    {
        var roster = locator.CharacterManager;
        var across = isPlayer ? roster.AllEnemiesPosition() : roster.AllPlayersPosition();
        return targetType switch
        {
            ESkillTargetType.SingleEnemy or ESkillTargetType.SinglePlayer => [attackTarget.Value],
            ESkillTargetType.AllEnemies or ESkillTargetType.AllPlayers => [.. across],
            ESkillTargetType.RandomEnemy or ESkillTargetType.RandomPlayer => RandomSample(across, targetValue),
            ESkillTargetType.ActingArv => [locator.BattleContext!.ActingArv],
            ESkillTargetType.RandomPlayersAndEnemies => RandomSample(
                roster.AllPlayersAndEnemiesPosition(),
                targetValue
            ),
            ESkillTargetType.NoneUnitPosition => FindByNoneUnitPosition(locator),
            _ => throw new InvalidOperationException($"A skill cannot aim at targets of the kind {targetType}."),
        };
    }

    /// <summary>
    /// Up to the given number of the living units among the positions, at least one, drawn one by one from the
    /// battle's counted stream; none is drawn twice.
    /// </summary>
    public EUnitPosition[] RandomSample(IEnumerable<EUnitPosition> source, int maxUnits)
    {
        var candidates = source
            .Where(position =>
                locator.CharacterManager.GetArvAtPosition(position) is { } unit && !unit.State.CheckIsDead()
            )
            .ToList();
        var count = Math.Min(Math.Max(1, maxUnits), candidates.Count);
        var taken = new EUnitPosition[count];
        for (var slot = 0; slot < count; slot++)
        {
            var drawn = BattleRandom.Next(0, candidates.Count);
            taken[slot] = candidates[drawn];
            candidates.RemoveAt(drawn);
        }
        return taken;
    }

    /// <summary>The enemy positions a summon may fill: those empty, or held by a unit no longer valid that is no part.</summary>
    public static EUnitPosition[] FindByNoneUnitPosition(BattleLocator locator)
    {
        var free = EnumHelper.AllEnemyPositions.ToList();
        foreach (var position in locator.CharacterManager.AllEnemiesPosition())
            if (
                locator.CharacterManager.GetArvAtPosition(position) is { } unit
                && (unit.State.IsValid || unit.Data is QorvPartsBattleUnit)
            )
                free.Remove(position);
        return [.. free];
    }

    /// <summary>The units of the occupied enemy positions, from Enemy1 on.</summary>
    public IBattleUnit[] GetEnemyUnits() =>
        [
            .. locator
                .CharacterManager.AllEnemiesPosition()
                .Select(position => locator.CharacterManager.GetArvAtPosition(position)!.Data),
        ];

    protected ArvInstanceData UnitAt(EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");

    /// <summary>The battle data's players, the empty places left out.</summary>
    static class Sides
    {
        public static IBattleUnit[] Players(BattleLocator locator) =>
            [.. (locator.BattleData?.PlayerUnits ?? []).OfType<IBattleUnit>()];
    }
}
