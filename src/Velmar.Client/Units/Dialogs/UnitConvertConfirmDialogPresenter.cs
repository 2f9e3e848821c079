using System.Runtime.CompilerServices;
using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The selection over what it gives, with the boxes to tick. One layout serves the three kinds: what differs is the
/// list of the selection.
/// </summary>
public sealed class UnitConvertConfirmDialogPresenter
    : DialogPresenterBase<UnitConvertConfirmDialogPresenter, UnitConvertConfirmDialogModel>
{
    readonly RectNode arvRoot;
    readonly RectNode pilotPieceRoot;
    readonly RectNode scenecardRoot;
    readonly IconListPresenter arvListPresenter;
    readonly IconListPresenter pilotPieceListPresenter;
    readonly IconListPresenter scenecardListPresenter;
    readonly IconListPresenter convertResultListPresenter;
    readonly ArvEnhanceCheckBoxPresenter checkBoxPresenter;
    readonly RectNode caution;
    readonly Label cautionText;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public UnitConvertConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("ConvertTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("ConvertBody")),
                        Column(
                            Selection(
                                out arvRoot,
                                out arvListPresenter,
                                () => new ArvMaterialIconScrollItemPresenter()
                            ),
                            Selection(
                                out pilotPieceRoot,
                                out pilotPieceListPresenter,
                                () => new CharacterPieceMaterialIconScrollItemPresenter()
                            ),
                            Selection(
                                out scenecardRoot,
                                out scenecardListPresenter,
                                () => new SceneCardMaterialIconScrollItemPresenter()
                            )
                        ),
                        Line(TextOf<UnitsText>("ConvertYield"), TextLook.Caption),
                        IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 6, name: "convertResult")
                            .With(out convertResultListPresenter),
                        AlertLine(out cautionText).As(out caution),
                        Embed(out checkBoxPresenter)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("Convert"))
                )
            )
        );

    protected override void Run()
    {
        cautionText.Text = GetText<UnitsText>("ConvertOverItem");
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.OnDecision);
        model
            .CanStart.Subscribe(canStart =>
                decision.SetEnabledColor(canStart ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        SetupViews();
    }

    static RectNode Selection(
        out RectNode root,
        out IconListPresenter list,
        Func<ScrollItemPresenterBase> icon,
        [CallerArgumentExpression(nameof(root))] string name = ""
    ) => IconStrip(out _, icon, mostInSight: 6, name: name).With(out list).As(out root);

    void SetupViews()
    {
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
