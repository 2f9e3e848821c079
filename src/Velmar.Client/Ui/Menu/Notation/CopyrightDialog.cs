using Velmar.Menus;

namespace Velmar.Dialogs;

/// <summary>A line of the rights notices.</summary>
public sealed record CopyrightTextItemModel(string Text);

/// <summary>A heading with one line under it, or with one lesser heading.</summary>
public sealed class CopyrightHeadingTextModel(string headerText, params IReadOnlyList<string> texts)
{
    public string HeaderText => headerText;

    public CopyrightHeadingTextModel? MidlleHeadingTextModel { get; } =
        texts is [var heading, var line, ..] ? new(heading, line) : null;

    public CopyrightTextItemModel? CopyrightTextItemModel { get; } = texts is [var only] ? new(only) : null;
}

/// <summary>The rights notices, from the tables.</summary>
public sealed class CopyrightDialogModel : DialogModelBase
{
    public CopyrightDialogModel()
    {
        var repository = new MenuRepository();
        HeadlineTextModelList = repository
            .GetCopyrightHeaderAll()
            .ConvertAll(heading => new CopyrightHeadingTextModel(
                GetText<CopyrightText>(heading.HeadingTextKey),
                [
                    .. from row in repository.GetCopyrightMasterList(heading.HeadingId)
                    from key in new[] { row.MiddleHeadingTextKey, row.SmallHeadingTextKey }
                    where !string.IsNullOrEmpty(key)
                    select GetText<CopyrightText>(key),
                ]
            ));
    }

    public List<CopyrightHeadingTextModel> HeadlineTextModelList { get; }
}

/// <summary>Lists the rights notices.</summary>
public sealed class CopyrightDialogPresenter : ClosableDialogPresenter<CopyrightDialogPresenter, CopyrightDialogModel>
{
    readonly RectNode parent = Column().Gap(20);

    public CopyrightDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.CopyrightNotation),
            Scrolling(out _, parent, "scrollRect").Size(height: 400)
        );

    protected override void Run()
    {
        base.Run();
        foreach (var heading in model.HeadlineTextModelList)
            parent.AddChild(Section(Heading(heading.HeaderText), heading));
    }

    static RectNode Section(RectNode header, CopyrightHeadingTextModel heading)
    {
        var body = Column().Padded(new(20, 0, 0, 0));
        if (heading.CopyrightTextItemModel is { } line)
            body.AddChild(Paragraph(line.Text).Aligned(Anchor.Left));
        if (heading.MidlleHeadingTextModel is { } lesser)
            body.AddChild(Section(Line(lesser.HeaderText, TextLook.Strong), lesser));
        return Column(header, body).Gap(Theme.Unit);
    }
}
