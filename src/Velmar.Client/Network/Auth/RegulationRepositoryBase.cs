/*
 * Looks up five legal pages by fixed keys through WebPages.UrlOf. The privacy option differs: its
 * address and its check data come from requests that carry the saved UUID.
 */
using Velmar.Apis.Vantrel;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Auth;

/// <summary>The addresses of the legal pages, which do not depend on where the versions are kept.</summary>
public abstract class RegulationRepositoryBase(IRequestFactory factory)
{
    public const string TermsOfServiceKey = "TermsOfService";
    public const string PrivacyPolicyKey = "PrivacyPolicy";
    public const string GlobalConsentKey = "GlobalConsent";
    public const string FundSettlementKey = "Shikinkessaihou";
    public const string SpecifiedCommercialCodeKey = "TokusyouhouAndroid";

    public string GetTermsOfServiceURL() => WebPages.UrlOf(TermsOfServiceKey);

    public string GetPrivacyPolicyURL() => WebPages.UrlOf(PrivacyPolicyKey);

    public string GetGlobalConsentURL() => WebPages.UrlOf(GlobalConsentKey);

    public string GetFundSettlementURL() => WebPages.UrlOf(FundSettlementKey);

    public string GetSpecifiedCommercialCodeURL() => WebPages.UrlOf(SpecifiedCommercialCodeKey);

    /// <summary>
    /// Sends a new request on each call, since nothing is kept here; a failed send comes out
    /// through the returned task.
    /// </summary>
    public async Task<string> GetPrivacyOptionURL() =>
        (await factory.Create().Send(new VantrelContentRequest(EnvironmentUserList.SavedUuid))).Action.Url;

    public async Task<VantrelCheckData> GetPrivacyOptionData() =>
        (await factory.Create().Send(new VantrelCheckRequest(EnvironmentUserList.SavedUuid))).Action;
}
