/*
 * Shows one deck as a row of four slot cards. DeckListScrollItemModel carries a page's card models
 * and passes asset loading on to them; DeckListScrollItemPresenter pairs them with its fixed card
 * views in UpdateContent. DummyDeckPresenter feeds that same method from a list model, so it needs
 * Initialize before Run.
 */
using Stowmere;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>One deck as a page of slot cards.</summary>
public sealed class DeckListScrollItemModel(DeckUnitModel[] itemModels) : ScrollItemModelBase
{
    public DeckUnitModel[] ItemModels => itemModels;

    public void Prepare(IAssetManager loader)
    {
        foreach (var card in itemModels)
            card.Prepare(loader);
    }
}

public class DeckListScrollItemPresenter : ScrollItemPresenterBase
{
    readonly DeckUnitPresenter[] presenters = [new(), new(), new(), new()];

    public DeckListScrollItemPresenter() =>
        Build(
            Row([.. presenters.Select((card, slot) => Box(card.Node.Fill()).Grow().Named($"slot{slot + 1}"))])
                .Gap(2 * Theme.Unit)
                .Padded(new(Theme.Margin, 0))
        );

    public IReadOnlyList<DeckUnitPresenter> Presenters => presenters;

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Pairs by position and stops at the shorter side, so a fifth card would get no view.
        foreach (var (view, card) in presenters.Zip(((DeckListScrollItemModel)model).ItemModels))
            view.UpdateContent(card);
        SetVisible(true);
    }
}

/// <summary>The one page of a local deck, outside any list.</summary>
public sealed class DummyDeckPresenter : DeckListScrollItemPresenter
{
    readonly SerialDisposable updates = new();
    IDeckListModel model = null!;

    public void Initialize(IDeckListModel list) => model = list;

    /// <summary>
    /// Prepend shows the current page at once, before any update, and the SerialDisposable drops
    /// the previous subscription when Run is called again. The list must hold at least one page.
    /// </summary>
    public void Run() =>
        updates.Disposable = model
            .OnUpdateList.Prepend(model.DeckListScrollItemModel)
            .Subscribe(pages => UpdateContent(pages[0]));

    protected override void OnDestroy() => updates.Dispose();
}
