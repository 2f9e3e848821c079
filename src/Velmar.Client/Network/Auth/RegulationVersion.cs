namespace Velmar.Auth;

/// <summary>The versions of the four legal texts, packed into one number as pairs of decimal digits.</summary>
public readonly record struct RegulationVersion
{
    public RegulationVersion(int version) =>
        (PrivacyPolicyVersion, TermsOfServicesVersion, GlobalConsentVersion, PrivacyOptionVersion, Version) = (
            version % 100,
            version / 100 % 100,
            version / 1_000_000,
            version / 10_000 % 100,
            version
        );

    public static RegulationVersion None => new(-1);

    public int PrivacyPolicyVersion { get; }

    public int TermsOfServicesVersion { get; }

    /// <summary>Every digit from the millions up.</summary>
    public int GlobalConsentVersion { get; }

    public int PrivacyOptionVersion { get; }

    public int Version { get; }

    public bool HasValue => Version > 0;

    public bool IsNone => Version < 0;
}
