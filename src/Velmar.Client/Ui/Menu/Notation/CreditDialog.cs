/*
 * Turns the credit tables into a tree of finished text: categories, their companies, and the
 * occupations with their members. CreditDialogModel reads the versions once, then builds the whole
 * tree for the first of them and again for each version chosen. Each constructor below it asks the
 * repository for its own children, so the tree is complete when UpdateView returns.
 */
using Scenario.Scripts.Commands;
using Velmar.Database.Menu;
using Velmar.Menus;

namespace Velmar.Dialogs;

/// <summary>An occupation, and its members' names, each on a line of its own.</summary>
public sealed record CreditOccupationItemModel(string Occupation, string MemberNames);

/// <summary>A company, and what its people did.</summary>
public sealed class CreditCompanyItemModel
{
    public CreditCompanyItemModel(int versionId, IMenuRepository repository, CreditCompanyMaster company)
    {
        CompanyName = GetText<CreditCompanyText>(company.CompanyTextKey);
        // Each group of the lookup becomes one item. A newline follows every name, the last one
        // too, so two members give "A\nB\n".
        OccupationItemModels =
        [
            .. from members in repository.GetCreditCompanyMemberMasterList(versionId, company.CompanyId)
            select new CreditOccupationItemModel(
                GetText<CreditOccupationText>(members.Key),
                string.Concat(members.Select(member => $"{GetText<CreditMemberText>(member.MemberTextKey)}\n"))
            ),
        ];
    }

    public string CompanyName { get; }

    public List<CreditOccupationItemModel> OccupationItemModels { get; }
}

/// <summary>A category of the credits, with its companies in the order of its list.</summary>
public sealed class CreditHeadingTextModel
{
    public CreditHeadingTextModel(int versionId, IMenuRepository repository, CreditMaster credit)
    {
        Heading = GetText<CreditCategoryText>(credit.CategoryTextKey);
        // The order of the ids in the string is the order shown: "3,1" gives company 3, then
        // company 1.
        CompanyItemModels =
        [
            .. credit
                .CompanyIds.Split(',')
                .Select(piece => new CreditCompanyItemModel(
                    versionId,
                    repository,
                    repository.GetCreditCompanyMaster(piece.ToInt())
                )),
        ];
    }

    public string Heading { get; }

    public List<CreditCompanyItemModel> CompanyItemModels { get; }
}

/// <summary>The credits of one version of the game at a time.</summary>
public sealed class CreditDialogModel : DialogModelBase
{
    readonly IMenuRepository repository = new MenuRepository();

    public CreditDialogModel()
        : base(shouldBackgroundClose: true)
    {
        var versions = repository.GetCreditVersionList();
        // This list and DropdownNameList come from the same rows in the same order, so an index in
        // the dropdown finds its version id here. Sort or filter them only together.
        versionIdList = versions.ConvertAll(version => version.VersionId);
        DropdownNameList = versions.ConvertAll(version => GetText<CreditVersionText>(version.VersionTextKey));
        UpdateView(0);
    }

    public List<string> DropdownNameList { get; }

    public int CurrentIndex { get; private set; }

    public List<CreditHeadingTextModel> HeadingTextModelList { get; private set; } = [];

    readonly List<int> versionIdList;

    /// <summary>
    /// Replaces the list without signalling it, so the caller must redraw its rows afterwards.
    /// </summary>
    public void UpdateView(int index)
    {
        // An index outside the list gives version id 0 instead of throwing, as in the
        // constructor's call when there are no versions.
        var versionId = versionIdList.ElementAtOrDefault(CurrentIndex = index);
        HeadingTextModelList = repository
            .GetCreditMasterList(versionId)
            .ConvertAll(credit => new CreditHeadingTextModel(versionId, repository, credit));
    }
}
