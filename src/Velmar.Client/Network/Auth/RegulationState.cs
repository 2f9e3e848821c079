namespace Velmar.Auth;

/// <summary>The newest version of each legal text, beside the one that the player has accepted (0: none).</summary>
public sealed class RegulationState
{
    /// <summary>The newest versions, packed.</summary>
    public int RegulationVersion { get; set; }

    public int TermsOfServiceVersion { get; set; }
    public int PrivacyPolicyVersion { get; set; }
    public int PrivacyOptionVersion { get; set; }
    public int GlobalConsentVersion { get; set; }

    public int LastAgreeTermsOfServiceVersion { get; set; }
    public int LastAgreePrivacyPolicyVersion { get; set; }
    public int LastAgreePrivacyOptionVersion { get; set; }
    public int LastAgreeGlobalConsent { get; set; }

    /// <summary>Nothing has been accepted yet. The privacy option, which is asked for apart, does not count.</summary>
    public bool IsFirst =>
        LastAgreePrivacyPolicyVersion <= 0 && LastAgreeTermsOfServiceVersion <= 0 && LastAgreeGlobalConsent <= 0;

    /// <summary>Something newer waits to be accepted, again leaving out the privacy option.</summary>
    public bool IsUpdated => IsUpdatedOfTermsOfService || IsUpdateOfPrivacyPolicy || IsUpdateGlobalConsent;

    public bool IsUpdatedOfTermsOfService => TermsOfServiceVersion > LastAgreeTermsOfServiceVersion;
    public bool IsUpdateOfPrivacyPolicy => PrivacyPolicyVersion > LastAgreePrivacyPolicyVersion;
    public bool IsUpdateGlobalConsent => GlobalConsentVersion > LastAgreeGlobalConsent;
    public bool IsUpdatePrivacyOption => PrivacyOptionVersion > LastAgreePrivacyOptionVersion;
}
