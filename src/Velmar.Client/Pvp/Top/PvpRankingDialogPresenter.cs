/*
 * Drives the ranking dialog from its model: Run fills the controls the constructor built, and
 * Follow keeps them in step with the model afterwards. The class picture and names are written
 * once, while the list, the pager, the player's place and the empty notice change with their
 * reactive values. Presses go the other way, to the model's Close and OnChangePage, and the
 * presenter keeps no page number of its own.
 */
using System.Globalization;
using Velmar.Pvps;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>The season's ranking: two tabs, a page of cards, the player's own place, and the pager.</summary>
public sealed partial class PvpRankingDialogPresenter
    : DialogPresenterBase<PvpRankingDialogPresenter, PvpRankingDialogModel>
{
    /// <summary>
    /// Shows a rank of 1 or more as a number; 0 or less is no place, and gets the PvpEmptyRankTwo
    /// text instead.
    /// </summary>
    readonly Label currentPlayerRanking;
    readonly Label classTextOn;
    readonly Label classTextOff;
    readonly RectNode emptyText;
    readonly AtlasImage classBg;
    readonly DefinedRichText classText;
    readonly RectNode footerRoot;
    readonly TabListPresenter tabListPresenter;
    readonly ScrollView scrollView;
    readonly Pages pages;
    readonly List<ButtonComponent> closeButtons;
    readonly string classTextFormat = GetText<PvpText>(PvpText.ClassTextFormat);

    protected override void Run()
    {
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        classBg.SetSprite(model.ClassImageKey);
        var name = GetText<PvpClassNameText>(model.ClassTextKey);
        classText.SetFromKey(model.ClassTextKey);
        classTextOff.Text = string.Format(classTextFormat, name);
        // Tags the plain text set just above, so this line must stay after it; Require finds the
        // attachment the constructor gave this label.
        classTextOn.Text = classTextOn.Node.Require<RichTextTagAttachment>().AttachRichTextTag(classTextOff.Text);
        Follow(model.IsEmpty, empty => emptyText.IsActive = empty);
        Follow(
            model.PlayerRank,
            rank =>
                currentPlayerRanking.Text = rank >= 1 ? Formats.Count(rank) : GetText<PvpText>(PvpText.PvpEmptyRankTwo)
        );
        Follow(model.IsNextEnabled, enabled => pages.nextPage.SetInteractable(enabled));
        Follow(model.IsPreviousEnabled, enabled => pages.previousPage.SetInteractable(enabled));
        Follow(model.CurrentPage, page => pages.currentPage.Text = page.ToString(CultureInfo.InvariantCulture));
        closeButtons[1].OnClick.Subscribe(this, model.Close);
        // The page is read at the press, not at the subscription: with page 3 showing, this asks
        // for page 4.
        pages.nextPage.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.OnChangePage(PvpRankingDialogModel.PageNavigation.next, model.CurrentPage.CurrentValue + 1)
                )
        );
        pages.previousPage.OnClick.Subscribe(
            this,
            () =>
                Scope.Current.Start(() =>
                    model.OnChangePage(
                        PvpRankingDialogModel.PageNavigation.previous,
                        model.CurrentPage.CurrentValue - 1
                    )
                )
        );
        Follow(model.RankCardModels, cards => scrollView.UpdateContents(cards));
        Follow(model.IsPaginationActive, active => footerRoot.IsActive = active);
    }

    /// <summary>
    /// Subscribing to a reactive property delivers its current value at once, so this also paints
    /// the first state; AddTo ends the subscription with the presenter.
    /// </summary>
    void Follow<T>(ReadOnlyReactiveProperty<T> value, Action<T> show) => value.Subscribe(show).AddTo(this);

    /// <summary>The pager under the list.</summary>
    public sealed record Pages(Label currentPage, ButtonComponent nextPage, ButtonComponent previousPage);
}
