/*
 * Stands in for the saved consents with one in-memory state, so a scene can show any mix of new
 * and accepted texts. The constructor's flags set the newest versions, the update methods change
 * the accepted ones, and both getters return that same object. Page addresses come from WebPages,
 * while the privacy option calls still send requests through the given factory.
 */
using Velmar.Apis.Vantrel;
using Velmar.Networks;

namespace Velmar.Auth;

/// <summary>For test scenes: version 1 of everything is accepted, the chosen texts have a version 2, and nothing is saved.</summary>
public sealed class RegulationLocalRepository(
    bool isUpdatedTermsOfService,
    bool isUpdatedPrivacyPolicy,
    bool isUpdatedPrivacyOption,
    bool isUpdatedGlobalConsent,
    IRequestFactory factory
) : IRegulationRepository
{
    public const string PrivacyPolicyKey = "PrivacyPolicy";
    public const string TermsOfServiceKey = "TermsOfService";
    public const string FundSettlementKey = "Shikinkessaihou";
    public const string SpecifiedCommercialCodeKey = "TokusyouhouAndroid";

    readonly bool isUpdatedPrivacyPolicy = isUpdatedPrivacyPolicy;
    readonly bool isUpdatedTermsOfService = isUpdatedTermsOfService;
    readonly IRequestFactory factory = factory;
    /// <summary>
    /// With isUpdatedTermsOfService true, the terms stand at 2 against an accepted 1, until
    /// UpdateTermsOfServicesVersion(2) makes them equal. With false, both are 1 from the start.
    /// </summary>
    readonly RegulationState currentState = new()
    {
        RegulationVersion = 1,
        TermsOfServiceVersion = isUpdatedTermsOfService ? 2 : 1,
        PrivacyPolicyVersion = isUpdatedPrivacyPolicy ? 2 : 1,
        PrivacyOptionVersion = isUpdatedPrivacyOption ? 2 : 1,
        GlobalConsentVersion = isUpdatedGlobalConsent ? 2 : 1,
        LastAgreeTermsOfServiceVersion = 1,
        LastAgreePrivacyPolicyVersion = 1,
        LastAgreePrivacyOptionVersion = 1,
        LastAgreeGlobalConsent = 1,
    };

    /// <summary>
    /// The caller gets the live object, so later updates show in a state it already holds.
    /// </summary>
    public RegulationState GetRegulationState() => currentState;

    /// <summary>
    /// Unlike the saved repository, this does not fall back to version 0; the flags still count.
    /// </summary>
    public RegulationState GetNullRegulationState() => currentState;

    public void UpdatePrivacyPolicyVersion(int version) => currentState.LastAgreePrivacyPolicyVersion = version;

    public void UpdateTermsOfServicesVersion(int version) => currentState.LastAgreeTermsOfServiceVersion = version;

    public void UpdatePrivacyOptionVersion(int version) => currentState.LastAgreePrivacyOptionVersion = version;

    public void UpdateGlobalConsentVersion(int version) => currentState.LastAgreeGlobalConsent = version;

    public string GetTermsOfServiceURL() => WebPages.UrlOf(TermsOfServiceKey);

    public string GetPrivacyPolicyURL() => WebPages.UrlOf(PrivacyPolicyKey);

    public string GetGlobalConsentURL() => WebPages.UrlOf("GlobalConsent");

    public string GetFundSettlementURL() => WebPages.UrlOf(FundSettlementKey);

    public string GetSpecifiedCommercialCodeURL() => WebPages.UrlOf(SpecifiedCommercialCodeKey);

    public Task<string> GetPrivacyOptionURL() => RegulationRepository.GetPrivacyOptionURL(factory);

    /// <summary>
    /// Shares the static method with RegulationRepository, so a scene that calls this needs a
    /// factory whose requests can be answered.
    /// </summary>
    public Task<VantrelCheckData> GetPrivacyOptionData() => RegulationRepository.GetPrivacyOptionData(factory);
}
