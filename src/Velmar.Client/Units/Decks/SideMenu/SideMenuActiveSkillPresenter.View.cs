namespace Velmar.Decks;

public sealed partial class SideMenuActiveSkillPresenter
{
    readonly ButtonComponent skillDetailButton;

    public SideMenuActiveSkillPresenter() =>
        Build(
            Column([
                    Row(
                            Heading(TextOf<DeckText>("EditorCommands")).Grow(),
                            IconButton(out skillDetailButton, Glyphs.Info).Square(Theme.SmallestTarget)
                        )
                        .Gap(Theme.Unit),
                    .. rows.Select(row => row.Node.Grow()),
                ])
                .Gap(Theme.Unit)
        );
}
