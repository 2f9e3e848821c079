/*
 * Turns the battle's logs into rows grouped by wave and turn, and finds the pictures for them. The
 * list model builds its rows in the constructor, with their texts already formatted; Prepare then
 * loads the images row by row and must finish before a view reads them, or they are still null. A
 * row keeps the locator rather than a unit, so Unit is worked out anew at each reading and can
 * change with the battle.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Dialogs;

/// <summary>The battle's log so far, under a heading per wave and per turn; battle time stands still while it is open.</summary>
public sealed class BattleLogListDialogModel : DialogModelBase
{
    readonly BattleLocator locator;

    public BattleLogListDialogModel(BattleLocator locator)
        : base(shouldBackgroundClose: false)
    {
        this.locator = locator;
        foreach (var log in locator.BattleContext?.GetBattleLogs() ?? [])
        {
            // The group is made before the kind of log is looked at, so a log that is neither an
            // action nor a drop still leaves its wave and turn in ItemModels.
            var rows = RowsOf(log.Wave, log.Turn);
            switch (log)
            {
                case IBattleActionLog action:
                    AddActionRows(rows, action);
                    break;
                case IBattleDropLog drop:
                    rows.AddRange(
                        drop.LogData.Cast<IBattleDropLogData>()
                            .Select(line => new BattleLogDialogItemModel(
                                locator,
                                drop.LogType,
                                line.Rarity,
                                line.Count,
                                line.GetEffectText(locator)
                            ))
                    );
                    break;
            }
        }
    }

    /// <summary>Waves, then their turns, each in the order in which it was first logged.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, List<BattleLogDialogItemModel>>> ItemModels { get; } = [];

    public int MaxWave => locator.BattleData?.EnemyWaves.Length ?? 0;

    static DatabaseManager Tables => DatabaseManager.Instance;

    public async Task Prepare()
    {
        // Rows load one after another, each awaited before the next starts.
        foreach (var row in ItemModels.Values.SelectMany(turns => turns.Values).SelectMany(rows => rows))
            await row.Prepare();
    }

    public override void Close()
    {
        // Time resumes only after the base class has closed the dialog; without a BattleTime there
        // is nothing to resume.
        base.Close();
        locator.BattleTime?.Resume();
    }

    /// <summary>
    /// Finds or creates the list for a turn. The list returned is the one held in ItemModels, so
    /// rows added to it need no storing back: two logs of wave 1, turn 2 share one list.
    /// </summary>
    List<BattleLogDialogItemModel> RowsOf(int wave, int turn)
    {
        if (!ItemModels.TryGetValue(wave, out var turns))
            ItemModels.Add(wave, turns = []);
        if (!turns.TryGetValue(turn, out var rows))
            turns.Add(turn, rows = []);
        return rows;
    }

    /// <summary>A skill, a passive or a counter-attack heads its effects, which are then shown as received.</summary>
    void AddActionRows(List<BattleLogDialogItemModel> rows, IBattleActionLog log)
    {
        // Becomes true once a heading row is added, and then marks the rows below it as received.
        var hasHeading = false;
        if (
            log is BattleActionLog headed
            && log.LogType
                is EBattleLogType.Damage
                    or EBattleLogType.Skill
                    or EBattleLogType.Passive
                    or EBattleLogType.CounterAttack
        )
        {
            // A counter-attack without a skill gets a general heading, and a skill id of 1 or more
            // gets the skill's name. Damage with a skill id of 0 gets no heading, so its lines
            // stand alone and are not marked as received.
            if (headed.SkillId < 1 && log.LogType == EBattleLogType.CounterAttack)
                hasHeading = AddHeading(GetText<BattleText>("CounterAttackLog"));
            else if (headed.SkillId >= 1)
                hasHeading = AddHeading(SkillHeading(headed));
        }
        // One row per effect, for the unit that the effect names. A skill with a critical and a
        // death line gives three rows: the heading and two received effects. A death log has no
        // heading, yet its rows count as received.
        foreach (var line in log.LogData.Cast<IBattleActionLogData>())
            rows.Add(
                new(
                    locator,
                    log.LogType,
                    log.Wave,
                    line.DisplayUnit,
                    log.LogType == EBattleLogType.Die || hasHeading,
                    line.GetEffectText(locator)
                )
            );

        // Heads the effects with the acting unit; it returns true so that the caller can set
        // hasHeading in the same statement.
        bool AddHeading(string text)
        {
            rows.Add(new(locator, log.LogType, log.Wave, log.ActiveUnit, isReceiveLog: false, text));
            return true;
        }
    }

    /// <summary>
    /// An enemy's skill has its own name table, except in PvP, where both sides are players. The support unit is on
    /// the player's side.
    /// </summary>
    string SkillHeading(BattleActionLog log)
    {
        var isPvp = locator.BattleData?.SceneType == EBattleSceneType.Pvp;
        // Tested before the passive case, so outside PvP an enemy's passive is also looked up
        // here, by its skill id alone.
        if (!log.ActiveUnit.IsPlayerAndSupport() && !isPvp)
            return string.Format(
                GetText<BattleText>("ActiveSkillLog"),
                GetText<EnemyActiveSkillNameText>(
                    Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(log.SkillId).EnemySkillNameKey
                )
            );
        // Passive names are found by id and level together, so both must match a row.
        if (log.LogType == EBattleLogType.Passive)
            return string.Format(
                GetText<BattleText>("PassiveSkillLog"),
                GetText<PassiveSkillNameText>(
                    Tables
                        .PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((log.SkillId, log.SKillLevel))
                        .SkillNameKey
                )
            );
        // What is left is a skill, damage or counter-attack from the player's side, or from either
        // side in PvP.
        return string.Format(
            GetText<BattleText>("ActiveSkillLog"),
            GetText<CommandSkillNameText>(Tables.CommandSkillMasterTable.FindBySkillId(log.SkillId).SkillNameKey)
        );
    }
}

/// <summary>One line of the log: a unit and what it did or took, or a drop.</summary>
public sealed class BattleLogDialogItemModel
{
    public BattleLogDialogItemModel(
        BattleLocator locator,
        EBattleLogType logType,
        int wave,
        EUnitPosition position,
        bool isReceiveLog,
        string effectText
    ) =>
        (Locator, LogType, Wave, Position, IsReceiveLog, EffectText) = (
            locator,
            logType,
            wave,
            position,
            isReceiveLog,
            effectText
        );

    /// <summary>
    /// Wave and Position keep their default values, which mean nothing for a drop; Prepare
    /// therefore tests for a drop before it asks for Unit.
    /// </summary>
    public BattleLogDialogItemModel(
        BattleLocator locator,
        EBattleLogType logType,
        EBattleDropRarity rarity,
        int count,
        string effectText
    ) => (Locator, LogType, Rarity, EffectText) = (locator, logType, rarity, effectText);

    public bool IsReceiveLog { get; }

    public EBattleLogType LogType { get; }

    public EUnitPosition Position { get; }

    /// <summary>
    /// Null until Prepare has run, and afterwards too for a drop or for a row whose unit is not
    /// found.
    /// </summary>
    public Sprite? ArvImage { get; private set; }

    /// <summary>
    /// Also stays null for a Qorv row and for a unit without a pilot asset.
    /// </summary>
    public Sprite? PilotImage { get; private set; }

    public EBattleDropRarity Rarity { get; }

    public string EffectText { get; }

    public BattleLocator Locator { get; }

    public int Wave { get; }

    /// <summary>
    /// The unit that the row shows. A Qorv, or a part of one, is the unit standing there now, whichever wave it came
    /// in; any other enemy is the one of the row's wave at that place.
    /// </summary>
    public IBattleUnit? Unit
    {
        get
        {
            // Makes a zero-based index within the side: Enemy1 gives 0 and Enemy2 gives 1. The
            // support unit returns before the index is used.
            var index = Position.IsPlayer() ? (int)Position : (int)Position - (int)EUnitPosition.Enemy1;
            var data = Locator.BattleData;
            if (Position.IsPlayer())
                return data?.PlayerUnits.ElementAtOrDefault(index);
            if (Position.IsSupport())
                return data?.SupportUnit;
            if (Locator.CharacterManager?.GetArvAtPosition(Position)?.Data is { IsQorv: true } standing)
                return standing;
            // Waves count from 1 and the array from 0, so wave 2 reads element 1. A wave or place
            // out of range gives null instead of throwing.
            return data?.EnemyWaves.ElementAtOrDefault(Wave - 1)?.EnemyUnits.ElementAtOrDefault(index);
        }
    }

    public bool IsQorvRow => Position.IsEnemy() && Unit is { IsQorv: true };

    public async Task Prepare()
    {
        if (LogType == EBattleLogType.Drop || Unit is not { } unit)
            return;
        var assets = Locator.AssetManager?.BaseAssetManager ?? SceneBase.CreateAssetManager();
        if (IsQorvRow)
        {
            // A part of a Qorv adds its part number to the path. This branch returns early, so no
            // pilot picture is loaded.
            var path = unit is QorvPartsBattleUnit part
                ? EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(unit.Resource2dAssetId, part.PartsNo)
                : EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(unit.Resource2dAssetId);
            ArvImage = await assets.LoadImmediatelyAsync<Sprite>(path);
            return;
        }
        ArvImage = await assets.LoadImmediatelyAsync<Sprite>(
            EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Resource2dAssetId)
        );
        if (unit.PilotAssetId > 0)
            PilotImage = await assets.LoadImmediatelyAsync<Sprite>(
                EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.PilotAssetId)
            );
    }
}
