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
