namespace Velmar.Decks.Edits;

public sealed partial class BattleUnitDeckPresenter
{
    const float IconSide = 66;

    public BattleUnitDeckPresenter() =>
        Build(
            Column(
                    Group([extraSkillIcon.Node, .. commandSkillIconList.Select(icon => icon.Node)]),
                    Row(
                        Group([.. arvSpecificIcons.Select(icon => icon.Node)]),
                        Spacer(),
                        Group([.. pilotSpecificIcons.Select(icon => icon.Node)])
                    )
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    static RectNode Group(IEnumerable<RectNode> icons) =>
        Row([.. icons.Select(icon => Pane(Surface.Well, icon.Square(IconSide)).Square(IconSide))]).Gap(12);
}
