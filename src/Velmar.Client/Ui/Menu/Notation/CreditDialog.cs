using Velmar.Menus;

namespace Velmar.Dialogs;

/// <summary>An occupation, and its members' names, each on a line of its own.</summary>
public sealed record CreditOccupationItemModel(string Occupation, string MemberNames);

/// <summary>A company, and what its people did.</summary>
public sealed record CreditCompanyItemModel(string CompanyName, List<CreditOccupationItemModel> OccupationItemModels);

/// <summary>A category of the credits.</summary>
public sealed record CreditHeadingTextModel(string Heading, List<CreditCompanyItemModel> CompanyItemModels);

/// <summary>The credits of one version of the game at a time.</summary>
public sealed class CreditDialogModel : DialogModelBase
{
    readonly IMenuRepository repository = new MenuRepository();
    readonly List<int> versionIdList;

    public CreditDialogModel()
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
                [.. credit.CompanyIds.Split(',').Select(id => Company(versionId, int.Parse(id)))]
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

/// <summary>Lists the credits of the version that is chosen.</summary>
public sealed class CreditDialogPresenter : ClosableDialogPresenter<CreditDialogPresenter, CreditDialogModel>
{
    readonly RectNode parent = Column().Gap(20);
    readonly Dropdown dropdown;
    readonly ScrollArea scrollRect;

    public CreditDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Credit),
            Column(
                    Row(Spacer(), DropdownField(out dropdown).Size(width: 280)),
                    Scrolling(out scrollRect, parent).Size(height: 360)
                )
                .Gap(16)
        );

    protected override void Run()
    {
        base.Run();
        dropdown.Options = model.DropdownNameList;
        dropdown.SetWithoutNotify(model.CurrentIndex);
        CreateScrollItem();
        dropdown
            .Changed.Subscribe(index =>
            {
                model.UpdateView(index);
                CreateScrollItem();
            })
            .AddTo(this);
    }

    static RectNode CompanyRows(CreditCompanyItemModel company) =>
        Column([
                Line(company.CompanyName, TextLook.Strong),
                .. company.OccupationItemModels.Select(item =>
                    Row(
                        Paragraph(item.Occupation).Aligned(Anchor.TopLeft).Grow(),
                        Paragraph(item.MemberNames.TrimEnd(), TextLook.Body).Aligned(Anchor.TopLeft).Grow(2)
                    )
                ),
            ])
            .Gap(Theme.Unit)
            .Padded(new(20, 0, 0, 0));

    void CreateScrollItem()
    {
        foreach (var row in parent.Children.ToArray())
            row.Destroy();
        foreach (var heading in model.HeadingTextModelList)
            parent.AddChild(
                Column([Heading(heading.Heading), .. heading.CompanyItemModels.Select(CompanyRows)]).Gap(12)
            );
        scrollRect.Offset = 0;
    }
}
