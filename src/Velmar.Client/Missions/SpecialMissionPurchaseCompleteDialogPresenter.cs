using Velmar.GameMissions;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>The opened packs, one a row, and a button that closes.</summary>
public sealed class SpecialMissionPurchaseCompleteDialogPresenter
    : DialogPresenterBase<SpecialMissionPurchaseCompleteDialogPresenter, SpecialMissionPurchaseCompleteDialogModel>
{
    const float TallestList = 2 * GameMissionGroupPresenter.RowHeight + Theme.Unit;

    readonly RectNode packs;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButtonComponent;

    public SpecialMissionPurchaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<GameMissionText>("PACK_OPENED_TITLE"),
                Column(
                        Paragraph(TextOf<GameMissionText>("PACK_OPENED_MESSAGE")),
                        ScrollList(
                                out scrollView,
                                () => new GameMissionGroupPresenter(),
                                GameMissionGroupPresenter.RowHeight
                            )
                            .Size(height: TallestList)
                            .As(out packs)
                    )
                    .Gap(16),
                Row(NegativeButton(out closeButtonComponent, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        scrollView.UpdateContents(model.IconScrollItemModels);
        FitToRows(packs, model.IconScrollItemModels.Length, GameMissionGroupPresenter.RowHeight, TallestList);
        closeButtonComponent.OnClick.Subscribe(this, () => model.Close());
    }
}
