/*
 * Holds what the panel above a list displays and relays its taps, standing between the view and
 * the list's owner. SortAndFilterModelBase pushes the direction and the finished captions in
 * through the setters; SortAndFilterPanelPresenter subscribes to those values and calls the click
 * methods, which reach the owner as events. A tap alone changes no value here: the arrow turns
 * only once the owner answers with SetDescending.
 */
namespace Velmar.SortAndFilters;

/// <summary>The captions and taps of the panel above a list. What a tap does is up to the list's owner.</summary>
[ReadOnlyViews]
public sealed partial class SortAndFilterPanelModel
{
    /// <summary>
    /// Starts false, which matches the view's first state with the up arrow showing;
    /// SortAndFilterModelBase sets it to true in its constructor.
    /// </summary>
    readonly ReactiveProperty<bool> isDescending = new();
    readonly ReactiveProperty<string> filterText = new("");
    readonly ReactiveProperty<string> sortText = new("");
    readonly ReactiveProperty<string> sortButtonText = new(GetText<CommonText>(CommonText.Sort));
    readonly Subject<Unit> onClickSortButton = new();
    readonly Subject<Unit> onClickOrderButton = new();

    public Observable<Unit> OnClickSortButton => onClickSortButton;

    public Observable<Unit> OnClickOrderButton => onClickOrderButton;

    readonly CaptionTexts captions = new();

    public string GetFilterCaption(bool isFilterOn) => captions.GetFilterCaption(isFilterOn);

    public string GetSortCaption(string sortKeyName) => captions.GetSortCaption(sortKeyName);

    public void SetDescending(bool descends) => isDescending.Value = descends;

    /// <summary>
    /// Takes the whole caption as GetFilterCaption makes it, since nothing is formatted on the way
    /// to the label.
    /// </summary>
    public void SetFilterText(string text) => filterText.Value = text;

    public void SetSortText(string text) => sortText.Value = text;

    public void SetSortButtonText(string text) => sortButtonText.Value = text;

    public void ClickSortButton() => onClickSortButton.OnNext(Unit.Default);

    /// <summary>
    /// Both arrow buttons end here, so the event carries no direction; the owner negates the list's
    /// current one.
    /// </summary>
    public void ClickOrderButton() => onClickOrderButton.OnNext(Unit.Default);
}

/// <summary>The texts of a list's captions, read once when the owner is made, and the captions made from them.</summary>
public sealed class CaptionTexts
{
    readonly string filterCaptionFormat = GetText<CommonText>(CommonText.FilterBy);
    readonly string filerOnText = GetText<SortAndFilterText>(SortAndFilterText.FilterOn);
    readonly string filerOffText = GetText<SortAndFilterText>(SortAndFilterText.FilterOff);
    readonly string sortCaptionFormat = GetText<CommonText>(CommonText.SortBy);

    public string GetFilterCaption(bool isFilterOn) =>
        string.Format(filterCaptionFormat, isFilterOn ? filerOnText : filerOffText);

    public string GetSortCaption(string sortKeyName) => string.Format(sortCaptionFormat, sortKeyName);
}
