/*
 * Maps each sort key to one ready-made comparer and its caption. The first read of Instance builds
 * the whole table, and Entry creates each comparer and looks up its text at that moment.
 * SortKeySelectorModelBase then asks for a comparer, a caption or both by key, and each of those
 * requests ends in GetData. A new key has to be added to the table before a selector can offer it.
 */
using Velmar.SortAndFilters.Comparer;

namespace Velmar.SortAndFilters;

/// <summary>A sort key's comparer, and its caption.</summary>
public sealed record IconModelComparerData(IIconModelComparer<IconModelBase> Comparer, string Name);

/// <summary>The comparer and caption of every key that icon lists sort by. The friend list has its own.</summary>
public sealed class UnitSort
{
    UnitSort() { }

    /// <summary>
    /// Created on first use and kept in the property's backing field. The texts that GetText reads
    /// must be available by then, because the captions are looked up during construction.
    /// </summary>
    public static UnitSort Instance => field ??= new();

    /// <summary>
    /// Every list that sorts by a key gets the same comparer object, so a comparer must not keep
    /// anything that belongs to one list. The base class caches only whether its keys can be read
    /// ahead, which depends on the comparer alone. Entries are set through the indexer, so a key
    /// written twice would not fail: the later entry would replace the earlier one.
    /// </summary>
    public IReadOnlyDictionary<SortKeyType, IconModelComparerData> ComparerDatas { get; } =
        new Dictionary<SortKeyType, IconModelComparerData>
        {
            [SortKeyType.ArvName] = Entry<ArvNameComparer>(SortAndFilterText.Name),
            [SortKeyType.ArvObtainedDate] = Entry<ArvObtainedDateComparer>(SortAndFilterText.ObtainedDate),
            [SortKeyType.ArvRarity] = Entry<ArvRarityComparer>(SortAndFilterText.Rarity),
            [SortKeyType.ArvLevel] = Entry<ArvLevelComparer>(SortAndFilterText.Level),
            [SortKeyType.ArvAttribute] = Entry<ArvAttributeComparer>(SortAndFilterText.Attribute),
            [SortKeyType.ArvBattleType] = Entry<ArvBattleTypeComparer>(SortAndFilterText.BattleType),
            [SortKeyType.ArvCombatPower] = Entry<ArvCombatPowerComparer>(SortAndFilterText.CombatPower),
            [SortKeyType.ArvHp] = Entry<ArvHpComparer>(SortAndFilterText.Hp),
            [SortKeyType.ArvAttack] = Entry<ArvAttackComparer>(SortAndFilterText.Attack),
            [SortKeyType.ArvDefence] = Entry<ArvDefenceComparer>(SortAndFilterText.Defence),
            [SortKeyType.ArvAgility] = Entry<ArvAgilityComparer>(SortAndFilterText.Agility),
            [SortKeyType.ArvDifficultyRank] = Entry<ArvDifficultyRankComparer>(SortAndFilterText.Controllability),
            [SortKeyType.ArvLinkLevel] = Entry<ArvLinkLevelComparer>(SortAndFilterText.LinkLevel),
            [SortKeyType.ArvFrame] = Entry<ArvFrameComparer>(SortAndFilterText.Frame),
            [SortKeyType.ArvId] = Entry<ArvIdComparer>(SortAndFilterText.IdOrder),
            [SortKeyType.PilotName] = Entry<PilotNameComparer>(SortAndFilterText.Name),
            [SortKeyType.PilotObtainedDate] = Entry<PilotObtainedDateComparer>(SortAndFilterText.ObtainedDate),
            [SortKeyType.PilotRarity] = Entry<PilotRarityComparer>(SortAndFilterText.Rarity),
            [SortKeyType.PilotLevel] = Entry<PilotLevelComparer>(SortAndFilterText.Level),
            [SortKeyType.PilotBattleType] = Entry<PilotBattleTypeComparer>(SortAndFilterText.BattleType),
            [SortKeyType.PilotCombatPower] = Entry<PilotCombatPowerComparer>(SortAndFilterText.CombatPower),
            [SortKeyType.PilotStrength] = Entry<PilotStrengthComparer>(SortAndFilterText.Strength),
            [SortKeyType.PilotSensitivity] = Entry<PilotSensitivityComparer>(SortAndFilterText.Sensitivity),
            [SortKeyType.PilotControlTechnique] = Entry<PilotControlTechniqueComparer>(
                SortAndFilterText.ControlTechnique
            ),
            [SortKeyType.PilotBlowAptitude] = Entry<PilotBlowAptitudeComparer>(SortAndFilterText.BlowAptitude),
            [SortKeyType.PilotSlashAptitude] = Entry<PilotSlashAptitudeComparer>(SortAndFilterText.SlashAptitude),
            [SortKeyType.PilotShootAptitude] = Entry<PilotShootAptitudeComparer>(SortAndFilterText.ShootAptitude),
            [SortKeyType.PilotBombAptitude] = Entry<PilotBombAptitudeComparer>(SortAndFilterText.BombAptitude),
            [SortKeyType.PilotLinkLevel] = Entry<PilotLinkLevelComparer>(SortAndFilterText.LinkLevel),
            [SortKeyType.PilotEquippedSceneCards] = Entry<PilotEquippedSceneCardsComparer>(
                SortAndFilterText.EquippedSceneCards
            ),
            [SortKeyType.PilotAwakening] = Entry<PilotAwakeningComparer>(SortAndFilterText.Awakening),
            [SortKeyType.PilotCharacterId] = Entry<PilotCharacterIdComparer>(SortAndFilterText.IdOrder),
            [SortKeyType.SceneCardName] = Entry<SceneCardNameComparer>(SortAndFilterText.Name),
            [SortKeyType.SceneCardSeries] = Entry<SceneCardSeriesComparer>(SortAndFilterText.Series),
            [SortKeyType.SceneCardObtainedDate] = Entry<SceneCardObtainedDateComparer>(SortAndFilterText.ObtainedDate),
            [SortKeyType.SceneCardRarity] = Entry<SceneCardRarityComparer>(SortAndFilterText.Rarity),
            [SortKeyType.SceneCardLevel] = Entry<SceneCardLevelComparer>(SortAndFilterText.Level),
            [SortKeyType.SceneCardEvaluationRank] = Entry<SceneCardEvaluationRankComparer>(SortAndFilterText.Rating),
            [SortKeyType.SceneCardId] = Entry<SceneCardIdComparer>(SortAndFilterText.IdOrder),
            [SortKeyType.SceneCardPassiveSkillLv] = Entry<SceneCardPassiveSkillLevelComparer>(
                SortAndFilterText.PassiveSkillLevel
            ),
            [SortKeyType.ItemCategory] = Entry<ItemCategoryComparer>(SortAndFilterText.Category),
            [SortKeyType.ItemQuantity] = Entry<ItemQuantityComparer>(SortAndFilterText.ItemQuantity),
            [SortKeyType.ItemId] = Entry<ItemIdComparer>(SortAndFilterText.IdOrder),
        };

    /// <summary>
    /// The key must have an entry, or the indexer throws KeyNotFoundException. That also holds for
    /// a key that LoadData has cast from a saved number, and for GetComparer and GetName, which
    /// both come through here.
    /// </summary>
    public IconModelComparerData GetData(SortKeyType key) => ComparerDatas[key];

    public IIconModelComparer<IconModelBase> GetComparer(SortKeyType key) => GetData(key).Comparer;

    public string GetName(SortKeyType key) => GetData(key).Name;

    /// <summary>
    /// The new() constraint requires a public constructor without arguments, which is why the
    /// comparers pass their keys to the base class instead of taking them as parameters. The
    /// argument is a text key, and the record stores the text that GetText returns for it, so later
    /// reads of Name do no lookup.
    /// </summary>
    static IconModelComparerData Entry<TComparer>(string captionKey)
        where TComparer : IIconModelComparer<IconModelBase>, new() =>
        new(new TComparer(), GetText<SortAndFilterText>(captionKey));
}
