namespace Velmar.Dungeons;

public sealed partial class DungeonDetailPresenter
{
    const float FloorHeight = 120;

    public DungeonDetailPresenter() =>
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(
                        Row(
                                StatRow(TextOf<DungeonText>(DungeonText.ChallengeCount), out remainChallengeCount)
                                    .Grow(),
                                SmallButton(out currentFloorBackButton, TextOf<DungeonText>("CurrentFloorBack")),
                                SmallButton(out allFloorClearButton, TextOf<DungeonText>("AllFloorClearButton")),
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
                        // A dungeon of a few floors shows every floor whole, its boss floor among them.
                        ScrollList(out var floors, () => new DungeonFloorScrollItemPresenter(), FloorHeight)
                            .With(out floorIconListPresenter)
                            .RowsFitWholeWhenFew(floors, FloorHeight, least: 88)
                            .Grow()
                    )
                    .Gap(12)
                    .Fill(new(Theme.Margin, Theme.HeaderHeight + 16, 660, 16)),
                Box(Embed(out questDetailPresenter).Along(Anchor.Right))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
            )
        );
}
