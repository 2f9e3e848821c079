namespace Velmar.Auth;

/// <summary>The versions of the four legal texts, packed into one number as pairs of decimal digits.</summary>
public readonly record struct RegulationVersion(int Version)
{
    public static RegulationVersion None => new(-1);

    public int PrivacyPolicyVersion => Version % 100;

    public int TermsOfServicesVersion => Version / 100 % 100;

    public int PrivacyOptionVersion => Version / 10_000 % 100;

    public int GlobalConsentVersion => Version / 1_000_000;

    public bool HasValue => Version > 0;

    public bool IsNone => Version < 0;
}
