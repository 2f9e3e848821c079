/*
 * Shows the credits of the chosen version as nested rows of headings, companies and occupations.
 * Run fills the dropdown, builds the first rows, and has them rebuilt at each change of the
 * dropdown. A row presenter is embedded in its parent's column, given its model by Initialized,
 * and only then Run; headings and companies create the rows below them in the same way.
 */
namespace Velmar.Dialogs;

/// <summary>Lists the credits of the version that is chosen.</summary>
public sealed partial class CreditDialogPresenter : ClosableDialogPresenter<CreditDialogPresenter, CreditDialogModel>
{
    readonly RectNode parent = Column().Gap(20);

    protected override void Run()
    {
        base.Run();
        // Off until ToTopWithInertia turns it on again, once the dialog has opened.
        scrollRect.Inertia = false;
        dropdown.Options = model.DropdownNameList;
        // Shows the current choice without raising Changed; the first rows come from the direct
        // call that follows.
        dropdown.SetWithoutNotify(model.CurrentIndex);
        CreateScrollItem();
        dropdown
            .Changed.Subscribe(index =>
            {
                // The model goes first, because CreateScrollItem reads the list that UpdateView
                // replaces.
                model.UpdateView(index);
                CreateScrollItem();
            })
            .AddTo(this);
        // Take(1) ends the subscription after the first completion, so a later one could not throw
        // the reader back to the top.
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ => CopyrightDialogPresenter.ToTopWithInertia(scrollRect))
            .AddTo(this);
    }

    void CreateScrollItem()
    {
        // Walks a copy, so that a row leaving Children when it is destroyed cannot disturb the
        // loop.
        foreach (var row in parent.Children.ToArray())
            row.Destroy();
        foreach (var heading in model.HeadingTextModelList)
        {
            parent.AddChild(Embed(out CreditHeadingTextPresenter row));
            row.Initialized(heading);
            row.Run();
        }
        // Drops the offset left over from the former version's list, which may have been longer.
        scrollRect.Offset = 0;
    }
}

/// <summary>A category of the credits, over its companies.</summary>
public sealed class CreditHeadingTextPresenter : RectComponent
{
    readonly DefinedText txtHeading;
    readonly RectNode parent;
    CreditHeadingTextModel model = null!;

    public CreditHeadingTextPresenter() =>
        Build(Column(Heading(out txtHeading, ""), parent = Column().Gap(12)).Gap(12));

    public void Initialized(CreditHeadingTextModel heading) => model = heading;

    /// <summary>
    /// Needs Initialized first, since the model is null until then. It adds rows without removing
    /// earlier ones, so a second call would list the companies twice.
    /// </summary>
    public void Run()
    {
        txtHeading.Text = model.Heading;
        foreach (var company in model.CompanyItemModels)
        {
            parent.AddChild(Embed(out CreditCompanyItemPresenter row));
            row.Initialized(company);
            row.Run();
        }
    }
}

/// <summary>A company of the credits, over what its people did.</summary>
public sealed class CreditCompanyItemPresenter : RectComponent
{
    readonly DefinedText companyName;
    readonly RectNode parent;
    CreditCompanyItemModel model = null!;

    public CreditCompanyItemPresenter() =>
        Build(
            Column(Line(out companyName, TextLook.Strong), parent = Column().Gap(Theme.Unit))
                .Gap(Theme.Unit)
                .Padded(new(20, 0, 0, 0))
        );

    public void Initialized(CreditCompanyItemModel company) => model = company;

    public void Run()
    {
        companyName.Text = model.CompanyName;
        foreach (var occupation in model.OccupationItemModels)
        {
            parent.AddChild(Embed(out CreditOccupationItemPresenter row));
            row.Initialized(occupation);
            row.Run();
        }
    }
}

/// <summary>An occupation beside the names of those who held it, one to a line.</summary>
public sealed class CreditOccupationItemPresenter : RectComponent
{
    readonly DefinedText occupation;
    readonly DefinedText memberName;
    CreditOccupationItemModel model = null!;

    /// <summary>
    /// Both texts are anchored at the top, so the occupation stays level with the first name when
    /// several names run down beside it.
    /// </summary>
    public CreditOccupationItemPresenter() =>
        Build(
            Row(
                Paragraph(out occupation).Aligned(Anchor.TopLeft).Grow(),
                Paragraph(out memberName, TextLook.Body).Aligned(Anchor.TopLeft).Grow(2)
            )
        );

    public void Initialized(CreditOccupationItemModel item) => model = item;

    public void Run() => (occupation.Text, memberName.Text) = (model.Occupation, model.MemberNames);
}
