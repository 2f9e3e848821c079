using Velmar.Database;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Saves.Consent;
using static Velmar.Saves.Consent.SaveConsentData;

namespace Velmar.Auth;

/// <summary>The newest versions come from the tables, the accepted ones from the saves.</summary>
public sealed class RegulationRepository(IRequestFactory factory)
    : RegulationRepositoryBase(factory),
        IRegulationRepository
{
    readonly SaveConsentData privacyPolicy = Create(SaveData.Instance, ConsentType.PrivacyPolicy);
    readonly SaveConsentData termsOfServices = Create(SaveData.Instance, ConsentType.TermsOfServices);
    readonly SaveConsentData privacyOption = Create(SaveData.Instance, ConsentType.PrivacyOption);
    readonly SaveConsentData globalConsent = Create(SaveData.Instance, ConsentType.GlobalConsent);

    public RegulationState GetRegulationState() =>
        StateAt(new(DatabaseManager.Instance.GameRegulationMasterTable.All.Max(row => row.RegulationVersion)));

    public RegulationState GetNullRegulationState() => StateAt(new(0));

    public void UpdatePrivacyPolicyVersion(int version) => privacyPolicy.SaveRegulationVersion(version);

    public void UpdateTermsOfServicesVersion(int version) => termsOfServices.SaveRegulationVersion(version);

    public void UpdatePrivacyOptionVersion(int version) => privacyOption.SaveRegulationVersion(version);

    public void UpdateGlobalConsentVersion(int version) => globalConsent.SaveRegulationVersion(version);

    /// <summary>A record that was never saved holds -1, which would make even version 0 look newer.</summary>
    static int Accepted(SaveConsentData consent) => Math.Max(0, consent.Data.regulationVersion);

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
