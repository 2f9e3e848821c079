using Velmar.Scroll;
using Velmar.Units;
using static Velmar.DeckEditIconModel;

namespace Velmar.Decks;

/// <summary>A cell of the editor's lists.</summary>
public sealed partial class DeckEditUnitIconPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable compositeDisposable = [];
    readonly GraphicBlinker labelBlinker;

    public override void Initialize()
    {
        iconPresenter.Initialize();
        riseArrow.Pulse();
        fallArrow.PulseReverse();
        base.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (DeckEditIconModel)model;
        compositeDisposable.Clear();
        Node.Name = row.IconModel.IconData.CurrentValue switch
        {
            ArvIconData arv => $"Arv{arv.ArvId}",
            _ when row.IsEmpty => "EmptyCell",
            _ => $"Pilot{row.Id}",
        };
        (iconPresenter.Node.IsActive, releaseRoot.IsActive) = (!row.IsEmpty, row.IsEmpty);
        if (row.IsEmpty)
            releaseButton.OnClick.Subscribe(_ => row.IconModel.Click()).AddTo(compositeDisposable);
        else
            iconPresenter.UpdateContent(row.IconModel);
        row.IsUsed.Subscribe(used.SetActive).AddTo(compositeDisposable);
        row.IsUsable.Subscribe(isUsable => unusable.IsActive = !row.IsEmpty && !isUsable).AddTo(compositeDisposable);
        row.IsGrayOut.Subscribe(grayOut.SetActive).AddTo(compositeDisposable);
        row.IsSetDeck.Subscribe(isSet =>
            {
                settingUp.IsActive = isSet;
                labelBlinker.IsBlink = isSet && (used.IsActive || unusable.IsActive);
            })
            .AddTo(compositeDisposable);
        row.IsViewSelected.Subscribe(selected.SetActive).AddTo(compositeDisposable);
        row.PowerChange.Subscribe(ShowArrow).AddTo(compositeDisposable);
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();

    void ShowArrow(EPowerChange change)
    {
        riseArrow.Node.IsActive = change == EPowerChange.positive;
        fallArrow.Node.IsActive = change == EPowerChange.negative;
    }
}
