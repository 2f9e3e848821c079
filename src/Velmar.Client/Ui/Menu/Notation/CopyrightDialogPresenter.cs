namespace Velmar.Dialogs;

/// <summary>Lists the rights notices.</summary>
public sealed partial class CopyrightDialogPresenter
    : ClosableDialogPresenter<CopyrightDialogPresenter, CopyrightDialogModel>
{
    readonly RectNode parent = Column().Gap(20);

    protected override void Run()
    {
        base.Run();
        scrollRect.Inertia = false;
        foreach (var heading in model.HeadlineTextModelList)
        {
            parent.AddChild(Embed(out CopyrightHeadingTextPresenter row));
            row.Initialized(heading);
            row.Run();
        }
        Performer.OnStartComplete.Take(1).Subscribe(_ => ToTopWithInertia(scrollRect)).AddTo(this);
    }

    /// <summary>Once the dialog stands open, its list starts at the top and glides.</summary>
    internal static void ToTopWithInertia(ScrollArea list)
    {
        list.NormalizedPosition = list.NormalizedPosition with { Y = 1 };
        list.Inertia = true;
    }
}

/// <summary>
/// A heading of the rights notices. A heading's line stands indented under it; a lesser heading starts at the heading's
/// edge, with its own line indented under it in turn.
/// </summary>
public sealed class CopyrightHeadingTextPresenter : RectComponent
{
    const float LineIndent = 20;

    readonly LayoutGroup verticalLayoutGroup;
    readonly RectNode content;
    readonly RectNode parent;
    readonly DefinedText header;
    CopyrightHeadingTextModel model = null!;
    CopyrightTextItemPresenter? textItemPresenter;
    CopyrightHeadingTextPresenter? middleHeadingTextPresenter;

    public CopyrightHeadingTextPresenter()
        : this(isNested: false) { }

    /// <param name="isNested">A lesser heading, under another, which reads as a bold line rather than a rule.</param>
    public CopyrightHeadingTextPresenter(bool isNested)
    {
        Build(
            content = Column(isNested ? Line(out header, TextLook.Strong) : Heading(out header, ""), parent = Column())
                .Gap(Theme.Unit)
        );
        verticalLayoutGroup = parent.Get<LayoutGroup>()!;
    }

    public void Initialized(CopyrightHeadingTextModel heading) => model = heading;

    public void Run()
    {
        header.Text = model.HeaderText;
        if (model.CopyrightTextItemModel is { } line)
        {
            verticalLayoutGroup.Padding = verticalLayoutGroup.Padding with { Left = LineIndent };
            parent.AddChild(Embed(out CopyrightTextItemPresenter item));
            item.Initialized(line);
            item.Run();
            textItemPresenter = item;
        }
        if (model.MidlleHeadingTextModel is { } lesser)
        {
            var nested = new CopyrightHeadingTextPresenter(isNested: true);
            parent.AddChild(nested.Node);
            nested.Initialized(lesser);
            nested.Run();
            middleHeadingTextPresenter = nested;
        }
        content.RebuildLayout();
    }
}

/// <summary>A line of the rights notices.</summary>
public sealed class CopyrightTextItemPresenter : RectComponent
{
    readonly DefinedText text;
    CopyrightTextItemModel model = null!;

    public CopyrightTextItemPresenter() =>
        Build(Paragraph(out text).Aligned(Anchor.Left).Set<DefinedText>(label => label.IsBalancedAtEdge = true));

    public void Initialized(CopyrightTextItemModel line) => model = line;

    public void Run() => text.Text = model.Text;
}
