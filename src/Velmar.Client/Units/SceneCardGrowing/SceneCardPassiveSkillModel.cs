/*
 * Drives the raising of a card's passive skills, from the choice of a material to the toast with
 * the result. Selecting a material makes ParameterModel preview the next level and its price;
 * Decision checks the step and opens the confirmation, whose close starts DoneEnhance. That sends
 * the request, rebuilds the materials and signals the presentation, after which
 * ShowSkillEnhanceResultToast gives the screen back to the player. Prepare or SetSceneCardData
 * must supply the card before the materials can be listed, and three flags track the confirmation
 * across its closings.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.PassiveSkillIcon;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.Defines.ItemDefine;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// The passive-skill tab: one material, the rarity's item or another copy of the card, raises all three passive skills by
/// one level at the price of that level. The server applies it; the tab shows the preview and the result.
/// </summary>
[ReadOnlyViews]
public sealed partial class SceneCardPassiveSkillModel
{
    readonly ISceneCardGrowingRepository repository;
    readonly IIconRepository itemIconRepository;
    readonly IIconRepository sceneCardIconRepository;
    readonly ReactiveProperty<bool> isEnableEnhance = new();
    /// <summary>
    /// Recomputed whenever Cost emits. Decision doesn't rely on it and compares the coins afresh.
    /// </summary>
    readonly ReactiveProperty<bool> overCost = new();
    readonly Subject<Unit> onRefresh = new();
    readonly Subject<bool> isRaycastBlock = new();
    readonly Subject<Unit> effectStart = new();
    readonly ReactiveProperty<Sprite?> effectImage = new();
    readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Unique ids of the copies already given to a row in the current build of the list, so that no
    /// two rows stand for the same copy.
    /// </summary>
    readonly List<long> placedCardIds = [];
    readonly ContentModelFactory contentModels = new(UnitDetailType.InitialStatus, ReferenceType.Master);
    IAssetManager assetManager = null!;
    /// <summary>
    /// True from the opening of the confirmation until its close has ended, which keeps a second
    /// one from being opened over it.
    /// </summary>
    bool isShowDecisionDialog;
    /// <summary>
    /// Copied from the dialog when it closes and used up by the next MightReopenDecisionDialog.
    /// </summary>
    bool isMightReopenDecisionDialog;
    /// <summary>
    /// Set when a skill icon in the confirmation is clicked, so that the closing of the details can
    /// tell this case from details opened elsewhere.
    /// </summary>
    bool isCloseSKillDetailReopenDecisionDialog;

    public SceneCardPassiveSkillModel(
        SceneCardGrowingSceneData data,
        ISceneCardGrowingRepository sceneCardGrowingRepository,
        IIconRepository itemIconRepository,
        IIconRepository sceneCardIconRepository
    )
    {
        (repository, this.itemIconRepository, this.sceneCardIconRepository) = (
            sceneCardGrowingRepository,
            itemIconRepository,
            sceneCardIconRepository
        );
        ParameterModel = new(sceneCardGrowingRepository, data.Id, CloseSKillDetailReopenDecisionDialog);
        SkillMaterialIconListModel = new(null, MakeRow);
    }

    public SceneCardIconData SceneCardData { get; private set; } = null!;

    public SkillMaterialIconListModel SkillMaterialIconListModel { get; }

    public SceneCardPassiveSkillParameterModel ParameterModel { get; }

    /// <summary>
    /// Zero while no material is chosen or the skills are at their highest level; otherwise the
    /// price stored for the level to be reached. At level 2 with a material chosen, that is the
    /// entry for level 3.
    /// </summary>
    public ReadOnlyReactiveProperty<int> Cost => ParameterModel.UnitLevelModel.SumCost;

    public Observable<Unit> OnRefresh => onRefresh;

    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    public Observable<Unit> EffectStart => effectStart;

    public async Task Prepare(SceneCardIconData sceneCardIconData, IAssetManager assets)
    {
        (assetManager, SceneCardData) = (assets, sceneCardIconData);
        ParameterModel.Prepare(assets);
        // Must precede Refresh, which reads the IsSkillLevelMax that SetData works out for this
        // card.
        ParameterModel.SetData(SceneCardData, isEnableEnhance.Value);
        await Refresh();
    }

    public void SetEffectImage(Sprite? image) => effectImage.Value = image;

    public void Run()
    {
        SkillMaterialIconListModel
            .SelectItem.Subscribe(selected =>
            {
                // Set before SetData, which takes it as the wish to preview one level more.
                // Deselecting gives null, so the preview falls back to the current level and the
                // cost to 0.
                isEnableEnhance.Value = selected is not null;
                ParameterModel.SetData(SceneCardData, isEnableEnhance.Value);
            })
            .AddTo(disposables);
        // Having exactly the price is enough: with 500 coins and a cost of 500, 500 < 500 is
        // false.
        Cost.Subscribe(cost => overCost.Value = repository.GetGameCoin() < cost).AddTo(disposables);
    }

    public async Task SetSceneCardData(SceneCardIconData data)
    {
        SceneCardData = data;
        // The current selection state is kept, so with a material still chosen the new card is
        // previewed one level up. As in Prepare, this comes before Refresh because of the level
        // limit.
        ParameterModel.SetData(data, isEnableEnhance.Value);
        await Refresh();
    }

    /// <summary>The materials again: the rarity's item while it is held, and every other copy of the card.</summary>
    public async Task Refresh()
    {
        // Stays empty at the highest level, so the list is then rebuilt without rows.
        List<ServerContent> contents = [];
        if (!ParameterModel.IsSkillLevelMax.CurrentValue)
        {
            itemIconRepository.Refresh();
            var itemId = repository.GetPassiveSkillEnhanceItemId(SceneCardData.Rarity);
            contents.AddRange(
                from item in itemIconRepository.GetAllIconData().OfType<ConsumptionItemIconData>()
                where item.Category == (int)ItemCategory.SceneCardSkill && item.Quantity > 0 && item.Id == itemId
                select new ServerContent((int)ContentCategory.Item, (int)item.Id, item.Quantity)
            );
            sceneCardIconRepository.Refresh();
            // A content holds the card's ScenecardId and not its unique id, so two spare copies
            // give two equal entries. MakeRow later ties each entry to a copy of its own.
            contents.AddRange(
                from card in sceneCardIconRepository.GetAllIconData().OfType<SceneCardIconData>()
                where
                    card.UniqueId != SceneCardData.UniqueId
                    && card.Parameter.ScenecardId == SceneCardData.Parameter.ScenecardId
                select new ServerContent((int)ContentCategory.SceneCard, card.Parameter.ScenecardId, 0)
            );
        }
        SkillMaterialIconListModel.UpdateIconRepository(
            new IconRepository(new ContentIconFactory(contents, ReferenceType.Master))
        );
        // Cleared before the rows are made again. Otherwise MakeRow would pass over the copies
        // placed last time, and First would throw once none was left.
        placedCardIds.Clear();
        await SkillMaterialIconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    public void Decision()
    {
        // The order decides which toast is shown when several reasons apply: the level limit, then
        // the coins, then the missing material. With nothing chosen the cost is 0, so the coin
        // test doesn't hide the last message.
        if (ParameterModel.IsSkillLevelMax.CurrentValue)
            Toast("FinishPassiveSkill");
        else if (repository.GetGameCoin() < Cost.CurrentValue)
            Toast("NotEnoughGameCoinToastText");
        else if (SkillMaterialIconListModel.SelectItem.CurrentValue is not null)
            ShowDecisionDialog();
        else
            Toast("NoneSelectITem");
    }

    public void MightReopenDecisionDialog()
    {
        if (!isMightReopenDecisionDialog)
            return;
        // Cleared first, so that one close of the dialog leads to one reopening at most.
        isMightReopenDecisionDialog = false;
        ShowDecisionDialog();
    }

    /// <summary>A skill's details, opened from the confirmation, have closed: the confirmation opens again.</summary>
    public void CloseSKillDetailReopenDecisionDialog()
    {
        if (!isCloseSKillDetailReopenDecisionDialog)
            return;
        isCloseSKillDetailReopenDecisionDialog = false;
        ShowDecisionDialog();
    }

    public void ShowDecisionDialog()
    {
        // The material is held in a local for the whole life of the dialog, so the step uses the
        // one confirmed even if the selection changes meanwhile. The level limit and the coins are
        // tested in Decision, not here.
        if (isShowDecisionDialog || SkillMaterialIconListModel.SelectItem.CurrentValue is not { } material)
            return;
        isShowDecisionDialog = true;
        var coins = repository.GetGameCoin();
        // Copies keep the dialog's rows apart from those of the tab. ToArray makes them once, so
        // the dialog and the click subscriptions below share the same objects.
        var rows = new[]
        {
            ParameterModel.PassiveSkill1Model,
            ParameterModel.PassiveSkill2Model,
            ParameterModel.PassiveSkill3Model,
        }
            .Select(row => row.CreateCopyModel())
            .ToArray();
        // An item and a card copy need different constructors. For a copy, the extra flag tells
        // whether it has been grown: level 1 with first skill 1 gives false, while level 1 with
        // skill 2, or level 5 with skill 1, gives true.
        var dialog = material is ConsumptionItemIconData item
            ? new ArvSkillDecisionDialogModel(
                item,
                coins,
                coins - Cost.CurrentValue,
                rows[0],
                rows[1],
                rows[2],
                itemIconRepository
            )
            : new ArvSkillDecisionDialogModel(
                (SceneCardIconData)material,
                coins,
                coins - Cost.CurrentValue,
                rows[0],
                rows[1],
                rows[2],
                !(
                    ((SceneCardIconData)material).Parameter.Level < 2
                    && ((SceneCardIconData)material).Parameter.PassiveSkill1.SkillLevel <= 1
                ),
                sceneCardIconRepository
            );
        // A skill's details take the confirmation's place, and bring it back when they close.
        foreach (var row in rows)
            row.OnClickSkillIcon.Take(1)
                .Subscribe(_ =>
                {
                    // Set before Close, because the close handler below decides whether the flag
                    // survives.
                    isCloseSKillDetailReopenDecisionDialog = true;
                    dialog.Close();
                });
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                isShowDecisionDialog = false;
                isMightReopenDecisionDialog = dialog.IsReopenDialog;
                // Cancelling or starting ends the matter, so nothing is to be reopened. A close
                // for the sake of a skill's details is neither and keeps the flag.
                if (dialog.IsCancel || dialog.IsStart)
                    isCloseSKillDetailReopenDecisionDialog = false;
                if (dialog.IsStart)
                    Scope.Current.Start(() =>
                        DoneEnhance(SceneCardData.UniqueId, material.Id, material is ConsumptionItemIconData)
                    );
            });
        // Queued last, when the click and close subscriptions already stand.
        Scope.Current.Start(() => ArvSkillDecisionDialogPresenter.Queue(dialog));
    }

    public async Task DoneEnhance(long id, long itemId, bool isItem)
    {
        // The itemId means an item or a card copy depending on isItem. If the request throws,
        // nothing below runs: input isn't blocked and no presentation starts.
        if (isItem)
            await repository.PassiveSkillEnhanceByItem(id, (int)itemId);
        else
            await repository.PassiveSkillEnhanceBySceneCard(id, itemId);
        // Blocks input until the result toast has closed, where ShowSkillEnhanceResultToast sends
        // false.
        isRaycastBlock.OnNext(true);
        onRefresh.OnNext(Unit.Default);
        itemIconRepository.Refresh();
        await Refresh();
        await assetManager.Wait();
        // Hidden for the presentation; ShowSkillEnhanceResultToast shows it again.
        CommonHeaderModel.Instance.SetActive(false);
        effectStart.OnNext(Unit.Default);
    }

    /// <summary>The skills at their new level, once the presentation has ended or been cut short.</summary>
    public void ShowSkillEnhanceResultToast()
    {
        CommonHeaderModel.Instance.SetActive(true);
        // Visible again but unresponsive until the toast has closed.
        CommonHeaderModel.Instance.SetInteractable(false);
        var card = SceneCardData.Parameter;
        PassiveSkillParameter[] skills = [card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3];
        // The first skill's level stands for all three. Only the second and third places carry a
        // flag for being empty.
        var toast = new ArvSkillEnhanceResultToastModel(
            skills[0].SkillLevel,
            Icon(skills[0]),
            Icon(skills[1]),
            !skills[1].HasData,
            Icon(skills[2]),
            !skills[2].HasData
        );
        toast
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                isRaycastBlock.OnNext(false);
                CommonHeaderModel.Instance.SetInteractable(true);
            });
        Scope.Current.Start(() => SceneCardPassiveSkillEnhanceResultToastPresenter.Create(toast));

        static PassiveSkillIconModel? Icon(PassiveSkillParameter skill) =>
            skill.HasData ? new(new PassiveSkillIconData(skill)) : null;
    }

    public void OnDestroy() => disposables.Clear();

    static void Toast(string key) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<UnitsText>(key), 2)));

    /// <summary>Each card row shows another owned copy, in the order the player's cards come.</summary>
    IconScrollItemModel MakeRow(IconDataBase data)
    {
        var content = ((ContentData)data).Content;
        if (content.ContentCategory == ContentCategory.Item)
            return new(contentModels.Create(content));
        // Takes the first copy not yet placed. If the player owns copies 11, 12 and 13 and 11 is
        // on screen, Refresh adds two entries: the first row gets 12, the second 13. First throws
        // if no copy is left, so entries and copies must match in number.
        var card = sceneCardIconRepository
            .GetAllIconData()
            .OfType<SceneCardIconData>()
            .First(card =>
                card.Parameter.ScenecardId == content.Id
                && card.UniqueId != SceneCardData.UniqueId
                && !placedCardIds.Contains(card.UniqueId)
            );
        placedCardIds.Add(card.UniqueId);
        var cell = new SceneCardMaterialIconModel(card, card.IsEquippedCharacter);
        return new(new ContentModel((ContentData)data, cell, disableContentDetail: true, UnitDetailType.InitialStatus));
    }
}
