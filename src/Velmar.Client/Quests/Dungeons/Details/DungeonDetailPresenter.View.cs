using System.Runtime.CompilerServices;

namespace Velmar.Dungeons;

public sealed partial class DungeonDetailPresenter
{
    const float FloorHeight = 120;

    /// <summary>A key with the day's challenges left on its corner, which goes with it.</summary>
    static RectNode Counted(
        RectNode button,
        out Label count,
        [CallerArgumentExpression(nameof(count))] string name = ""
    ) =>
        button.Holding(
            Row(
                    Line(TextOf<DungeonText>(DungeonText.ChallengeCount), TextLook.Tag),
                    Line(out count, TextLook.Tag, name)
                )
                .Gap(4)
                .Padded(new(8, 2))
                .On(Surface.Tag(Theme.Amber))
                .At(Anchor.TopRight, 0, 20)
        );

    public DungeonDetailPresenter()
    {
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(
                        Row(
                                Spacer().Grow(),
                                SmallButton(out unitUsedStatusButton, TextOf<DungeonText>("UsedStatus")),
                                SmallButton(out dungeonResetButton, TextOf<DungeonText>(DungeonText.ClearStatusReset))
                            )
                            .Gap(12),
                        Row(
                                DungeonUnitUsedStatusPresenter.Summary(
                                    TextOf<SceneNameText>("ArvList"),
                                    out usedArvNow,
                                    out usedArvMax
                                ),
                                DungeonUnitUsedStatusPresenter.Summary(
                                    TextOf<SceneNameText>("CharacterList"),
                                    out usedPilotNow,
                                    out usedPilotMax
                                ),
                                DungeonUnitUsedStatusPresenter.Summary(
                                    TextOf<SceneNameText>("ScenecardList"),
                                    out usedSceneCardNow,
                                    out usedSceneCardMax
                                )
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        // The three counts take the row's width: the best floor stands under them, at its end.
                        Row(
                                Spacer().Grow(),
                                Line(TextOf<DungeonText>("BestFloor"), TextLook.Caption),
                                Line(out clearFloorMax, TextLook.Strong),
                                Line(out floorMax, TextLook.Caption)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        // A wheel: the rows shrink and darken away from its centre, where the floor chosen settles.
                        ScrollList(out var floors, () => new DungeonFloorScrollItemPresenter(), FloorHeight)
                            .With(out floorIconListPresenter)
                            .Grow()
                    )
                    .Gap(12)
                    .Fill(new(Theme.Margin, Theme.HeaderHeight + 16, 660, 16)),
                Box(Embed(out questDetailPresenter).Along(Anchor.Right))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16 + Theme.ButtonHeight + 28)),
                // Under the floor's panel, one of three: the current floor's challenge, the way back to it from
                // another floor, or, with every floor cleared, the climb begun anew.
                Row(
                        Counted(
                            PositiveButton(out challengeButton, TextOf<QuestText>("Sortie")),
                            out challengeButtonCountText
                        ),
                        Counted(
                            NegativeButton(out currentFloorBackButton, TextOf<DungeonText>("CurrentFloorBack")),
                            out currentFloorBackButtonCountText
                        ),
                        PositiveButton(out allFloorClearButton, TextOf<DungeonText>("AllFloorClearButton"))
                    )
                    .At(Anchor.BottomRight, -Theme.Margin, 16)
            )
        );
        // The floors settle one in the centre, as a wheel's do.
        floors.Scroller.SnapEnabled = true;
        floors.Node.Add(new Scroll.ScaleScrollAttachment());
    }
}
