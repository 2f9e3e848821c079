using Velmar.Menus;

namespace Velmar.Dialogs;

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
