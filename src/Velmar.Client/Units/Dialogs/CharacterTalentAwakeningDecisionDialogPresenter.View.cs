using Velmar.Enhance;
using Velmar.Items;

namespace Velmar.Dialogs;

public sealed partial class CharacterTalentAwakeningDecisionDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly DefinedText body;
    readonly DefinedText statsHeading;
    readonly ArvSkillStrengthPresenter skill1;
    readonly ArvSkillStrengthPresenter skill2;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public CharacterTalentAwakeningDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("AwakenTitle"),
                body: Row(
                        Column(
                                Paragraph(out body, TextLook.Body)
                                    .Set<DefinedText>(TextOf<UnitsText>("AwakenBody").ApplyTo),
                                IconStrip(
                                        out _,
                                        () => new IconScrollItemPresenter(new ItemIconPresenter()),
                                        mostInSight: 1,
                                        name: "materials"
                                    )
                                    .With(out iconListPresenter),
                                Row(
                                        StarRow(beforeRarity),
                                        Glyph(Glyphs.ChevronRight, Theme.Dim, 20),
                                        StarRow(afterRarity)
                                    )
                                    .Gap(12)
                                    .Aligned(Anchor.Center),
                                Embed(out skill1),
                                Embed(out skill2)
                            )
                            .Gap(12)
                            .Grow(),
                        Column(
                                Heading(out statsHeading, TextOf<UnitsText>("AwakenStatsAfter")),
                                // Rows that take no touch, a little lower than a key, so that the eight and
                                // their heading stand whole beside the skills.
                                Column([.. parameters.Select(row => row.Node.Size(height: 40))]).Gap(4)
                            )
                            .Gap(8)
                            .Grow()
                    )
                    .Gap(24),
                footer: CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Awaken"))
            )
        );

    static RectNode StarRow(AtlasImage[] stars) =>
        Row([.. stars.Select((_, index) => AtlasSprite(out stars[index]).Square(28))]).Gap(4);
}
