/*
 * Redraws the detail dialog whenever the model's index changes, and switches between pictures and
 * values by tab. The arrow buttons only move the index; Show does the rest, so the first slot and
 * later ones take the same path.
 */
namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="DeckUnitDetailDialogModel"/>: the pair's pictures on one tab, its values on the other.</summary>
public sealed partial class DeckUnitDetailDialogPresenter
    : DialogPresenterBase<DeckUnitDetailDialogPresenter, DeckUnitDetailDialogModel>
{
    protected override void Run()
    {
        tabList.Initialize(model.TabListModels);
        model.CurrentIndex.Subscribe(index => Show(model.DetailData[index])).AddTo(this);
        model
            .TabListModels.TabIndex.Subscribe(tab =>
                (pictures.IsActive, statusList.Node.IsActive) = (tab == 0, tab == 1)
            )
            .AddTo(this);
        previousButton.OnClick.Subscribe(this, model.Previous);
        nextButton.OnClick.Subscribe(this, model.Next);
        closeButton.OnClick.Subscribe(this, model.Close);
        tabList.Run();
    }

    /// <summary>
    /// The arrows are judged by the model's index, which already holds the new value when this
    /// runs. A picture that is null is hidden, and a slot without values leaves the status list
    /// untouched.
    /// </summary>
    void Show(DeckUnitDetailData detail)
    {
        (arvName.Text, pilotName.Text) = (detail.UnitData?.Arv?.Name ?? "", detail.UnitData?.Pilot?.Name ?? "");
        (arvImage.Sprite, arvImage.Node.IsActive) = (detail.ArvImage, detail.ArvImage is not null);
        (pilotImage.Sprite, pilotImage.Node.IsActive) = (detail.PilotImage, detail.PilotImage is not null);
        (previousButton.Node.IsActive, nextButton.Node.IsActive) = (model.CanPrevious, model.CanNext);
        if (detail.StatusListModel is { } status)
        {
            statusList.Initialize(status);
            statusList.Run();
        }
    }
}
