namespace Velmar.Database.Menu;

/// <summary>One version of the credits.</summary>
[Master]
public sealed partial class CreditVersionMaster([Key] int versionId, string versionTextKey);

/// <summary>A block of the credits.</summary>
/// <param name="companyIds">In the order shown, separated by commas.</param>
[Master]
public sealed partial class CreditMaster(
    [Key, Index, References<CreditVersionMaster>] int versionId,
    [Key] int subId,
    string categoryTextKey,
    string companyIds
);

/// <summary>A credited company.</summary>
[Master]
public sealed partial class CreditCompanyMaster([Key] int companyId, string companyTextKey);

/// <summary>A person credited under a company.</summary>
[Master]
public sealed partial class CreditCompanyMemberMaster(
    [Key, Index, References<CreditVersionMaster>] int versionId,
    [Key] int subId,
    [Key, References<CreditCompanyMaster>] int companyId,
    string occupationTextKey,
    string memberTextKey
);
