using Scenario.Scripts.Commands;
using Velmar.Menus;

namespace Velmar.Dialogs;

/// <summary>An occupation, and its members' names, each on a line of its own.</summary>
public sealed record CreditOccupationItemModel(string Occupation, string MemberNames);

/// <summary>A company, and what its people did.</summary>
public sealed record CreditCompanyItemModel(string CompanyName, List<CreditOccupationItemModel> OccupationItemModels);

/// <summary>A category of the credits, with its companies in the order of its list.</summary>
public sealed record CreditHeadingTextModel(string Heading, List<CreditCompanyItemModel> CompanyItemModels);

/// <summary>The credits of one version of the game at a time.</summary>
public sealed class CreditDialogModel : DialogModelBase
{
    readonly IMenuRepository repository = new MenuRepository();
    readonly List<int> versionIdList;

    public CreditDialogModel()
        : base(shouldBackgroundClose: true)
    {
        var versions = repository.GetCreditVersionList();
        versionIdList = versions.ConvertAll(version => version.VersionId);
        DropdownNameList = versions.ConvertAll(version => GetText<CreditVersionText>(version.VersionTextKey));
        UpdateView(0);
    }

    public List<string> DropdownNameList { get; }

    public int CurrentIndex { get; private set; }

    public List<CreditHeadingTextModel> HeadingTextModelList { get; private set; } = [];

    public void UpdateView(int index)
    {
        var versionId = versionIdList.ElementAtOrDefault(CurrentIndex = index);
        HeadingTextModelList = repository
            .GetCreditMasterList(versionId)
            .ConvertAll(credit => new CreditHeadingTextModel(
                GetText<CreditCategoryText>(credit.CategoryTextKey),
                [.. credit.CompanyIds.Split(',').Select(piece => Company(versionId, piece.ToInt()))]
            ));
    }

    CreditCompanyItemModel Company(int versionId, int companyId) =>
        new(
            GetText<CreditCompanyText>(repository.GetCreditCompanyMaster(companyId).CompanyTextKey),
            [
                .. from members in repository.GetCreditCompanyMemberMasterList(versionId, companyId)
                select new CreditOccupationItemModel(
                    GetText<CreditOccupationText>(members.Key),
                    string.Concat(members.Select(member => $"{GetText<CreditMemberText>(member.MemberTextKey)}\n"))
                ),
            ]
        );
}
