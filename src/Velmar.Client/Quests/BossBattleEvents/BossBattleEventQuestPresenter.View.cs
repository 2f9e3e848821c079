using Velmar.Quests;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent.Quest;

public sealed partial class BossBattleEventQuestPresenter
{
    const float PanelWidth = 600;
    const float RowHeight = 132;

    /// <summary>The room that a 16:9 screen leaves the quests beside the battle's panel.</summary>
    const float ListWidth = 1334 - 2 * Theme.Margin - PanelWidth - 2 * Theme.Unit;

    readonly Image background;
    readonly ButtonComponent normalQuestButton;
    readonly ButtonComponent exQuestButton;
    readonly RectNode normalQuestSelected;
    readonly RectNode exQuestSelected;
    readonly ScrollView questMenuList;
    readonly CanvasGroup questDetailCanvasGroup;
    readonly CanvasGroup questTypeButtonCanvasGroup;
    readonly RectNode exQuestNew;

    public BossBattleEventQuestPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Box(
                        Column(
                                Row(
                                        Tab(
                                            TextOf<QuestText>("EventNormalQuestTab"),
                                            out normalQuestButton,
                                            out normalQuestSelected,
                                            "normalQuestButton"
                                        ),
                                        Tab(
                                                TextOf<QuestText>("EventExQuestTab"),
                                                out exQuestButton,
                                                out exQuestSelected,
                                                "exQuestButton"
                                            )
                                            .Holding(
                                                BadgeDot().At(Anchor.TopRight, -6, -6).As(out exQuestNew, "exQuestNew")
                                            )
                                    )
                                    .Gap(Theme.Unit)
                                    .With(out questTypeButtonCanvasGroup),
                                ScrollList(out questMenuList, () => new QuestMenuItemPresenter(), RowHeight)
                                    .Grow()
                                    .As(out var rows)
                            )
                            .Gap(2 * Theme.Unit)
                            .Padded(new(Theme.Unit, Theme.Unit))
                            // A tray of the tabs and the quests, as tall as its rows and as wide as at 16:9: the
                            // hangar's lights do not show between them, and a wide screen does not stretch a row so
                            // far that its marks stand apart from its name.
                            .On(Surface.Hud)
                            .At(Anchor.TopLeft)
                            .Size(width: ListWidth)
                            .With(new FitsRows(rows, () => questMenuList.DataCount, RowHeight, Theme.Unit))
                            .With(menuListWindowPresenter)
                            .Named("menuListWindow")
                    )
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                // The battle's panel hugs what it holds, under the header, as the main quest's does.
                Box(questDetailPresenter.Node.At(Anchor.TopRight).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
                    .With(out questDetailCanvasGroup)
            )
        );

    static RectNode Tab(Wording caption, out ButtonComponent button, out RectNode selected, string name) =>
        Box(
                // The chosen tab wears the plate that the stage card's tabs beside it wear, not a look of its own.
                Pane(Surface.Chosen).Fill().As(out selected),
                Row(Line(caption, TextLook.SmallButton)).Aligned(Anchor.Center).Padded(new(16, 0))
            )
            .On(Surface.SmallButton)
            .Size(height: Theme.FieldHeight)
            .Grow()
            .Pressable(out button, name: name);
}
