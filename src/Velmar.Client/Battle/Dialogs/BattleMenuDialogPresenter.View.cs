/*
 * Builds the node tree of a battle's menu: the win and lose conditions, a missions card beside a
 * card of drop counts, and three footer buttons. MissionRow and DropCount write their icons and
 * labels into shared arrays by index while the tree is built, and Run later fills those nodes from
 * the model. The missions card starts visible and the no-missions card hidden; the two arrays set
 * at the end let ShowMissions swap them.
 */
namespace Velmar.Dialogs;

public sealed partial class BattleMenuDialogPresenter
{
    /// <summary>
    /// Also the length of the mission arrays, so ShowMissions drops missions past the third and
    /// hides rows left over.
    /// </summary>
    const int MissionRows = 3;
    /// <summary>
    /// Run stores a rarity's count at its numeric value minus one, so values 1 to 4 fit.
    /// </summary>
    const int DropRarities = 4;

    /// <summary>
    /// The arrays come before Build because the row builders store into their elements; with null
    /// arrays the first row would throw.
    /// </summary>
    public BattleMenuDialogPresenter()
    {
        (missionClearIcons, missionTexts, dropCountTexts) = (
            new AtlasImage[MissionRows],
            new Label[MissionRows],
            new Label[DropRarities]
        );
        RectNode missions,
            noMissions;
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("BattleMenu"),
                body: Column(
                        Card(
                                StatRow(TextOf<BattleText>("WinCondition"), out winCondition),
                                StatRow(TextOf<BattleText>("LoseCondition"), out loseCondition)
                            )
                            .Gap(Theme.Unit),
                        // The missions and what was salvaged stand side by side, so that the menu fits a
                        // battle's screen whole and nothing of it hides under the fade of a body that scrolls.
                        Row(
                                Card([
                                        Heading(TextOf<BattleText>("MenuMissions")),
                                        .. Enumerable.Range(0, MissionRows).Select(MissionRow),
                                    ])
                                    .Gap(Theme.Unit)
                                    .As(out missions)
                                    .Grow(),
                                Card(Line(TextOf<BattleText>("MenuNoMissions"), TextLook.Caption))
                                    .As(out noMissions)
                                    .Hidden()
                                    .Grow(),
                                Card(
                                        Heading(TextOf<BattleText>("MenuDrops")),
                                        Grid(new(120, 40), 2, [.. Enumerable.Range(0, DropRarities).Select(DropCount)])
                                            .Gap(Theme.Unit)
                                    )
                                    .Gap(Theme.Unit)
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out retireButton, TextOf<BattleText>("Retire")),
                    NegativeButton(out optionButton, TextOf<BattleText>("MenuOptions")),
                    PositiveButton(out closeButton, TextOf<CommonText>("Close"))
                )
            )
        );
        (storyBattleShowObjects, storyBattleHideObjects) = ([noMissions], [missions]);
    }

    /// <summary>
    /// ShowMissions hides a row through the parent of the label's node, so wrapping the label in
    /// another container would hide just that container.
    /// </summary>
    RectNode MissionRow(int index) =>
        Row(
                AtlasSprite(out missionClearIcons[index], "icon_mission_1", name: $"missionIcon{index + 1}").Square(36),
                Line(out missionTexts[index], TextLook.Body, name: $"mission{index + 1}").Grow()
            )
            .Gap(Theme.Unit);

    /// <summary>
    /// Index 0 takes icon_Chest01 and index 3 icon_Chest04. Run writes only the rarities found in
    /// the drop, so the other labels keep their initial text.
    /// </summary>
    RectNode DropCount(int index) =>
        Row(
                AtlasSprite($"icon_Chest0{index + 1}").Square(40),
                Line(out dropCountTexts[index], TextLook.Strong, name: $"dropCount{index + 1}")
            )
            .Gap(Theme.Unit);
}
