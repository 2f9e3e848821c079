namespace Velmar.Tutorials;

/// <summary>The four battle types side by side, each under its name, with a pointer that a lesson moves onto one.</summary>
public sealed class TutorialBattleTypeCursor : RectComponent
{
    const float IconSize = 96;

    static readonly EBattleType[] BattleTypes =
    [
        EBattleType.ShortRange,
        EBattleType.LongRange,
        EBattleType.Support,
        EBattleType.AllRounder,
    ];

    readonly RectNode cursor;
    readonly RectNode[] battleTypeIcons = new RectNode[BattleTypes.Length];

    public TutorialBattleTypeCursor()
    {
        var icons = new AtlasImage[BattleTypes.Length];
        Build(
            Box(
                    Row([
                            .. BattleTypes.Select(
                                (type, i) =>
                                    // Each type named under its icon, so that a lesson's pointer lands on a word.
                                    Column(
                                            Box(
                                                    AtlasSprite(out icons[i]).Fill(),
                                                    // Where the pointer stands: just above the icon, pointing down at it.
                                                    Box()
                                                        .Square(0)
                                                        .At(Anchor.Top, 0, CursorSize * 0.6f)
                                                        .As(out battleTypeIcons[i])
                                                )
                                                .Square(IconSize),
                                            Line(
                                                    TextOf<UnitsBattleTypeText>($"BattleType_{(int)type}"),
                                                    TextLook.Caption
                                                )
                                                .Aligned(Anchor.Center)
                                        )
                                        .Gap(Theme.Unit)
                            ),
                        ])
                        .Gap(3 * Theme.Unit)
                        .Padded(new(24, 16))
                        .On(Surface.Toast)
                        .At(Anchor.Center, 0, 160),
                    Glyph(Glyphs.ArrowDown, Theme.Amber, CursorSize).As(out cursor)
                )
                .Fill()
        );
        for (var i = 0; i < BattleTypes.Length; i++)
            icons[i].Sprite = SpriteTables.BattleType.GetBundleData(BattleTypes[i]).BattleTypeIcon;
    }

    const float CursorSize = TutorialManager.CursorSize;

    internal RectNode Cursor => cursor;

    internal IReadOnlyList<RectNode> BattleTypeIcons => battleTypeIcons;

    /// <summary>Puts the pointer on the icon at <paramref name="index"/>, 0 to 3.</summary>
    public void SetCursorIndex(int index)
    {
        cursor.SetParent(battleTypeIcons[index]);
        cursor.LocalPosition = Vector3.Zero;
        cursor.LocalRotation = Quaternion.Identity;
        cursor.LocalScale = Vector3.One;
    }
}
