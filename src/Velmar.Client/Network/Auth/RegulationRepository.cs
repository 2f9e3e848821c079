/*
 * Compares the legal texts' newest versions with those the player accepted. The highest regulation
 * number in the tables selects the newest versions, and four consent records, one for each text,
 * supply the accepted ones; StateAt joins them into one state. The update methods write to the
 * same records. The privacy options are different: their page and answers are requested from the
 * server for the saved account.
 */
using Velmar.Apis.Vantrel;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Saves.Consent;
using static Velmar.Saves.Consent.SaveConsentData;

namespace Velmar.Auth;

/// <summary>The newest versions come from the tables, the accepted ones from the saves.</summary>
public sealed class RegulationRepository(IRequestFactory factory) : IRegulationRepository
{
    public const string FundSettlementKey = "Shikinkessaihou";
    public const string SpecifiedCommercialCodeKey = "TokusyouhouAndroid";

    /// <summary>
    /// The four records are created with the object, so SaveData.Instance must be ready before a
    /// repository is constructed.
    /// </summary>
    readonly SaveConsentData privacyPolicy = Create(SaveData.Instance, ConsentType.PrivacyPolicy);
    readonly SaveConsentData termsOfServices = Create(SaveData.Instance, ConsentType.TermsOfServices);
    readonly SaveConsentData privacyOption = Create(SaveData.Instance, ConsentType.PrivacyOption);
    readonly SaveConsentData globalConsent = Create(SaveData.Instance, ConsentType.GlobalConsent);
    readonly IRequestFactory factory = factory;

    /// <summary>
    /// The highest number counts, whatever the order of the rows: 1, 3, 2 gives 3. The table needs
    /// at least one row, as Max throws on an empty one.
    /// </summary>
    public RegulationState GetRegulationState() =>
        StateAt(new(DatabaseManager.Instance.GameRegulationMasterTable.All.Max(row => row.RegulationVersion)));

    /// <summary>
    /// Passes 0 in place of the table's highest number, while the accepted versions are read just
    /// as above.
    /// </summary>
    public RegulationState GetNullRegulationState() => StateAt(new(0));

    public void UpdatePrivacyPolicyVersion(int version) => privacyPolicy.SaveRegulationVersion(version);

    public void UpdateTermsOfServicesVersion(int version) => termsOfServices.SaveRegulationVersion(version);

    public void UpdatePrivacyOptionVersion(int version) => privacyOption.SaveRegulationVersion(version);

    public void UpdateGlobalConsentVersion(int version) => globalConsent.SaveRegulationVersion(version);

    public string GetTermsOfServiceURL() => WebPages.UrlOf("TermsOfService");

    public string GetPrivacyPolicyURL() => WebPages.UrlOf("PrivacyPolicy");

    public string GetGlobalConsentURL() => WebPages.UrlOf("GlobalConsent");

    public string GetFundSettlementURL() => WebPages.UrlOf(FundSettlementKey);

    public string GetSpecifiedCommercialCodeURL() => WebPages.UrlOf(SpecifiedCommercialCodeKey);

    /// <summary>
    /// The work is in a static method that takes the factory, so that RegulationLocalRepository can
    /// use it without creating the consent records here.
    /// </summary>
    public Task<string> GetPrivacyOptionURL() => GetPrivacyOptionURL(factory);

    public Task<VantrelCheckData> GetPrivacyOptionData() => GetPrivacyOptionData(factory);

    /// <summary>The page of the privacy options that the account answers at the service.</summary>
    internal static async Task<string> GetPrivacyOptionURL(IRequestFactory factory) =>
        (await factory.Create().Send(new VantrelContentRequest(EnvironmentUserList.SavedUuid))).Action.Url;

    /// <summary>Whether the account has answered the privacy options, and what it allows.</summary>
    internal static async Task<VantrelCheckData> GetPrivacyOptionData(IRequestFactory factory) =>
        (await factory.Create().Send(new VantrelCheckRequest(EnvironmentUserList.SavedUuid))).Action;

    /// <summary>A record that was never saved holds -1, which would make even version 0 look newer.</summary>
    static int Accepted(SaveConsentData consent) => Math.Max(0, consent.Data.regulationVersion);

    /// <summary>
    /// Builds a new state at each call, so one handed out earlier does not follow later updates;
    /// ask again after saving. Accepted versions pass through Accepted, which turns -1 into 0 and
    /// leaves 2 as 2. A text that was never accepted therefore equals a newest version of 0 and
    /// lies below 1.
    /// </summary>
    RegulationState StateAt(RegulationVersion newest) =>
        new()
        {
            RegulationVersion = newest.Version,
            TermsOfServiceVersion = newest.TermsOfServicesVersion,
            PrivacyPolicyVersion = newest.PrivacyPolicyVersion,
            PrivacyOptionVersion = newest.PrivacyOptionVersion,
            GlobalConsentVersion = newest.GlobalConsentVersion,
            LastAgreeTermsOfServiceVersion = Accepted(termsOfServices),
            LastAgreePrivacyPolicyVersion = Accepted(privacyPolicy),
            LastAgreePrivacyOptionVersion = Accepted(privacyOption),
            LastAgreeGlobalConsent = Accepted(globalConsent),
        };
}
