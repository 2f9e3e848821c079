/*
 * Keeps one accepted version number for each legal text: Create turns a ConsentType into the path
 * of its record, and SaveRegulationVersion overwrites that record and saves it.
 */
namespace Velmar.Saves.Consent;

/// <summary>The version of a legal text that the player has accepted; -1 for none.</summary>
public sealed class ConsentData
{
    /// <summary>
    /// Starting below zero lets an accepted version 0 be told from no consent.
    /// </summary>
    public int regulationVersion = -1;
}

/// <summary>Saves the player's consent to one legal text.</summary>
public sealed class SaveConsentData(IFileDirector fileDirector, string path)
    : SaveDataBase<ConsentData>(fileDirector, path)
{
    public enum ConsentType
    {
        PrivacyPolicy,
        TermsOfServices,
        PrivacyOption,
        GlobalConsent,
    }

    /// <summary>
    /// A type added to the enum needs a path and an arm here, or Create throws for it.
    /// </summary>
    public static SaveConsentData Create(IFileDirector fileDirector, ConsentType type) =>
        new(
            fileDirector,
            type switch
            {
                ConsentType.PrivacyPolicy => SaveDataPath.PrivacyPolicySavePath,
                ConsentType.TermsOfServices => SaveDataPath.TermsOfServicesSavePath,
                ConsentType.PrivacyOption => SaveDataPath.PrivacyOptionSavePath,
                ConsentType.GlobalConsent => SaveDataPath.GlobalConsentSavePath,
                _ => throw new ArgumentOutOfRangeException(nameof(type)),
            }
        );

    public void SaveRegulationVersion(int version) => Replace(new() { regulationVersion = version });
}
