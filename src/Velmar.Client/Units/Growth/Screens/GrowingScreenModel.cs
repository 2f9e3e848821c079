using Stowmere;
using Velmar.Campaigns;
using Velmar.Lock;
using Velmar.Networks;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.MainContentsUnlockIds;

namespace Velmar.Enhance;

/// <summary>The tabs of a growth screen, in the order of its bar.</summary>
public enum GrowingTab
{
    Level,
    OverLimit,
    LinkLevel,
}

/// <summary>What the Arv growth screen hands back: whether its Arv changed.</summary>
public sealed record ArvGrowingBackSceneData(bool NeedRefresh);

/// <summary>What the pilot growth screen hands back: whether its pilot changed.</summary>
public sealed record CharacterGrowingBackSceneData(bool NeedRefresh);

/// <summary>
/// A growth screen: one unit, a tab to level it by items, one to break its limit and one to raise its link level. Each
/// growth blocks the screen, asks the server, plays its presentation (a tap skips it), shows its result toast and only
/// then lets go, on every path, also when the server refuses.
/// </summary>
public abstract class GrowingScreenModel : SceneModelBase
{
    const float RefusalSeconds = 2;

    readonly ReactiveProperty<bool> isRaycastBlock = new();
    readonly Subject<Unit> refreshed = new();
    readonly Subject<GrowthShow> presentation = new();
    bool needBackSceneRefresh;

    protected GrowingScreenModel(GrowingUnit unit, GrowingTab firstTab)
    {
        Unit = unit;
        OverLimit = new(unit);
        TabListModel = new(
            [
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitEnhance)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitOverLimit)),
                new TabModel(lockModel: UnlockUtility.CreateLockPopupModel(UnitLinkEnhance)),
            ],
            (int)firstTab
        );
        LevelPlan.Reset(unit);
    }

    public GrowingUnit Unit { get; }

    public GrowingLevelPlan LevelPlan { get; } = new();

    public GrowingOverLimitPlan OverLimit { get; }

    public TabListModel TabListModel { get; }

    public GrowingTab Tab => (GrowingTab)TabListModel.TabIndex.CurrentValue;

    public Sprite? Background { get; private set; }

    public Sprite? UnitImage { get; private set; }

    /// <summary>True while a growth is under way: the screen catches every touch.</summary>
    public ReadOnlyReactiveProperty<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>The unit has been read again from the cache.</summary>
    public Observable<Unit> Refreshed => refreshed;

    /// <summary>A presentation to play; the view ends it when it is over or tapped.</summary>
    public Observable<GrowthShow> Presentation => presentation;

    public override CampaignType CampaignType => Unit is ArvGrowingUnit ? CampaignType.ArvEnhance : CampaignType.None;

    /// <summary>Levels, links and limits of a pilot cost no coins, so the header leaves them out.</summary>
    public override bool IsViewCoin => Unit.PaysCoins;

    public override Task Back() => Back(BackData(needBackSceneRefresh));

    protected abstract object BackData(bool needRefresh);

    public void Prepare(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        assetManager.Load<Sprite>(Unit.ImagePath, sprite => UnitImage = sprite);
    }

    public void SelectTab(GrowingTab tab) => TabListModel.SetTabIndex((int)tab);

    /// <summary>Reads the unit again and clears the plans.</summary>
    public void Refresh()
    {
        LevelPlan.Reset(Unit);
        OverLimit.Reset();
        refreshed.OnNext(default);
    }

    public bool AddItem(int itemId) =>
        LevelPlan.Add(itemId) || Refuse(LevelPlan.IsCapReached ? "IsSelectOver" : "InvalidAddItem");

    public bool SubtractItem(int itemId) => LevelPlan.Subtract(itemId) || Refuse("InvalidSubItem");

    /// <summary>Feeds the chosen items, after the checks that the server would make too.</summary>
    public Task Enhance()
    {
        if (LevelPlan.IsStoredAtCap)
            return Refused("IsSelectOver");
        if (LevelPlan.IsEmpty)
            return Refused("NoneSelectITem");
        if (LevelPlan.IsOverCost)
            return Refused("NotEnoughGameCoinToastText");
        return Unit is PilotGrowingUnit ? ConfirmThenEnhance() : EnhanceChosen();
    }

    /// <summary>A pilot's training is confirmed first, with the items that it uses up and the experience that it gives.</summary>
    async Task ConfirmThenEnhance()
    {
        var icons = new IconRepository(new Items.ItemIconFactory(ReferenceType.MasterAndUser, true));
        icons.Refresh();
        var chosen = LevelPlan.Chosen.ToDictionary(
            item => (Items.ItemIconModel)icons.CreateIconModel(item.ItemId),
            item => item.Quantity
        );
        var dialog = new Dialogs.CharacterEnhanceDecisionDialogModel(
            chosen,
            checked((int)LevelPlan.Gain),
            icons,
            onCloseDetail: null
        );
        await Dialogs.CharacterEnhanceDecisionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        if (dialog.IsStart)
            await EnhanceChosen();
    }

    Task EnhanceChosen()
    {
        var (before, maxLevel, power) = (Unit.Level, Unit.MaxLevel, Unit.CombatPower);
        var stats = Unit.StatsAt(before);
        var items = LevelPlan.Chosen;
        return Grow(
            async () => await Unit.EnhanceByItems(items),
            isGreat => new GrowthShow(
                isGreat ? GrowthShow.Kind.GreatSuccess : GrowthShow.Kind.Success,
                Unit.Level,
                () => ShowLevelToast(isGreat, before, maxLevel, power, stats)
            )
        );
    }

    public Task BreakLimit()
    {
        if (OverLimit.IsMax)
            return Refused("MaxOverLimitText");
        if (OverLimit.Count < 1)
            return Refused("NoneOverLimitReleasePoint");
        if (!OverLimit.IsEnough)
            return Refused("NotEnoughMaterialToastText");
        var copies = OverLimit.PickCopies();
        var (count, level, before, beforeMax, power) = (
            OverLimit.Count,
            Unit.Level,
            Unit.OverLimitLevel,
            Unit.MaxLevel,
            Unit.CombatPower
        );
        return Grow(
            async () =>
            {
                await Unit.OverLimit(count, copies);
                return false;
            },
            _ => new GrowthShow(
                GrowthShow.Kind.OverLimit,
                Unit.OverLimitLevel,
                () =>
                    Toast<ArvEvolveResultToastPresenter, ArvEvolveResultToastModel>(
                        new(level, beforeMax, Unit.MaxLevel, before, Unit.OverLimitLevel)
                    )
            )
        );
    }

    public bool IsLinkMax => Unit.LinkLevel >= Unit.Rules.LinkLevelMax;

    public bool IsLinkAffordable =>
        Unit.MaterialHeld(Unit.Rules.LinkMaterialId) >= Unit.Rules.LinkMaterialQuantity
        && Unit.Coins >= Unit.Rules.LinkCoins;

    public Task RaiseLink()
    {
        if (IsLinkMax)
            return Refused("LinkLevelStrengthMaxToastText");
        if (!IsLinkAffordable)
            return Refused("NotEnoughMaterialToastText");
        var before = Unit.LinkLevel;
        return Grow(
            async () =>
            {
                await Unit.RaiseLink();
                return false;
            },
            _ => new GrowthShow(
                GrowthShow.Kind.Link,
                Unit.LinkLevel,
                () => Toast<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>(new(before, Unit.LinkLevel))
            )
        );
    }

    /// <summary>
    /// The one road of every growth: block, ask, read the unit again, play the presentation until it ends or is tapped,
    /// show the result toast until it closes, and let go. A refusal of the server (shown by the transport) lets go too.
    /// </summary>
    async Task Grow(Func<Task<bool>> request, Func<bool, GrowthShow> show)
    {
        isRaycastBlock.Value = true;
        try
        {
            var flag = await request();
            needBackSceneRefresh = true;
            Refresh();
            var growth = show(flag);
            presentation.OnNext(growth);
            await growth.Ended;
            await growth.ShowToast();
        }
        catch (RequestFailedException)
        {
            // The transport has said why; the screen shows the unit as the cache has it.
            Refresh();
        }
        finally
        {
            isRaycastBlock.Value = false;
        }
    }

    Task ShowLevelToast(bool isGreat, int before, int maxLevel, int power, IReadOnlyList<GrowingStat> stats)
    {
        var after = Unit.StatsAt(Unit.Level);
        return Unit switch
        {
            ArvGrowingUnit => Toast<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>(
                new(
                    isGreat,
                    before,
                    Unit.Level,
                    maxLevel,
                    power,
                    Unit.CombatPower,
                    stats[0].Value,
                    after[0].Value,
                    stats[1].Value,
                    after[1].Value,
                    stats[2].Value,
                    after[2].Value
                )
            ),
            _ => Toast<CharacterEnhanceStrengthResultToastPresenter, CharacterEnhanceStrengthResultToastModel>(
                new(
                    isGreat,
                    before,
                    Unit.Level,
                    maxLevel,
                    power,
                    Unit.CombatPower,
                    stats[0].Value,
                    after[0].Value,
                    stats[1].Value,
                    after[1].Value,
                    stats[2].Value,
                    after[2].Value,
                    stats[3].Value,
                    after[3].Value,
                    stats[4].Value,
                    after[4].Value,
                    stats[5].Value,
                    after[5].Value,
                    stats[6].Value,
                    after[6].Value
                )
            ),
        };
    }

    /// <summary>Shows a result toast and waits until the player has closed it.</summary>
    static async Task Toast<TPresenter, TModel>(TModel toast)
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase
    {
        await ToastPresenterBase<TPresenter, TModel>.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    static bool Refuse(string key)
    {
        TextToastPresenter.Create(new(GetText<UnitsText>(key), RefusalSeconds)).Forget();
        return false;
    }

    static Task Refused(string key)
    {
        Refuse(key);
        return Task.CompletedTask;
    }
}

/// <summary>A presentation of one growth, which the view plays and ends, and the toast that follows it.</summary>
public sealed class GrowthShow(GrowthShow.Kind kind, int reached, Func<Task> showToast)
{
    readonly TaskCompletionSource ended = new();

    public enum Kind
    {
        Success,
        GreatSuccess,
        OverLimit,
        Link,
    }

    public Kind Type => kind;

    /// <summary>The level, step or link level reached.</summary>
    public int Reached => reached;

    public Task Ended => ended.Task;

    public bool IsSkipped { get; private set; }

    /// <summary>Ends the presentation; a second end, as a tap after the last frame, changes nothing.</summary>
    public void End(bool skipped)
    {
        IsSkipped |= skipped && !ended.Task.IsCompleted;
        ended.TrySetResult();
    }

    /// <summary>The toast is shown once, whether the presentation ran out or was skipped.</summary>
    public Task ShowToast() => showToast();
}

/// <summary>The Arv growth screen's model.</summary>
public sealed class ArvGrowingModel(ArvGrowingUnit unit, GrowingTab firstTab) : GrowingScreenModel(unit, firstTab)
{
    /// <summary>The colour of a value that the plan raises.</summary>
    public static readonly Color UpValueColor = UnitLevelModel.UpValueColor;

    public override string SceneName =>
        Tab switch
        {
            GrowingTab.Level => GetText<SceneNameText>("ArvEnhance"),
            GrowingTab.OverLimit => GetText<SceneNameText>("ArvEvolve"),
            _ => GetText<SceneNameText>("LinkEnhance"),
        };

    protected override object BackData(bool needRefresh) => new ArvGrowingBackSceneData(needRefresh);
}

/// <summary>The pilot growth screen's model.</summary>
public sealed class CharacterGrowingModel(PilotGrowingUnit unit, GrowingTab firstTab)
    : GrowingScreenModel(unit, firstTab)
{
    public override string SceneName =>
        Tab switch
        {
            GrowingTab.Level => GetText<SceneNameText>("CharacterEnhance"),
            GrowingTab.OverLimit => GetText<SceneNameText>("CharacterEnhance"),
            _ => GetText<SceneNameText>("LinkEnhance"),
        };

    protected override object BackData(bool needRefresh) => new CharacterGrowingBackSceneData(needRefresh);
}
