/*
 * Connects the built layout to the model: Run wires the buttons and the decision's colour, then
 * SetupViews picks the selection strip and fills the lists and boxes. Each child presenter is
 * initialized with its model before it runs.
 */
namespace Velmar.Dialogs;

/// <summary>
/// The selection over what it gives, with the boxes to tick. One layout serves the three kinds: what differs is the
/// list of the selection.
/// </summary>
public sealed partial class UnitConvertConfirmDialogPresenter
    : DialogPresenterBase<UnitConvertConfirmDialogPresenter, UnitConvertConfirmDialogModel>
{
    protected override void Run()
    {
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.OnDecision);
        // Changes the colour alone, so a tap still reaches OnDecision, which can then say what is
        // missing.
        model
            .CanStart.Subscribe(canStart =>
                decision.SetEnabledColor(canStart ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        SetupViews();
    }

    void SetupViews()
    {
        // Tested in the order arvs, pieces, cards, the same as SelectionList in the model. The two
        // must agree, or the list would be loaded into a strip that is not active.
        var (arvs, pieces, cards) = (
            model.ArvMaterialIconListModel,
            model.CharacterListPieceMaterialIconListModel,
            model.SceneCardMaterialIconListModel
        );
        arvRoot.IsActive = arvs is not null;
        pilotPieceRoot.IsActive = arvs is null && pieces is not null;
        scenecardRoot.IsActive = arvs is null && pieces is null && cards is not null;
        var list =
            arvs is not null ? arvListPresenter
            : pieces is not null ? pilotPieceListPresenter
            : scenecardListPresenter;
        model.ShowOverItemAttention.Subscribe(caution.SetActive).AddTo(this);
        list.Initialize(model.SelectionList);
        list.Run();
        checkBoxPresenter.Initialize(model.ArvEnhanceCheckBoxModel);
        checkBoxPresenter.Run();
        convertResultListPresenter.Initialize(model.ConvertResultIconListModel);
        convertResultListPresenter.Run();
    }
}
