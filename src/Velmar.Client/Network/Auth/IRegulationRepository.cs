using Velmar.Apis.Vantrel;

namespace Velmar.Auth;

/// <summary>The legal texts: which versions stand, which were accepted, and where they are read.</summary>
public interface IRegulationRepository
{
    RegulationState GetRegulationState();

    /// <summary>The accepted versions alone, for as long as the newest cannot be known.</summary>
    RegulationState GetNullRegulationState();

    void UpdatePrivacyPolicyVersion(int version);

    void UpdateTermsOfServicesVersion(int version);

    void UpdatePrivacyOptionVersion(int version);

    void UpdateGlobalConsentVersion(int version);

    string GetTermsOfServiceURL();

    string GetPrivacyPolicyURL();

    string GetGlobalConsentURL();

    string GetFundSettlementURL();

    string GetSpecifiedCommercialCodeURL();

    Task<string> GetPrivacyOptionURL();

    Task<VantrelCheckData> GetPrivacyOptionData();
}
