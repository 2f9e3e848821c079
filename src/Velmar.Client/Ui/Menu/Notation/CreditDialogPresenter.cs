namespace Velmar.Dialogs;

/// <summary>Lists the credits of the version that is chosen.</summary>
public sealed partial class CreditDialogPresenter : ClosableDialogPresenter<CreditDialogPresenter, CreditDialogModel>
{
    readonly RectNode parent = Column().Gap(20);

    protected override void Run()
    {
        base.Run();
        scrollRect.Inertia = false;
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
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ => CopyrightDialogPresenter.ToTopWithInertia(scrollRect))
            .AddTo(this);
    }

    static RectNode CompanyRows(CreditCompanyItemModel company) =>
        Column([
                Line(company.CompanyName, TextLook.Strong),
                .. company.OccupationItemModels.Select(item =>
                    Row(
                        Paragraph(item.Occupation).Aligned(Anchor.TopLeft).Grow(),
                        Paragraph(item.MemberNames, TextLook.Body).Aligned(Anchor.TopLeft).Grow(2)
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
