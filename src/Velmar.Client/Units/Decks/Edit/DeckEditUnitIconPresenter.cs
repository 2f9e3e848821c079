/*
 * Shows a DeckEditIconModel row in a list cell and follows its state. Initialize starts the arrow
 * motions once; UpdateContent may run again for another row, and then replaces the subscriptions
 * of the row before. The in-deck, used and unusable marks together decide whether the labels
 * blink, so each of their handlers calls UpdateBlink.
 */
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.DeckEditIconModel;

namespace Velmar.Decks;

/// <summary>A cell of the editor's lists.</summary>
public sealed partial class DeckEditUnitIconPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// Holds the current row's subscriptions: cleared for each new row, disposed only when the cell
    /// goes.
    /// </summary>
    readonly CompositeDisposable compositeDisposable = [];
    readonly GraphicBlinker labelBlinker;
    DeckEditIconModel? model;

    public override void Initialize()
    {
        base.Initialize();
        iconPresenter.Initialize();
        arrowPerformers[0].Pulse();
        arrowPerformers[1].PulseReverse();
    }

    public override void UpdateContent(ScrollItemModelBase content)
    {
        // Comes first, or the former row would go on changing this cell. Content of a wrong type
        // therefore leaves the cell without subscriptions before it throws.
        compositeDisposable.Clear();
        model = content as DeckEditIconModel;
        var row = model ?? throw new ArgumentException("Not a row of the deck editor's lists.", nameof(content));
        // An Arv is named by its ArvId and not by the row's id, so two cells with the same ArvId
        // share a name.
        Node.Name = row.IconModel.IconData.CurrentValue switch
        {
            ArvIconData arv => $"Arv{arv.ArvId}",
            _ when row.IsEmpty => "EmptyCell",
            _ => $"Pilot{row.Id}",
        };
        iconPresenter.Node.IsActive = false;
        releaseRoot.IsActive = row.IsEmpty;
        row.IsSetDeck.Subscribe(isSet =>
            {
                settingUp.IsActive = isSet;
                UpdateBlink();
            })
            .AddTo(compositeDisposable);
        // The empty row has no unit icon to tap, so its release key raises the click on the icon
        // model instead.
        if (row.IsEmpty)
            releaseButton.OnClick.Subscribe(_ => row.IconModel.Click()).AddTo(compositeDisposable);
        else
        {
            iconPresenter.Node.IsActive = true;
            iconPresenter.UpdateContent(row.IconModel);
        }
        row.IsViewSelected.Subscribe(selected.SetActive).AddTo(compositeDisposable);
        row.IsUsed.Subscribe(isUsed =>
            {
                used.IsActive = isUsed;
                UpdateBlink();
            })
            .AddTo(compositeDisposable);
        row.IsUsable.Subscribe(isUsable =>
            {
                // The empty row is never marked unusable, whatever IsUsable says.
                unusable.IsActive = !row.IsEmpty && !isUsable;
                UpdateBlink();
            })
            .AddTo(compositeDisposable);
        row.IsGrayOut.Subscribe(grayOut.SetActive).AddTo(compositeDisposable);
        row.PowerChange.Subscribe(ShowArrow).AddTo(compositeDisposable);
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();

    /// <summary>The set-in-deck mark takes turns with the used or barred one, where a unit has both.</summary>
    void UpdateBlink() => labelBlinker.IsBlink = settingUp.IsActive && (used.IsActive || unusable.IsActive);

    /// <summary>
    /// Neutral matches neither test and hides both arrows.
    /// </summary>
    void ShowArrow(EPowerChange change)
    {
        changeArrows[0].IsActive = change == EPowerChange.negative;
        changeArrows[1].IsActive = change == EPowerChange.positive;
    }
}
