/*
 * Fixes, for each kind of list, which sort keys are offered, which is the default and where the
 * choice is saved. The order of the keys is the order of the chips that SortKeySelectorPresenter
 * draws. Each offered key needs an entry in UnitSort, since its caption and comparer come from
 * there. The path and default appear both in the constructor and in LoadSortKeyData, and the two
 * must be changed together.
 */
using Velmar.Saves;
using static Velmar.SortAndFilters.SortKeyType;

namespace Velmar.SortAndFilters;

/// <summary>The sort choice that all Arv lists share.</summary>
public sealed class ArvSortKeySelectorModel()
    : SortKeySelectorModelBase(
        [
            ArvRarity,
            ArvAttribute,
            ArvCombatPower,
            ArvLevel,
            ArvBattleType,
            ArvFrame,
            ArvLinkLevel,
            ArvHp,
            ArvAttack,
            ArvAgility,
            ArvDifficultyRank,
            ArvObtainedDate,
        ],
        ArvRarity,
        SaveDataPath.ArvSelectedSortKeyOptionSavePath
    )
{
    /// <summary>
    /// Gives the stored sort without building a selector. It reads the save, so a key chosen but
    /// not yet saved is not seen: with ArvLevel picked and nothing ever saved, this still returns
    /// the ArvRarity entry.
    /// </summary>
    public static IconModelComparerData LoadSortKeyData() =>
        LoadSortKeyData(SaveDataPath.ArvSelectedSortKeyOptionSavePath, ArvRarity);
}

/// <summary>The sort choice that all pilot lists share.</summary>
public sealed class PilotSortKeySelectorModel()
    : SortKeySelectorModelBase(
        [
            PilotRarity,
            PilotCombatPower,
            PilotLevel,
            PilotBattleType,
            PilotLinkLevel,
            PilotStrength,
            PilotSensitivity,
            PilotControlTechnique,
            PilotBlowAptitude,
            PilotSlashAptitude,
            PilotShootAptitude,
            PilotBombAptitude,
            PilotEquippedSceneCards,
            PilotObtainedDate,
        ],
        PilotRarity,
        SaveDataPath.CharacterSelectedSortKeyOptionSavePath
    )
{
    public static IconModelComparerData LoadSortKeyData() =>
        LoadSortKeyData(SaveDataPath.CharacterSelectedSortKeyOptionSavePath, PilotRarity);
}

/// <summary>The sort choice of the scene-card list.</summary>
public sealed class SceneCardSortKeySelectorModel()
    : SortKeySelectorModelBase(Keys, SceneCardRarity, SaveDataPath.SceneCardSelectedSortKeyOptionSavePath)
{
    /// <summary>
    /// Three selectors offer these keys, so a change here reaches all of them. Each read builds a
    /// new array, so they do not share one instance.
    /// </summary>
    internal static SortKeyType[] Keys =>
        [
            SceneCardRarity,
            SceneCardEvaluationRank,
            SceneCardSeries,
            SceneCardLevel,
            SceneCardPassiveSkillLv,
            SceneCardObtainedDate,
        ];

    public static IconModelComparerData LoadSortKeyData() =>
        LoadSortKeyData(SaveDataPath.SceneCardSelectedSortKeyOptionSavePath, SceneCardRarity);
}

/// <summary>The sort choice among the cards that can be spent on another's growth.</summary>
public sealed class EnhanceSceneCardSortKeySelectorModel()
    : SortKeySelectorModelBase(
        SceneCardSortKeySelectorModel.Keys,
        SceneCardRarity,
        SaveDataPath.EnhanceSceneCardSelectedSortKeyOptionSavePath
    )
{
    /// <summary>
    /// The keys match those of the scene-card list, but the choice is read from this selector's own
    /// path.
    /// </summary>
    public static IconModelComparerData LoadSortKeyData() =>
        LoadSortKeyData(SaveDataPath.EnhanceSceneCardSelectedSortKeyOptionSavePath, SceneCardRarity);
}

/// <summary>The sort choice among the cards that a pilot can equip.</summary>
public sealed class EquipmentSceneCardSortKeySelectorModel()
    : SortKeySelectorModelBase(
        SceneCardSortKeySelectorModel.Keys,
        SceneCardRarity,
        SaveDataPath.EquipmentSceneCardSelectedSortKeyOptionSavePath
    )
{
    public static IconModelComparerData LoadSortKeyData() =>
        LoadSortKeyData(SaveDataPath.EquipmentSceneCardSelectedSortKeyOptionSavePath, SceneCardRarity);
}
