using System.Text.Json;
using System.Text.Json.Serialization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// What happened in a battle, in order: each executed command, each damage result and each death. Entries are kept as
/// text lines, a kind letter and the entry's JSON, so that the history is saved with the battle as it stands.
/// </summary>
public sealed class BattleHistory
{
    readonly List<string> entries = [];

    public BattleHistory() { }

    /// <summary>A saved history, to which new entries are appended.</summary>
    public BattleHistory(IEnumerable<string> saved) => entries.AddRange(saved);

    public IReadOnlyList<string> Entries => entries;

    public void AddEntry(BattleHistoryEntry entry) => entries.Add(entry.Serialize());

    /// <summary>Parses every line again at each enumeration.</summary>
    public IEnumerable<T> HistoryOfType<T>()
        where T : BattleHistoryEntry
    {
        foreach (var line in entries)
            if (BattleHistoryEntry.Deserialize(line) is T entry)
                yield return entry;
    }

    /// <summary>The largest damage that one attack dealt to the enemy side: the hits of an attack share a nonce.</summary>
    public int MostDamageDealtToEnemy() => LargestRun(HistoryOfType<DamageHistory>());

    public int ARVMostDamageDealtToEnemy(EUnitPosition player) =>
        LargestRun(HistoryOfType<DamageHistory>().Where(damage => damage.attackingUnit == player));

    static int LargestRun(IEnumerable<DamageHistory> damages)
    {
        var (best, run, nonce) = (0, 0, "");
        foreach (var damage in damages)
        {
            if (damage.damagedUnit is >= EUnitPosition.Player1 and <= EUnitPosition.Player4)
                continue;
            if (damage.nonce != nonce)
                (best, run, nonce) = (Math.Max(best, run), 0, damage.nonce);
            run += damage.damage;
        }
        return Math.Max(best, run);
    }

    public int PlayerExtraSkillCount() =>
        PlayerSkills().Count(skill => skill.skillType == ECommandSkillType.SkillExtra);

    public int PlayerCommandSkillCount() => PlayerSkills().Count(skill => skill.skillType.IsCommandSkill());

    public int PlayerSupportSkillCount() => PlayerSkills().Count(skill => skill.skillType.IsSupport());

    public int EnemyTurnCount() => HistoryOfType<SkillHistory>().Count(skill => skill.source.IsEnemy());

    /// <summary>How often a set bonus of the player side's scene-card series took effect.</summary>
    public int PlayerSeriesSkillCount() =>
        HistoryOfType<SeriesSkillHistory>().Count(series => !series.source.IsEnemy());

    /// <summary>
    /// Writes down each set bonus of a scene-card series that the log shows taking effect, once for the log however many
    /// units it reached: a unit's passive is a set bonus when it comes from the unit's series.
    /// </summary>
    public void RecordSeriesSkills(BattleLocator locator, IBattleCommonLog log)
    {
        HashSet<(EUnitPosition, int)>? recorded = null;
        foreach (var entry in log.LogData.OfType<BattleSkillPassiveSkillLog>())
        {
            var passives = locator.CharacterManager.GetArvAtPosition(entry.ActiveUnit)?.Data.PassiveSkills ?? [];
            foreach (var set in passives.OfType<SetEffectData>())
                if (
                    set.Effects.Any(effect => effect.EffectMasterId == entry.SkillEffectId)
                    && (recorded ??= []).Add((entry.ActiveUnit, set.SeriesId))
                )
                    AddEntry(new SeriesSkillHistory { source = entry.ActiveUnit, seriesId = set.SeriesId });
        }
    }

    IEnumerable<SkillHistory> PlayerSkills() => HistoryOfType<SkillHistory>().Where(skill => !skill.source.IsEnemy());

    /// <summary>The attacker of the last damage; Player1 when nothing has been hit.</summary>
    public EUnitPosition MostRecentDamageInflictingARV() =>
        HistoryOfType<DamageHistory>().LastOrDefault()?.attackingUnit ?? EUnitPosition.Player1;
}

public static class BattleHistorySerializationPrefixes
{
    public const char DAMAGE = 'D';
    public const char SKILL = 'S';
    public const char STATUS = 'T';
    public const char DEATH = 'X';
    public const char SERIES_SKILL = 'P';
}

/// <summary>One line of the history. Its JSON has the entry's fields, by name, in declared order, enums as numbers.</summary>
public abstract class BattleHistoryEntry
{
    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public abstract char SerializationPrefix { get; }

    public string Serialize() => SerializationPrefix + JsonSerializer.Serialize(this, GetType(), json);

    public static BattleHistoryEntry Deserialize(string serialized) =>
        (BattleHistoryEntry)
            JsonSerializer.Deserialize(
                serialized.AsSpan(1),
                serialized[0] switch
                {
                    BattleHistorySerializationPrefixes.DAMAGE => typeof(DamageHistory),
                    BattleHistorySerializationPrefixes.SKILL => typeof(SkillHistory),
                    BattleHistorySerializationPrefixes.STATUS => typeof(StatusHistory),
                    BattleHistorySerializationPrefixes.DEATH => typeof(DeathHistory),
                    BattleHistorySerializationPrefixes.SERIES_SKILL => typeof(SeriesSkillHistory),
                    var other => throw new InvalidOperationException(
                        string.Format("No type implemented for first char: {0}", other)
                    ),
                },
                json
            )!;
}

/// <summary>The damage of one result: HP damage plus pursuit damage.</summary>
public sealed class DamageHistory : BattleHistoryEntry
{
    public int damage;
    public string nonce = "";
    public bool critical;
    public bool overkill;
    public bool isGuts;
    public EUnitPosition damagedUnit;
    public EUnitPosition attackingUnit;

    [JsonIgnore]
    public override char SerializationPrefix => BattleHistorySerializationPrefixes.DAMAGE;
}

/// <summary>An executed command.</summary>
public sealed class SkillHistory : BattleHistoryEntry
{
    public ECommandSkillType skillType;
    public EUnitPosition source;
    public EUnitPosition[] target = [];

    [JsonIgnore]
    public override char SerializationPrefix => BattleHistorySerializationPrefixes.SKILL;
}

public sealed class StatusHistory : BattleHistoryEntry
{
    public EUnitPosition target;
    public EUnitStatus status;
    public bool isStartStatus;

    [JsonIgnore]
    public override char SerializationPrefix => BattleHistorySerializationPrefixes.STATUS;
}

public sealed class DeathHistory : BattleHistoryEntry
{
    public EUnitPosition unit;

    [JsonIgnore]
    public override char SerializationPrefix => BattleHistorySerializationPrefixes.DEATH;
}

/// <summary>A set bonus of a scene-card series that took effect.</summary>
public sealed class SeriesSkillHistory : BattleHistoryEntry
{
    public EUnitPosition source;
    public int seriesId;

    [JsonIgnore]
    public override char SerializationPrefix => BattleHistorySerializationPrefixes.SERIES_SKILL;
}
