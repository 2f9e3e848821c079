/*
 * Builds the skill page's node tree once, in the constructor, and fills the readonly presenter,
 * label and node fields on the way through out arguments. Section puts a caption over a row of
 * icons, Command lays a cool time label over an icon, and Links yields the link icons of one
 * array. No model is read here; Initialize later supplies the content and hides what has none.
 */
using PassiveIcon = Velmar.Decks.PassiveSkillIconPresenter;

namespace Velmar.Dialogs;

public sealed partial class BattleUnitDetailSkillPresenter
{
    /// <summary>
    /// Readonly fields can be passed as out only inside the constructor, so these calls cannot move
    /// to an ordinary method. The two arrays come first because Links reads their Length and writes
    /// into their slots while the tree is being put together; a null array would throw there.
    /// </summary>
    public BattleUnitDetailSkillPresenter()
    {
        (arvLinkIconPresenters, pilotLinkIconPresenters) = (new PassiveIcon[3], new PassiveIcon[3]);
        Build(
            Scrolling(
                    out _,
                    Column(
                            Section(
                                "UnitDetailCommands",
                                Row(
                                        Embed(out extraSkillIconPresenter),
                                        Command(out activeSkillIconPresenter_1, out coolTime_1, 1),
                                        Command(out activeSkillIconPresenter_2, out coolTime_2, 2)
                                    )
                                    .Gap(Theme.Unit * 2)
                            ),
                            Section(
                                "UnitDetailPassives",
                                Row(
                                        Embed(out arvPassiveIconPresenter_1),
                                        Embed(out arvPassiveIconPresenter_2),
                                        Embed(out pilotPassiveIconPresenter_1),
                                        Embed(out pilotPassiveIconPresenter_2),
                                        Embed(out framePassiveIconPresenter)
                                    )
                                    .Gap(Theme.Unit * 2)
                            ),
                            Column(
                                    Row(
                                            Line(TextOf<BattleText>("UnitDetailLinks"), TextLook.Caption),
                                            Line(out linkText, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit),
                                    Row([
                                            .. Links(arvLinkIconPresenters, "arvLinkIconPresenter"),
                                            Box().Size(width: Theme.Unit * 2),
                                            .. Links(pilotLinkIconPresenters, "pilotLinkIconPresenter"),
                                        ])
                                        .Gap(Theme.Unit)
                                )
                                .Gap(6),
                            Section("UnitDetailSetEffects", Row().Gap(Theme.Unit).As(out setEffectIconParent))
                                .As(out setEffectGroup),
                            Section("UnitDetailScenecards", Column().Gap(Theme.Unit).As(out scenecardPassiveParent))
                                .As(out scenecardPassiveGroup)
                        )
                        .Gap(Theme.Unit * 2)
                        .Aligned(Anchor.TopLeft)
                        .Padded(new(4, 4))
                        .As(out content)
                )
                .Fill()
        );

        // Returns the outer column, so As on the result captures caption and icons together:
        // turning off setEffectGroup takes its caption away too, while new icons go into the inner
        // row, setEffectIconParent.
        static RectNode Section(string captionKey, RectNode icons) =>
            Column(Line(TextOf<BattleText>(captionKey), TextLook.Caption), icons).Gap(6);

        // Icon and label are siblings in one box, so hiding the cool time leaves the icon in
        // place.
        static RectNode Command(out Decks.SkillIconPresenter icon, out Label coolTime, int number) =>
            Box(
                    Embed(out icon, name: $"activeSkillIconPresenter_{number}"),
                    Line(out coolTime, TextLook.Overlaid, name: $"coolTime_{number}").At(Anchor.Center)
                )
                .Square(Theme.SkillIconSize);

        // Iterators cannot have out parameters, so the presenters are handed back through the
        // array. The body runs only when enumerated; the spread in Row does that during the build,
        // which fills the slots before the constructor ends.
        static IEnumerable<RectNode> Links(PassiveIcon[] icons, string name)
        {
            // Names count from 1 and slots from 0, so slot 2 is named arvLinkIconPresenter_3.
            for (var index = 0; index < icons.Length; index++)
                yield return Embed(out icons[index], name: $"{name}_{index + 1}");
        }
    }
}
