/*
 * Shows one row of a cure's cost: the icon and name of what was used, then its count before and
 * after with an arrow between them. The model only carries the values, and UpdateContent writes
 * them into the nodes built by the constructor.
 */
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Something that a cure used, and how many were held before and after.</summary>
public sealed class StaminaCureConsumeContentScrollItemModel(
    string itemName,
    int beforeCount,
    int afterCount,
    ContentModel iconModel
) : ScrollItemModelBase
{
    public string ItemName => itemName;
    public int BeforeCount => beforeCount;
    public int AfterCount => afterCount;
    public ContentModel IconModel => iconModel;
}

public sealed class StaminaCureConsumeContentScrollItem : ScrollItemPresenterBase
{
    public const float Height = 120;

    readonly ContentPresenter icon;
    readonly Label itemName;
    readonly Label beforeCount;
    readonly Label afterCount;

    /// <summary>
    /// The With call has to follow the Row, because the arrow and both labels are assigned while
    /// the Row's arguments are evaluated.
    /// </summary>
    public StaminaCureConsumeContentScrollItem() =>
        Build(
            Row(
                    Embed(out icon),
                    Line(out itemName, TextLook.Strong).Grow(),
                    Line(out beforeCount),
                    Glyph(Glyphs.ChevronRight, Theme.Dim, 14).As(out var arrow),
                    Line(out afterCount, TextLook.Strong)
                )
                .With(new ChangeFigure(beforeCount, afterCount, arrow, afterCount.Node))
                .Gap(16)
                .Padded(new(Theme.Unit, Theme.Unit, 20, Theme.Unit))
                .On(Surface.Well)
        );

    /// <summary>
    /// Overwrites the icon and all three texts, so nothing of an earlier model remains in the row.
    /// A model of another type fails at the cast.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (StaminaCureConsumeContentScrollItemModel)model;
        icon.UpdateContent(row.IconModel);
        (itemName.Text, beforeCount.Text, afterCount.Text) = (
            row.ItemName,
            Formats.Count(row.BeforeCount),
            Formats.Count(row.AfterCount)
        );
    }
}
