/*
 * Builds the one layout that serves arvs, pilot pieces and scene cards: a strip of chosen icons, a
 * strip of what they yield, a caution about limits, the check boxes and the two buttons. The three
 * selection strips share a column and are all built here; SetupViews later activates the one that
 * matches the model. The fields are filled by out arguments while the tree is being built.
 */
using System.Runtime.CompilerServices;
using Velmar.Enhance;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class UnitConvertConfirmDialogPresenter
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
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    /// <summary>
    /// The check box presenter is created in the middle of the list because the layout takes its
    /// Node, while the presenter itself is kept for SetupViews to initialize and run.
    /// </summary>
    public UnitConvertConfirmDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Large,
                TextOf<UnitsText>("ConvertTitle"),
                Paragraph(TextOf<UnitsText>("ConvertBody")),
                [
                    Column(
                        Selection(out arvRoot, out arvListPresenter, () => new ArvMaterialIconScrollItemPresenter()),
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
                    // Over the middle of its row of icons, as the row of what goes stands centred above it.
                    Line(TextOf<UnitsText>("ConvertYield"), TextLook.Caption).Aligned(Anchor.Center),
                    NamedContentStrip(out _, mostInSight: 6, name: "convertResult")
                        .With(out convertResultListPresenter),
                    AlertLine(TextOf<UnitsText>("ConvertOverItem")).As(out caution),
                    // Side by side, as the names under what it gives leave no room for a line each.
                    (checkBoxPresenter = new(boxWidth: CheckBoxWidth)).Node.Named(nameof(checkBoxPresenter)),
                ],
                CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Convert"))
            )
        );

    /// <summary>Half the body of a large dialog, less the gap between the two.</summary>
    const float CheckBoxWidth = 432;

    /// <summary>
    /// Gives back both the strip's node, which is switched on or off, and its list, which is
    /// filled. The node's name comes from the argument passed for root, such as arvRoot, so
    /// renaming that field renames the node.
    /// </summary>
    static RectNode Selection(
        out RectNode root,
        out IconListPresenter list,
        Func<ScrollItemPresenterBase> icon,
        [CallerArgumentExpression(nameof(root))] string name = ""
    ) => IconStrip(out _, icon, mostInSight: 6, name: name).With(out list).As(out root);
}
