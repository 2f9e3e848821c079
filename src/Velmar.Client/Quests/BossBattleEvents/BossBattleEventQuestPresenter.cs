/*
 * Binds the quest screen's model to its views: model streams set the tabs, the rows, the badge and
 * the fades, while taps and drags go back to the model as calls. Initialize hands the child
 * presenters their models. Run comes after the model's Prepare, because it reads the background
 * and the rows loaded there. The subscriptions made in Run do the rest until OnDestroy releases
 * the model.
 */
using Velmar.Quests.StageSelects;

namespace Velmar.BossBattleEvent.Quest;

/// <summary>The tabs and the quests at the left, the stage panel at the right.</summary>
public sealed partial class BossBattleEventQuestPresenter : ScenePresenterBase<BossBattleEventQuestModel>
{
    readonly QuestBattleDetailPresenter questDetailPresenter = new();
    readonly SlideWindowPresenter menuListWindowPresenter = new() { outPositionX = -760 };

    /// <summary>A group takes touches only when whole, so that nothing half faded is pressed.</summary>
    static void Fade(CanvasGroup group, float alpha)
    {
        // At an alpha of 0.5 the group is drawn but takes no touch; only at 1 do both flags turn
        // true.
        group.Alpha = alpha;
        group.BlocksTouches = group.IsInteractable = alpha >= 1;
    }

    public override void Initialize(BossBattleEventQuestModel sceneModel)
    {
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(model.QuestDetailModel);
        menuListWindowPresenter.Initialize(model.MenuListWindowModel);
    }

    /// <summary>The rows afresh, at once on the quest chosen.</summary>
    public void UpdateMenu()
    {
        // The rows go in before the scroll, since the index counts places in the new list; it is
        // -1 when the tab has no quest.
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
        normalQuestSelected.IsActive = questType == BossBattleEventQuestType.NormalQuset;
        exQuestSelected.IsActive = questType == BossBattleEventQuestType.ExQuset;
        normalQuestButton.ShowChosen(normalQuestSelected.IsActive);
        exQuestButton.ShowChosen(exQuestSelected.IsActive);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        questDetailPresenter.Run();
        // Called directly because Prepare raised its change event before the subscription below
        // existed, and a subject does not replay it.
        UpdateMenu();
        model.SelectedQuestType.Subscribe(SelectedQuestTypeOnChanged).AddTo(this);
        model.QuestMenuItemsOnChanged.Subscribe(_ => UpdateMenu()).AddTo(this);
        model.SelectedQuestItemOnChanged.Subscribe(_ => ScrollTo()).AddTo(this);
        model.CanPlayExQuest.Subscribe(exQuestNew.SetActive).AddTo(this);
        questDetailPresenter.Node.IsActive = true;
        model.QuestDetailAlpha.Subscribe(alpha => Fade(questDetailCanvasGroup, alpha)).AddTo(this);
        // This starts false, so the panel's node stays hidden, whatever its alpha, until the
        // openings have played.
        model.IsQuestDetailVisible.Subscribe(questDetailCanvasGroup.Node.SetActive).AddTo(this);
        model.QuestTypeButtonAlpha.Subscribe(alpha => Fade(questTypeButtonCanvasGroup, alpha)).AddTo(this);
        questMenuList.Scroller.OnBeginDrag.Subscribe(_ => model.BeginDragMenuList()).AddTo(this);
        questMenuList.Scroller.OnEndDrag.Subscribe(_ => model.EndDragMenuList()).AddTo(this);
        normalQuestButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetQuestType(BossBattleEventQuestType.NormalQuset))
        );
        exQuestButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetQuestType(BossBattleEventQuestType.ExQuset))
        );
    }

    /// <summary>
    /// The model is null if the screen goes before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Release();
}
