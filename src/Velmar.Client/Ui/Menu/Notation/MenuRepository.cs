using Velmar.Database;
using Velmar.Database.Menu;

namespace Velmar.Menus;

/// <summary>The rows of the rights notices and of the credits.</summary>
public interface IMenuRepository
{
    List<CopyrightHeadingMaster> GetCopyrightHeaderAll();

    List<CopyrightMaster> GetCopyrightMasterList(int headingId);

    List<CreditVersionMaster> GetCreditVersionList();

    List<CreditMaster> GetCreditMasterList(int versionId);

    CreditCompanyMaster GetCreditCompanyMaster(int companyId);

    /// <summary>By the key of their occupation, in the order in which the occupations first appear.</summary>
    ILookup<string, CreditCompanyMemberMaster> GetCreditCompanyMemberMasterList(int versionId, int companyId);
}

/// <inheritdoc/>
public sealed class MenuRepository : IMenuRepository
{
    /// <summary>
    /// Looked up at each use and not kept, so a call works with the instance current at that
    /// moment.
    /// </summary>
    static DatabaseManager Master => DatabaseManager.Instance;

    public List<CopyrightHeadingMaster> GetCopyrightHeaderAll() => [.. Master.CopyrightHeadingMasterTable.All];

    public List<CopyrightMaster> GetCopyrightMasterList(int headingId) =>
        [.. Master.CopyrightMasterTable.FindByHeadingId(headingId)];

    public List<CreditVersionMaster> GetCreditVersionList() => [.. Master.CreditVersionMasterTable.All];

    public List<CreditMaster> GetCreditMasterList(int versionId) =>
        [.. Master.CreditMasterTable.FindByVersionId(versionId)];

    public CreditCompanyMaster GetCreditCompanyMaster(int companyId) =>
        Master.CreditCompanyMasterTable.FindByCompanyId(companyId);

    /// <summary>
    /// Narrows the version's members to one company, then groups them. Rows with the keys X, Y, X
    /// give X with two members, then Y with one; no match gives an empty lookup, not null.
    /// </summary>
    public ILookup<string, CreditCompanyMemberMaster> GetCreditCompanyMemberMasterList(int versionId, int companyId) =>
        Master
            .CreditCompanyMemberMasterTable.FindByVersionId(versionId)
            .Where(member => member.CompanyId == companyId)
            .ToLookup(member => member.OccupationTextKey);
}
