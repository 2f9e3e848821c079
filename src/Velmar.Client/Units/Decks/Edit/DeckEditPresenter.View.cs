/*
 * Lays out the slot edit screen and fills the fields that Initialize and Run bind to the model.
 * The constructor first makes the unit editor, then places its node between the background and the
 * skill view. The pane behind the skill view starts hidden, and Run ties it to the skill model's
 * ChangeView.
 */
using Velmar.ArvDetails;
using Velmar.Decks.Edits;

namespace Velmar.Decks;

public sealed partial class DeckEditPresenter
{
    readonly Image background;
    readonly BattleUnitDeckPresenter battleUnitDeckPresenter;
    readonly ArvSkillEffectsPresenter skillEffect;
    readonly RectNode skillViewBackground;
    readonly ButtonComponent decide;
    readonly ButtonComponent cancel;

    public DeckEditPresenter()
    {
        // The deck panel and both keys are made while these arguments are evaluated, so their
        // fields are set before Build.
        unitEditPresenter = new(
            unitPanel: Embed(out battleUnitDeckPresenter),
            decisions: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)).Size(width: 200),
                    PositiveButton(out decide, TextOf<DeckText>("EditorDecide"))
                )
                .Gap(16)
        );
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                unitEditPresenter.Node.Fill(),
                Pane(Surface.Scrim).Fill().Hidden().As(out skillViewBackground),
                Embed(out skillEffect).At(Anchor.Center)
            )
        );
    }
}
