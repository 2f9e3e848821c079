using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle's roster: one unit value a position. Queries over all units enumerate in slot order (see
/// <see cref="SlotMap{TKey,TValue}"/>); the position lists run in position order. A defeated unit stays until its
/// position is cleaned up.
/// </summary>
public class BattleCharacterManager
{
    /// <summary>Handed to every unit that is placed, which takes its assets through it.</summary>
    public IBattleAssetAgent AssetAgent { get; } = new BattleCharacterAssetAgent();

    readonly SlotMap<EUnitPosition, ArvInstanceData> arvInstances = new();
    readonly BattleLocator locator;
    readonly SlotMap<EUnitPosition, EUnitPosition> timelinePositions = new();

    public BattleCharacterManager(BattleLocator locator)
    {
        this.locator = locator;
        locator.SceneReset?.RegisterPreResetHandler(HandleReset);
    }

    Task HandleReset()
    {
        CleanupPlayers();
        CleanupEnemies();
        ClearTimelinePositions();
        return Task.CompletedTask;
    }

    public ArvInstanceData? GetArvAtPosition(EUnitPosition position) =>
        arvInstances.TryGetValue(position, out var value) ? value : null;

    public bool CheckUnitValidAtPosition(EUnitPosition position, BattleLocator locator) =>
        locator.CharacterManager.GetArvAtPosition(position) is { State.IsValid: true };

    public List<EUnitPosition> AllPlayersPosition() =>
        [.. EnumHelper.AllPlayerPositions.Where(arvInstances.ContainsKey)];

    public List<EUnitPosition> AllEnemiesPosition() =>
        [.. EnumHelper.AllEnemyPositions.Where(arvInstances.ContainsKey)];

    public List<EUnitPosition> AllPlayersAndEnemiesPosition() => [.. AllPlayersPosition(), .. AllEnemiesPosition()];

    // The roster is read in plain loops: queries over its entries, pairs keyed by position, were each compiled on
    // the game's thread as a battle began.
    public ArvInstanceData[] PlayerAndEnemyArv() => [.. Arv(includeSupport: false)];

    public ArvInstanceData[] AllArv() => [.. Arv(includeSupport: true)];

    /// <summary>Reads the roster as it is enumerated, which must not change meanwhile.</summary>
    public IEnumerable<ArvInstanceData> AllValidArv()
    {
        foreach (var entry in arvInstances.Entries)
            if (entry.Value.State.IsValid)
                yield return entry.Value;
    }

    List<ArvInstanceData> Arv(bool includeSupport)
    {
        List<ArvInstanceData> found = new(arvInstances.Count);
        foreach (var entry in arvInstances.Entries)
            if (includeSupport || entry.Key != EUnitPosition.Support)
                found.Add(entry.Value);
        return found;
    }

    public IEnumerable<ArvInstanceData> AllValidArv(EBattleAiTargetSearchGroup searchGroup) =>
        AllValidArv().Where(value => searchGroup.IsInGroup(value.Position));

    /// <summary>The player's units, each in turn.</summary>
    public async Task LoadPlayers()
    {
        for (var index = 0; index < EnumHelper.AllPlayerPositions.Count; index++)
            await LoadPlayer(EnumHelper.AllPlayerPositions[index], index);
    }

    /// <summary>An occupied position faults the returned task with the map's duplicate-key error.</summary>
    public Task LoadPlayer(EUnitPosition position, int playerUnitIndex)
    {
        try
        {
            var units = locator.BattleData?.PlayerUnits ?? [];
            if (playerUnitIndex >= units.Length || units[playerUnitIndex] is not { } unit)
                return Task.CompletedTask;
            var value = unit.Instantiate(locator, position, PoseNode(position), AssetAgent);
            arvInstances.Add(position, value);
            value.Controller?.Initialize(locator, position);
            locator.BattleContext?.SetPlayerAutoTargetEnemy(locator, position, EUnitPosition.Enemy1);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    /// <summary>
    /// Places the battle's support unit, if it has one, at the support position; a unit left there by an earlier
    /// battle goes first. It gets no panel and no turn: only a support command brings it in.
    /// </summary>
    public Task LoadSupport()
    {
        CleanupPosition(EUnitPosition.Support);
        if (locator.BattleData?.SupportUnit is not { } unit)
            return Task.CompletedTask;
        var value = unit.Instantiate(locator, EUnitPosition.Support, PoseNode(EUnitPosition.Support), AssetAgent);
        arvInstances.Add(EUnitPosition.Support, value);
        value.Controller?.Initialize(locator, EUnitPosition.Support);
        return Task.CompletedTask;
    }

    /// <summary>Replaces the enemies by those of the current wave: the i-th stands at Enemy1 + i.</summary>
    public async Task SetupEnemiesForCurrentWave()
    {
        CleanupEnemies();
        var wave = locator.BattleData?.EnemyWaves.FirstOrDefault(wave =>
            wave.WaveNumber == locator.BattleContext?.Wave
        );
        if (wave is null)
            return;
        locator.Field?.UpdateLayout(wave.EnemyUnits.Length);
        for (var i = 0; i < wave.EnemyUnits.Length; i++)
            await CreateEnemy(EnumHelper.AllEnemyPositions[i], wave.EnemyUnits[i]);
    }

    /// <summary>Places an enemy, and a big enemy's parts at the positions after its own. An occupied position is kept.</summary>
    public async Task CreateEnemy(EUnitPosition position, IBattleUnit unit)
    {
        if (arvInstances.ContainsKey(position))
            return;
        var value = unit.Instantiate(locator, position, PoseNode(position), AssetAgent);
        arvInstances.Add(position, value);
        value.Controller?.Initialize(locator, position);
        await CreateArvUi(position);
        if (!unit.IsQorv || unit is not QorvBattleUnit body)
            return;
        var controller = value.Controller as QorvBattleController;
        var partsPositions = new List<EUnitPosition>();
        for (var i = 0; i < body.PartsParamIds.Length; i++)
        {
            var part = new QorvPartsBattleUnit();
            var partPosition = position + i + 1;
            part.StatusEffectResistanceData = body.StatusEffectResistanceData;
            var partValue = part.Instantiate(
                locator,
                partPosition,
                position,
                body.EnemyId,
                body.PartsParamIds[i],
                PoseNode(partPosition),
                controller?.partsUiTarget
            );
            arvInstances.Add(partPosition, partValue);
            await CreateArvUi(partPosition);
            partsPositions.Add(partPosition);
            if (controller is null)
                continue;
            controller.CreateDestroyPartsEffect(part.PartsNo);
            partValue
                .State.CurrentHp.Subscribe(hp => controller.EnableDestroyPartsEffect(part.PartsNo, hp < 1))
                .AddTo(controller.Node);
        }
        body.PartsPositions = [.. partsPositions];
    }

    Task CreateArvUi(EUnitPosition position) => locator.UnitPanels?.CreateArvUi(position) ?? Task.CompletedTask;

    /// <summary>Where a unit at the position is built: its pose in the current layout, if the scene shows one.</summary>
    Node? PoseNode(EUnitPosition position) => locator.Field?.PoseNode(position);

    public void ShowUnit(EUnitPosition position)
    {
        if (
            GetArvAtPosition(position) is { State.IsValid: true, InstanceObject: { } model }
            && PoseNode(position) is { } pose
        )
            model.SetParent(pose);
    }

    public void HideUnit(EUnitPosition position)
    {
        if (GetArvAtPosition(position) is not { } value)
            return;
        locator.Field?.HideStatusEffects(position);
        if (value.InstanceObject is { } model && locator.Field is { } field)
            model.SetParent(field.HiddenObjectsContainer);
    }

    public void ShowAllPlayers() => EnumHelper.AllPlayerPositions.Foreach(ShowUnit);

    public void ShowAllEnemies() => EnumHelper.AllEnemyPositions.Foreach(ShowUnit);

    public void ShowSupport() => ShowUnit(EUnitPosition.Support);

    public void HideAllPlayers() => EnumHelper.AllPlayerPositions.Foreach(HideUnit);

    public void HideAllEnemys() => EnumHelper.AllEnemyPositions.Foreach(HideUnit);

    public void HideSupport() => HideUnit(EUnitPosition.Support);

    /// <summary>Shows one player unit alone, at the spot of a ranged single attack.</summary>
    public void ShowSinglePlayerUnit(EUnitPosition showPosition)
    {
        foreach (var position in EnumHelper.AllPlayerPositions)
            if (position != showPosition)
                HideUnit(position);
        ShowUnit(showPosition);
        locator.Field?.StandAloneForRangedAttack(showPosition);
    }

    public void SetMultiAttackOffsetPositions(bool isOffsetPosition)
    {
        if (locator.Field is not { } field)
            return;
        foreach (var position in EnumHelper.AllPlayerPositions)
            if (GetArvAtPosition(position) is { State.IsValid: true } value)
                field.OffsetForMultiHit(position, value.InstanceObject, isOffsetPosition);
    }

    /// <summary>Turns the enemies toward the acting unit about the vertical axis. Big-enemy bodies and parts stay put.</summary>
    public void TurnEnemiesToFaceActivePlayer(BattleLocator locator)
    {
        var acting =
            GetArvAtPosition(locator.BattleContext!.ActingArv)
            ?? throw new InvalidOperationException($"No unit acts at {locator.BattleContext.ActingArv}.");
        if (!acting.State.IsValid || acting.InstanceObject is not { } actor)
            return;
        var target = actor.Position;
        foreach (var value in AllValidArv())
        {
            if (value.Position.IsPlayerAndSupport() || value.Data is QorvBattleUnit { IsSkelk: false })
                continue;
            if (value.InstanceObject is { } model)
                model.LookAt(new(target.X, model.Position.Y, target.Z));
        }
    }

    /// <summary>
    /// Turns every enemy back to the way its place faces, across the field: a model stands on its place's pose, which
    /// carries the heading.
    /// </summary>
    public void ResetEnemiesFacingTarget()
    {
        foreach (var value in AllValidArv())
            if (!value.Position.IsPlayerAndSupport() && value.InstanceObject is { } model)
                model.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Takes the unit at the position out: its panel, its model and its state.</summary>
    public void CleanupPosition(EUnitPosition position)
    {
        if (GetArvAtPosition(position) is not { } value)
            return;
        locator.UnitPanels?.RemoveEnemyUi(position);
        value.InstanceObject?.Destroy();
        value.State.Dispose();
        arvInstances.Remove(position);
    }

    public void CleanupPlayers() => EnumHelper.AllPlayerPositions.Foreach(CleanupPosition);

    public void CleanupEnemies() => EnumHelper.AllEnemyPositions.Foreach(CleanupPosition);

    public void CleanupAllArv()
    {
        CleanupPlayers();
        CleanupEnemies();
    }

    public void Dispose() => CleanupAllArv();

    public void SetTimelinePosition(EUnitPosition gamePosition, EUnitPosition timelinePosition) =>
        timelinePositions.Set(timelinePosition, gamePosition);

    public void ClearTimelinePositions() => timelinePositions.Clear();

    /// <summary>Who plays a timeline position: as mapped, else the first target for Enemy1 and the actor for Player1.</summary>
    public ArvInstanceData? GetArvAtTimelinePosition(EUnitPosition position)
    {
        var context = locator.BattleContext;
        var resolved =
            timelinePositions.TryGetValue(position, out var mapped) ? mapped
            : position == EUnitPosition.Enemy1
                ? context?.TargetArv is [var first, ..] ? first
                    : EUnitPosition.Enemy1
            : position == EUnitPosition.Player1 ? context?.ActingArv ?? position
            : position;
        return GetArvAtPosition(resolved);
    }

    public EUnitPosition? GetTimelinePositionOfUnit(EUnitPosition position)
    {
        foreach (var (timeline, game) in timelinePositions.Entries)
            if (game == position)
                return timeline;
        return null;
    }

    /// <summary>The target positions of an active skill of the unit at the position.</summary>
    public List<EUnitPosition> TargetTypeForPositions(ESkillTargetType targetType, EUnitPosition position)
    {
        var playerSide = position.IsPlayerAndSupport();
        var context = locator.BattleContext!;
        return targetType switch
        {
            ESkillTargetType.SingleEnemy
            or ESkillTargetType.RandomEnemy
            or ESkillTargetType.SinglePlayer
            or ESkillTargetType.RandomPlayer => [context.TargetArv[0]],
            ESkillTargetType.AllEnemies => playerSide ? AllEnemiesPosition() : AllPlayersPosition(),
            ESkillTargetType.ActingArv => [context.ActingArv],
            ESkillTargetType.AllPlayers => playerSide ? AllPlayersPosition() : AllEnemiesPosition(),
            ESkillTargetType.RandomPlayersAndEnemies or ESkillTargetType.NoneUnitPosition => [.. context.TargetArv],
            _ => throw new ArgumentOutOfRangeException(nameof(targetType), targetType, null),
        };
    }

    /// <summary>The targets of a passive effect of the unit at self. A random target is one counted draw.</summary>
    public List<EUnitPosition> GetTarget(EPassiveSkillTargetType type, EUnitPosition self)
    {
        var playerSide = self.IsPlayer();
        var context = locator.BattleContext!;
        return type switch
        {
            EPassiveSkillTargetType.SingleEnemy or EPassiveSkillTargetType.SinglePlayer => [context.TargetArv[0]],
            EPassiveSkillTargetType.AllEnemies => playerSide ? AllEnemiesPosition() : AllPlayersPosition(),
            EPassiveSkillTargetType.RandomEnemy => [Random(playerSide ? AllEnemiesPosition() : AllPlayersPosition())],
            EPassiveSkillTargetType.SelfArv => [self],
            EPassiveSkillTargetType.AllPlayers => playerSide ? AllPlayersPosition() : AllEnemiesPosition(),
            EPassiveSkillTargetType.RandomPlayer => [Random(playerSide ? AllPlayersPosition() : AllEnemiesPosition())],
            EPassiveSkillTargetType.RandomPlayersAndEnemies => [Random(AllPlayersAndEnemiesPosition())],
            EPassiveSkillTargetType.CommandTargetPositions => [.. context.TargetArv],
            _ => throw new ArgumentOutOfRangeException(type.ToString(), type, null),
        };
    }

    /// <summary>Every candidate equally likely; with none, the draw finds no position and fails.</summary>
    static EUnitPosition Random(List<EUnitPosition> candidates) => candidates[BattleRandom.Next(0, candidates.Count)];
}
