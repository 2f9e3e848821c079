namespace Velmar.Battles;

public sealed partial class PilotResultPresenter
{
    public PilotResultPresenter() =>
        Build(
            Column(
                    SpriteImage(out pilotImage).Square(96),
                    Row(
                            Line(out beforeLevel, TextLook.Strong),
                            Glyph(Glyphs.ChevronRight, Theme.Amber, 18).As(out arrow),
                            Line(out nextLevel, TextLook.Strong)
                        )
                        .Gap(Theme.Unit),
                    GaugeBar(out expGauge, Theme.Amber).Size(width: 200),
                    Line(out necessaryExp, TextLook.Caption)
                )
                .Gap(Theme.Unit)
        );
}

public sealed partial class PlayerRankResultPresenter
{
    public PlayerRankResultPresenter() =>
        Build(
            Column(
                    Line(out acquireExp, TextLook.Strong),
                    Row(
                            Line(out beforeRank, TextLook.Strong),
                            Glyph(Glyphs.ChevronRight, Theme.Amber, 18).As(out arrow),
                            Line(out afterRank, TextLook.Strong)
                        )
                        .Gap(Theme.Unit),
                    GaugeBar(out expGauge, Theme.Amber).Size(width: 200),
                    Line(out necessaryExp, TextLook.Caption)
                )
                .Gap(Theme.Unit)
        );
}

public sealed partial class QuestMissionResultPresenter
{
    const int Missions = 3;

    public QuestMissionResultPresenter()
    {
        missionIcons = new AtlasImage[Missions];
        Build(
            Row([
                    .. Enumerable
                        .Range(0, Missions)
                        .Select(index =>
                            AtlasSprite(out missionIcons[index], "icon_mission_1", name: $"missionIcon{index + 1}")
                                .Square(28)
                        ),
                    Line(out clearedMissionCount, TextLook.Strong),
                ])
                .Gap(Theme.Unit)
        );
    }
}
