/*
 * Fixes the text that each saved record goes by, and wipes the records that may go. SaveData
 * hashes the text into a file name, so it is the text, not the constant's name, that ties a
 * player's file to its record. DeleteAllLocalSaveData gathers the public constants through All,
 * takes out those in kept, and has the director delete the rest. A new public constant therefore
 * joins the wipe by itself, and must also be listed in kept if its record is to outlive it.
 */
using System.Reflection;

namespace Velmar.Saves;

/// <summary>Every logical path that a record is saved under. The texts name files, so they never change.</summary>
public static class SaveDataPath
{
    public const string ApplicationVersion = "ApplicationVersion";
    public const string UpdatedAsset = "UpdatedAsset";
    /// <summary>
    /// SaveData names this constant in its set of spared records, so each save under it also writes
    /// a second copy, from which a damaged or vanished file is put back.
    /// </summary>
    public const string EnvironmentSaveDataPath = "EnvironmentSaveDataPath";
    public const string EnhanceArvAutoSelectOptionSavePath = "ArvAutoSelectOption";
    public const string EnhanceItemAutoSelectOptionSavePath = "ItemAutoSelectOption";
    public const string EvolveAutoSelectOptionSavePath = "EvolveAutoSelectOption";
    public const string WeaponEnhanceMaterialAutoSelectOptionSavePath = "WeaponEnhanceMaterialAutoSelectOption";
    public const string WeaponEnhanceItemAutoSelectOptionSavePath = "WeaponEnhanceItemAutoSelectOption";
    public const string WeaponEnhanceSkillAutoSelectOptionSavePath = "WeaponEnhanceSkillAutoSelectOption";
    public const string ArvFilterSelectOptionSavePath = "ArvFilterSelectOption";
    public const string ArvSelectedSortKeyOptionSavePath = "ArvSelectedSortKeyOption";
    public const string CharacterFilterSelectOptionSavePath = "CharacterFilterSelectOption";
    public const string CharacterConvertFilterSelectOptionSavePath = "CharacterConvertFilterSelectOption";
    public const string CharacterSelectedSortKeyOptionSavePath = "CharacterSelectedSortKeyOption";
    public const string WeaponFilterSelectOptionSavePath = "WeaponFilterSelectOption";
    public const string PartsFilterSelectOptionSavePath = "PartsFilterSelectOption";
    public const string QuestDeckFilterSelectOptionSavePath = "QuestDeckFilterSelectOption";
    public const string PresentBoxFilterSelectOptionSavePath = "PresentBoxFilterSelectOption";
    public const string SceneCardFilterSelectOptionSavePath = "SceneCardFilterSelectOption";
    public const string SceneCardFilterEnhanceSelectOptionSavePath = "SceneCardFilterEnhanceSelectOption";
    public const string SceneCardFilterHomeSelectOptionSavePath = "SceneCardFilterHomeSelectOption";
    public const string SceneCardFilterEquipmentSelectOptionSavePath = "SceneCardFilterEquipmentSelectOption";
    public const string SceneCardSelectedSortKeyOptionSavePath = "SceneCardSelectedSortKeyOption";
    public const string EnhanceSceneCardSelectedSortKeyOptionSavePath = "EnhanceSceneCardSelectedSortKeyOption";
    public const string EquipmentSceneCardSelectedSortKeyOptionSavePath = "EquipmentSceneCardSelectedSortKeyOption";
    public const string TitleFilterSelectOptionSavePath = "TitleFilterSelectOption";
    /// <summary>
    /// The doubled word is part of what gets hashed: with a tidier text the old file would no
    /// longer be found, and the player's sound options would start from their defaults.
    /// </summary>
    public const string UserSoundOptionSavePath = "UserSoundOptionOption";
    public const string InfoVersionSavePath = "InfoVersion";
    public const string InfoReadIdSavePath = "InfoReadId";
    public const string StoryMovieQualityDataSavePath = "StoryMovieQualityDataSavePath";
    public const string AutoPartyDialogFileName = "AutoPartyDialog";
    public const string ScenarioOptionDataSavePath = "ScenarioOptionDataSavePath";
    /// <summary>
    /// The text differs from the constant's name, so it cannot be rebuilt from the name, for
    /// instance with nameof.
    /// </summary>
    public const string SystemSettingsDataSavePath = "SystemSettingsSavePath";
    public const string NotificationSettingsDataSavePath = "NotificationSettingsDataSavePath";
    public const string ConsentSavePath = "Consent";
    /// <summary>
    /// SaveConsentData.Create picks among this path and the next three by type, so that each legal
    /// text has its accepted version in a separate record.
    /// </summary>
    public const string PrivacyPolicySavePath = "PrivacyPolicy";
    public const string TermsOfServicesSavePath = "TermsOfServices";
    public const string PrivacyOptionSavePath = "PrivacyOption";
    public const string GlobalConsentSavePath = "GlobalConsent";
    public const string BattleDeckData = "BattleDeck";
    public const string BattleUserDeckData = "BattleUserDeck";
    public const string AutoRoundSettingSaveDataPath = "AutoRoundSettingSaveDataPath";
    public const string AutoRoundResultSaveDataPath = "AutoRoundResultSaveDataPath";
    public const string DungeonBattleDeckData = "DungeonBattleDeck";
    public const string FriendSelectedSortKeyOptionSavePath = "FriendSelectedSortKeyOption";
    public const string FriendSavePath = "Friend";
    public const string UserRankUpDataPath = "UserRankUpDataPath";
    public const string SetSkillFavoriteData = "SetSkillFavoriteData";
    public const string TestStoreSales = "TestStoreSales";
    public const string UnitConvertAutoSelectOptionData = "UnitConvertAutoSelectDataPath";
    public const string BattleRestoreData = "BattleRestore";
    public const string LocalNotificationSavePath = "LocalNotificationSavePath";
    public const string DressupEditArvSelectedSortKeyOptionSavePath = "DressupEditArvSelectedSortKeyOption";
    public const string DressupEditCharacterSelectedSortKeyOptionSavePath = "DressupEditCharacterSelectedSortKeyOption";
    public const string DressupEditSceneCardSelectedSortKeyOptionSavePath = "DressupEditSceneCardSelectedSortKeyOption";
    public const string TransferredUserSaveDataPath = "TransferredUserSaveDataPath";
    public const string PvpSeasonDataSavePath = "PvpSeasonData";

    /// <summary>
    /// Being private keeps this array out of All, which looks for public fields and would fail to
    /// cast an array to a string.
    /// </summary>
    static readonly string[] kept =
    [
        ApplicationVersion,
        UpdatedAsset,
        EnvironmentSaveDataPath,
        BattleUserDeckData,
        TransferredUserSaveDataPath,
    ];

    /// <summary>
    /// Constants count as static fields, so reflection finds them without a list to maintain. The
    /// cast holds as long as each public static field here is a string; one of another type would
    /// make the wipe throw when it got there.
    /// </summary>
    public static IEnumerable<string> All =>
        typeof(SaveDataPath)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(path => (string)path.GetValue(null)!);

    /// <summary>Deletes everything but the accounts and the few records that describe this installation.</summary>
    public static void DeleteAllLocalSaveData(IFileDirector director)
    {
        // Except compares the texts: "BattleRestore" is not in kept and is deleted, while
        // "BattleUserDeck" is and stays. Objects that have already loaded a record are not told,
        // so one that still holds its values would store them again at its next Save.
        foreach (var path in All.Except(kept))
            director.Delete(path);
    }
}
