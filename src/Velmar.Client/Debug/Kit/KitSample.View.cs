namespace Velmar.Debugging;

sealed partial class KitSample
{
    /// <summary>
    /// What the crates held: the game's own coins, stones, stamina and crates, each by its rarity, as many as one row
    /// of the dialog shows whole.
    /// </summary>
    static readonly (string Sprite, string Name, int Rarity, int Count)[] received =
    [
        ("icon_coin", "Coins", 1, 1_200),
        ("icon_stone", "Stones", 3, 30),
        ("icon_ap", "Stamina", 2, 60),
        ("icon_Chest01", "Supply Crate", 1, 3),
        ("icon_Chest02", "Workshop Crate", 2, 2),
    ];

    public KitSample() =>
        Build(
            Box(
                DialogFrame(
                        DialogSize.Medium,
                        out title,
                        body: Column(
                                Paragraph(out message),
                                Grid(new(104, 136), columns: 5, [.. received.Select(RewardIcon)])
                                    .Gap(19)
                                    .Padded(new Insets(0, 7))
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

    /// <summary>A reward's tile, named under it.</summary>
    static RectNode RewardIcon((string Sprite, string Name, int Rarity, int Count) reward) =>
        Column(
                IconFrame(
                        Theme.Rarity(reward.Rarity),
                        AtlasSprite(reward.Sprite).Square(64).At(Anchor.Center, y: 6),
                        Stars(reward.Rarity).At(Anchor.Bottom, y: 5),
                        Line(Formats.Times(reward.Count), TextLook.Overlaid).At(Anchor.TopRight, -8, -3)
                    )
                    .Square(104),
                Line(reward.Name, TextLook.SmallCaption).Aligned(Anchor.Center)
            )
            .Gap(8);
}
