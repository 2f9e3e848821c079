using Velmar.Database.Texts.Menus;

namespace Velmar.Database.Menu;

/// <summary>One version of the credits.</summary>
[Master]
public sealed partial class CreditVersionMaster(
    [Key] int versionId,
    [References<CreditVersionTextMaster>] string versionTextKey
);

/// <summary>A block of the credits.</summary>
/// <param name="companyIds">In the order shown, separated by commas.</param>
[Master]
public sealed partial class CreditMaster(
    [Key, Index, References<CreditVersionMaster>(IsRequired = true)] int versionId,
    [Key, NamesNothing("its place in its group")] int subId,
    [References<CreditCategoryTextMaster>] string categoryTextKey,
    [References<CreditCompanyMaster>(IsList = true)] string companyIds
);

/// <summary>A credited company.</summary>
[Master]
public sealed partial class CreditCompanyMaster(
    [Key] int companyId,
    [References<CreditCompanyTextMaster>] string companyTextKey
);

/// <summary>A person credited under a company. The rules test the company before the version.</summary>
[Master]
public sealed partial class CreditCompanyMemberMaster(
    [Key, Index, References<CreditVersionMaster>(IsRequired = true, Order = 1)] int versionId,
    [Key, NamesNothing("its place in its group")] int subId,
    [Key, References<CreditCompanyMaster>(IsRequired = true)] int companyId,
    [References<CreditOccupationTextMaster>] string occupationTextKey,
    [References<CreditMemberTextMaster>] string memberTextKey
);
