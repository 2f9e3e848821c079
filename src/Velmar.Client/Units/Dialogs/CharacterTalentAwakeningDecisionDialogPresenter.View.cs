using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class CharacterTalentAwakeningDecisionDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly ArvSkillStrengthPresenter skill1;
    readonly ArvSkillStrengthPresenter skill2;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public CharacterTalentAwakeningDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("AwakenTitle"),
                // What the awakening takes and gives beside the skills that it keeps, over the stats after it across
                // the whole width.
                body: Column(
                        Row(
                                Column(
                                        Spacer(),
                                        Paragraph(TextOf<UnitsText>("AwakenBody"), TextLook.Body),
                                        // The material beside the stars that it buys, so that the stats under
                                        // them stand whole in a 16:9 screen's room.
                                        Row(
                                                IconStrip(
                                                        out _,
                                                        () => new IconScrollItemPresenter(new ItemIconPresenter()),
                                                        mostInSight: 1,
                                                        name: "materials"
                                                    )
                                                    .With(out iconListPresenter),
                                                StarRow(beforeRarity),
                                                Glyph(Glyphs.ChevronRight, Theme.Dim, 20),
                                                StarRow(afterRarity)
                                            )
                                            .Gap(12)
                                            .Aligned(Anchor.Center),
                                        Spacer()
                                    )
                                    .Gap(12)
                                    .Grow(),
                                // Titled, so that the skills read as what the pilot has once awakened.
                                Column(
                                        Heading(TextOf<UnitsText>("AwakenSkillsAfter")),
                                        Embed(out skill1),
                                        Embed(out skill2)
                                    )
                                    .Gap(Theme.Unit)
                                    .Grow()
                            )
                            .Gap(24),
                        Heading(TextOf<UnitsText>("AwakenStatsAfter")),
                        // Combat power and the figures down the left, the rates down the right; rows that take no
                        // touch, a little lower than a key.
                        Row(StatColumn(parameters[..StatsDown]), StatColumn(parameters[StatsDown..])).Gap(24)
                    )
                    .Gap(Theme.Unit),
                footer: CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Awaken"))
            )
        );

    /// <summary>How many of the stats stand down each of the two columns.</summary>
    const int StatsDown = 4;

    /// <summary>A stat's row: lower than a key, as it takes no touch, so that all eight stand whole under the rest.</summary>
    const float StatHeight = 36;

    static RectNode StatColumn(StrengthParameterPresenter[] rows) =>
        Column([.. rows.Select(row => row.Node.Size(height: StatHeight))]).Gap(4).Grow();

    static RectNode StarRow(AtlasImage[] stars) =>
        Row([.. stars.Select((_, index) => AtlasSprite(out stars[index]).Square(28))]).Gap(4);
}
