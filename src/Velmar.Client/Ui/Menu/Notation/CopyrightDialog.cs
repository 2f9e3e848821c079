using Velmar.Menus;

namespace Velmar.Dialogs;

/// <summary>A line of the rights notices.</summary>
public sealed record CopyrightTextItemModel(string Text);

/// <summary>A heading with one line under it, or with one lesser heading.</summary>
public sealed class CopyrightHeadingTextModel
{
    /// <summary>One text is the heading's line; of two or more, the first heads the second, and the rest are not shown.</summary>
    public CopyrightHeadingTextModel(string headerText, IReadOnlyList<string> texts)
    {
        HeaderText = headerText;
        if (texts is [var only])
            CopyrightTextItemModel = new(only);
        else if (texts is [var heading, var line, ..])
            MidlleHeadingTextModel = new(heading, line);
    }

    public CopyrightHeadingTextModel(string headerText, string text)
    {
        HeaderText = headerText;
        CopyrightTextItemModel = new(text);
    }

    public string HeaderText { get; }

    public CopyrightHeadingTextModel? MidlleHeadingTextModel { get; }

    public CopyrightTextItemModel? CopyrightTextItemModel { get; }
}

/// <summary>The rights notices, from the tables.</summary>
public sealed class CopyrightDialogModel : DialogModelBase
{
    public CopyrightDialogModel()
        : base(shouldBackgroundClose: true)
    {
        var repository = new MenuRepository();
        HeadlineTextModelList = repository
            .GetCopyrightHeaderAll()
            .ConvertAll(heading => new CopyrightHeadingTextModel(
                GetText<CopyrightText>(heading.HeadingTextKey),
                [
                    .. from row in repository.GetCopyrightMasterList(heading.HeadingId)
                    from key in string.IsNullOrEmpty(row.MiddleHeadingTextKey)
                        ? [row.SmallHeadingTextKey]
                        : new[] { row.MiddleHeadingTextKey, row.SmallHeadingTextKey }
                    select GetText<CopyrightText>(key),
                ]
            ));
    }

    public List<CopyrightHeadingTextModel> HeadlineTextModelList { get; }
}
