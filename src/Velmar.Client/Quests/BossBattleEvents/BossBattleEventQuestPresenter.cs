using Stowmere;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Sounds;
using Velmar.Tips;
using Velmar.Toast;

namespace Velmar.BossBattleEvent;

/// <summary>The tabs and the quests at the left, the stage panel at the right.</summary>
public sealed class BossBattleEventQuestPresenter : ScenePresenterBase<BossBattleEventQuestModel>
{
    const float PanelWidth = 600;

    readonly Image background;
    readonly ButtonComponent normalTab;
    readonly ButtonComponent exTab;
    readonly RectNode normalMark;
    readonly RectNode exMark;
    readonly ScrollView questMenuList;
    readonly QuestBattleDetailPresenter questDetailPresenter = new();
    readonly CanvasGroup questDetailCanvasGroup;
    readonly CanvasGroup questTypeButtonCanvasGroup;
    readonly RectNode exQuestNew;
    readonly SlideWindowPresenter menuListWindowPresenter = new() { outPositionX = -760 };

    public BossBattleEventQuestPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Box(
                        Column(
                                Row(
                                        Tab(
                                            TextOf<QuestText>("EventNormalQuestTab"),
                                            out normalTab,
                                            out normalMark,
                                            "normalTab"
                                        ),
                                        Tab(TextOf<QuestText>("EventExQuestTab"), out exTab, out exMark, "exTab")
                                            .Holding(
                                                BadgeDot().At(Anchor.TopRight, -6, -6).As(out exQuestNew, "exQuestNew")
                                            )
                                    )
                                    .Gap(Theme.Unit)
                                    .With(out questTypeButtonCanvasGroup),
                                ScrollList(out questMenuList, () => new QuestMenuItemPresenter(), 132).Grow()
                            )
                            .Gap(2 * Theme.Unit)
                            .Fill()
                            .With(menuListWindowPresenter)
                            .Named("menuListWindow")
                    )
                    .BelowHeader(right: Theme.Margin + PanelWidth + 2 * Theme.Unit),
                Box(questDetailPresenter.Node.Along(Anchor.Right).Named("Panel"))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
                    .With(out questDetailCanvasGroup)
            )
        );

    /// <summary>A group takes touches only when whole, so that nothing half faded is pressed.</summary>
    static void Fade(CanvasGroup group, float alpha)
    {
        group.Alpha = alpha;
        group.BlocksTouches = group.IsInteractable = alpha >= 1;
    }

    static RectNode Tab(Wording caption, out ButtonComponent button, out RectNode selected, string name) =>
        Box(
                Pane(Surface.Highlight).Fill().As(out selected),
                Row(Line(caption, TextLook.SmallButton)).Aligned(Anchor.Center).Padded(new(16, 0))
            )
            .On(Surface.SmallButton)
            .Size(height: Theme.FieldHeight)
            .Grow()
            .Pressable(out button, name: name);

    public override void Initialize(BossBattleEventQuestModel sceneModel)
    {
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(model.QuestDetailModel);
        menuListWindowPresenter.Initialize(model.MenuListWindowModel);
    }

    /// <summary>The rows afresh, at once on the quest chosen.</summary>
    public void UpdateMenu()
    {
        questMenuList.UpdateContents(model.QuestMenuItems);
        if (model.SelectedQuestIndex >= 0)
            questMenuList.ScrollTo(model.SelectedQuestIndex, 0);
    }

    /// <summary>To the quest chosen for its opening, in half a second.</summary>
    public void ScrollTo()
    {
        if (model.SelectedQuestIndex >= 0)
            questMenuList.ScrollTo(model.SelectedQuestIndex, 0.5f);
    }

    public void SelectedQuestTypeOnChanged(BossBattleEventQuestType questType)
    {
        normalMark.IsActive = questType == BossBattleEventQuestType.NormalQuset;
        exMark.IsActive = questType == BossBattleEventQuestType.ExQuset;
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        UpdateMenu();
        model.SelectedQuestType.Subscribe(SelectedQuestTypeOnChanged).AddTo(this);
        model.QuestMenuItemsOnChanged.Subscribe(_ => UpdateMenu()).AddTo(this);
        model.SelectedQuestItemOnChanged.Subscribe(_ => ScrollTo()).AddTo(this);
        model.CanPlayExQuest.Subscribe(exQuestNew.SetActive).AddTo(this);
        model.QuestDetailAlpha.Subscribe(alpha => Fade(questDetailCanvasGroup, alpha)).AddTo(this);
        model.IsQuestDetailVisible.Subscribe(questDetailCanvasGroup.Node.SetActive).AddTo(this);
        model.QuestTypeButtonAlpha.Subscribe(alpha => Fade(questTypeButtonCanvasGroup, alpha)).AddTo(this);
        questMenuList.Scroller.OnBeginDrag.Subscribe(_ => model.BeginDragMenuList()).AddTo(this);
        questMenuList.Scroller.OnEndDrag.Subscribe(_ => model.EndDragMenuList()).AddTo(this);
        normalTab.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetQuestType(BossBattleEventQuestType.NormalQuset))
        );
        exTab.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetQuestType(BossBattleEventQuestType.ExQuset))
        );
    }

    protected override void OnDestroy() => model?.Release();
}
