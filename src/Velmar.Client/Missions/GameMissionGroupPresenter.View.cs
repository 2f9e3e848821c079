/*
 * Lays out a mission pack's row: the picture at a fixed width, the name above the bought tag in
 * the space that is left, and the count at the end. The constructor only creates the nodes;
 * UpdateContent fills them for a given pack.
 */
namespace Velmar.GameMissions;

public sealed partial class GameMissionGroupPresenter
{
    readonly Image icon;
    readonly ButtonComponent buttonComponent;
    /// <summary>
    /// The badge's coloured frame around badgeCount, kept as a node of its own so that frame and
    /// number hide together when nothing waits to be taken.
    /// </summary>
    readonly RectNode badgeRoot;
    readonly Label badgeCount;
    readonly RectNode buyMessageRoot;
    readonly Label groupName;

    public GameMissionGroupPresenter() =>
        Build(
            Row(
                    SpriteImage(out icon, ImageFit.Cover).Size(width: 300),
                    Column(
                            Line(out groupName, TextLook.Strong),
                            // As wide as its word, not as the column.
                            Row(Tag(TextOf<GameMissionText>("PACK_BOUGHT"), Theme.Green), Spacer())
                                .As(out buyMessageRoot)
                        )
                        .Gap(8)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row(Line(out badgeCount, TextLook.Tag))
                        .Padded(new(10, 0))
                        .On(Surface.Tag(Theme.Crimson))
                        .Size(height: 28)
                        .As(out badgeRoot)
                )
                .Gap(20)
                .Aligned(Anchor.Center)
                .Padded(new(12, 10))
                .On(Surface.Well)
                .Pressable(out buttonComponent)
        );
}
