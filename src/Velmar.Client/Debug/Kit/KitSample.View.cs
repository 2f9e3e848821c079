namespace Velmar.Debugging;

sealed partial class KitSample
{
    /// <summary>What the crates held: the game's own coins, stones, stamina and supply crates, each by its rarity.</summary>
    static readonly (string Sprite, int Rarity, int Count)[] received =
    [
        ("icon_coin", 1, 1_200),
        ("icon_stone", 3, 30),
        ("icon_ap", 2, 60),
        ("icon_Chest01", 1, 3),
        ("icon_Chest02", 2, 2),
        ("icon_Chest03", 3, 1),
        ("icon_Chest04", 4, 1),
    ];

    public KitSample() =>
        Build(
            Box(
                DialogFrame(
                        DialogSize.Medium,
                        out title,
                        body: Column(
                                Paragraph(out message),
                                Scrolling(
                                        out var rewards,
                                        Grid(new(104), columns: 5, [.. received.Select(RewardIcon)]).Gap(19)
                                    )
                                    .Size(height: 150),
                                BeforeAfterRow("Coins", out coinsBefore, out coinsAfter),
                                Row(
                                        Line("Crates", TextLook.Caption),
                                        SliderBar(out amount, 1, 10).Grow(),
                                        CheckBox(out doubled, "Double")
                                    )
                                    .Gap(Theme.Margin),
                                Row(
                                        TextField(out commanderName, "Commander name").Grow(2),
                                        Line("Tone", TextLook.Caption),
                                        DropdownField(out tone).Grow()
                                    )
                                    .Gap(16)
                            )
                            .Gap(16),
                        footer: Row(NegativeButton(out reset, "Reset"), PositiveButton(out receive, "Receive"))
                    )
                    .As(out frame)
            )
        );

    static RectNode RewardIcon((string Sprite, int Rarity, int Count) reward) =>
        IconFrame(
            Theme.Rarity(reward.Rarity),
            AtlasSprite(reward.Sprite).Square(64).At(Anchor.Center, y: 6),
            Stars(reward.Rarity).At(Anchor.Bottom, y: 5),
            Line(Formats.Times(reward.Count), TextLook.Overlaid).At(Anchor.TopRight, -8, -3)
        );
}
