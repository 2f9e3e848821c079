namespace Velmar.Decks.Edits;

public sealed partial class BattleUnitDeckPresenter
{
    const float IconSide = 66;

    public BattleUnitDeckPresenter() =>
        Build(
            // The rows keep together under their heading; the screen gives any height to spare to the scene cards.
            Column(
                    Heading(TextOf<DeckText>("EditorSkills")),
                    Group("EditorCommands", [extraSkillIcon.Node, .. commandSkillIconList.Select(icon => icon.Node)]),
                    Row(
                        Group("EditorArv", [.. arvSpecificIcons.Select(icon => icon.Node)]),
                        Spacer(),
                        Group("EditorPilot", [.. pilotSpecificIcons.Select(icon => icon.Node)], captionWidth: 44)
                    )
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    RectNode Group(string captionKey, IEnumerable<RectNode> icons, float captionWidth = 100) =>
        Row([
                Line(TextOf<DeckText>(captionKey), TextLook.Caption).Size(width: captionWidth),
                // A faint dash over a slot without a skill says that it is empty, not still loading: an empty icon
                // draws its own dark face, which would hide a mark under it.
                .. icons.Select(icon =>
                    Pane(Surface.Well, icon.Square(IconSide), emptyMarks[icon] = EmptyMark()).Square(IconSide)
                ),
            ])
            .Gap(12)
            .Named(captionKey);
}
