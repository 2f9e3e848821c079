/*
 * Lists the campaigns running at the moment of opening and takes the player from a clicked row to
 * the screen of its feature. The constructor builds the rows once from the repository and binds
 * their clicks. A click goes through Execute, which closes the dialog, and on to Transition, which
 * picks the scene. CampaignScrollModel is one row, with the campaign's texts and codes, its lock
 * and its countdown. The dialog model owns the click subscriptions, but the rows are disposed by
 * the presenter that shows them.
 */
using Velmar.Campaigns;
using Velmar.Common;
using Velmar.Lock;
using Velmar.Scroll;
using Velmar.Sounds;
using Velmar.UnitGrowingList;
using GrowingList = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;

namespace Velmar.Dialogs;

/// <summary>
/// The campaigns that run now, closing soonest first. Opened for every kind, its rows lead to their features; opened for
/// one kind, they only inform.
/// </summary>
public sealed class CampaignListDialogModel : DialogModelBase, IDisposable
{
    const float VoiceFadeSeconds = 1;

    readonly CompositeDisposable clicks = [];

    public CampaignListDialogModel(CampaignType type, CampaignRepository repository, bool isTouchBackgroundClose)
        : base(isTouchBackgroundClose)
    {
        // Matches keeps a campaign whose bits all lie within the mask: for Quest (14) a BossQuest
        // campaign (8) stays, since 8 & ~14 is 0, while an ArvEnhance one (16) goes. Campaigns
        // with the same remaining time go by id.
        ContentList =
        [
            .. repository
                .GetCampaigns(ServerInfo.Instance.NowTime.CurrentValue)
                .Where(campaign => type == CampaignType.All || CampaignUtility.Matches(type, campaign.CampaignType))
                .OrderBy(campaign => campaign.RemainingDateTime())
                .ThenBy(campaign => campaign.CampaignId)
                .Select(campaign => new CampaignScrollModel(
                    campaign,
                    clickable: type == CampaignType.All,
                    repository.CreateLockModel(campaign.CampaignType)
                )),
        ];
        Bind(ContentList);
    }

    public IReadOnlyList<CampaignScrollModel> ContentList { get; }

    public void Bind(IEnumerable<CampaignScrollModel> rows)
    {
        // Drops the old subscriptions first, so that binding the same rows again does not run
        // Execute twice for one click. Clear leaves the collection usable, which Dispose would
        // not.
        clicks.Clear();
        foreach (var row in rows)
            row.OnClick.Subscribe(clicked => Scope.Current.Start(() => Execute(clicked))).AddTo(clicks);
    }

    public async Task Execute(CampaignScrollModel row)
    {
        // The wait has to begin before Close, or a close that ends at once could be missed and the
        // scene would never change.
        var closed = OnCloseEnd.WaitAsync();
        Close();
        await closed;
        Scope.Current.Start(() => Transition(row.CampaignType));
    }

    public Task Transition(CampaignType type)
    {
        StopVoice();
        // Combined kinds need an arm of their own, as Quest and UnitGrowing have; another
        // combination, All or None ends in the exception. Pvp has no scene, so the method then
        // does no more than stop the voice. The casts in its arm give the tuple its nullable
        // types, which the bare nulls and new(...) of the other arms rely on.
        var (scene, data) = type switch
        {
            CampaignType.MainQuest => (SceneDefine.EpisodeSelect, null),
            CampaignType.EnhanceQuest => (SceneDefine.EnhanceQuestTop, null),
            CampaignType.BossQuest => (SceneDefine.BossBattleQuestTop, null),
            CampaignType.Quest => (SceneDefine.QuestTop, null),
            CampaignType.ArvEnhance => (SceneDefine.UnitGrowingList, new UnitGrowingListSceneData(GrowingList.ARV)),
            CampaignType.PilotEnhance => (SceneDefine.UnitGrowingList, new(GrowingList.Pilot)),
            CampaignType.ScenecardEnhance => (SceneDefine.UnitGrowingList, new(GrowingList.SceneCard)),
            CampaignType.UnitGrowing => (SceneDefine.UnitGrowingList, null),
            CampaignType.Dungeon => (SceneDefine.DungeonTop, null),
            CampaignType.Pvp => ((SceneDefine?)null, (UnitGrowingListSceneData?)null),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no screen for these campaigns"),
        };
        return scene is { } next
            ? TransitionInstructor.Instance.LoadScene(next, data, isHistoryReset: true)
            : Task.CompletedTask;
    }

    public static void StopVoice()
    {
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop(VoiceFadeSeconds);
    }

    public void Dispose() => clicks.Dispose();
}

/// <summary>One running campaign.</summary>
public sealed class CampaignScrollModel : ScrollItemModelBase, IDisposable
{
    readonly Subject<CampaignScrollModel> onClick = new();
    readonly DateTime? closeAt;

    public CampaignScrollModel(CampaignData campaign, bool clickable, LockModelBase lockModel)
    {
        (Title, Message, CampaignId, FeatureId, TargetType) = (
            campaign.Title,
            campaign.Detail,
            campaign.CampaignId,
            campaign.FeatureId,
            campaign.FeatureType
        );
        CampaignType = CampaignUtility.ConvertToCampaignType(campaign.FeatureId);
        (Clickable, LockModelBase, Available) = (clickable, lockModel, lockModel.IsUnlocked);
        closeAt = campaign.CloseAt;
        RemainingTime = closeAt is { } close ? new RemainingTime(close) : null;
    }

    public string Title { get; }

    public string Message { get; }

    public int CampaignId { get; }

    public CampaignType CampaignType { get; }

    public int FeatureId { get; }

    public CampaignTargetType TargetType { get; }

    /// <summary>
    /// Read from the lock once, when the row is built; an unlock after that does not show here.
    /// </summary>
    public bool Available { get; }

    public bool Clickable { get; }

    public LockModelBase LockModelBase { get; }

    public Observable<CampaignScrollModel> OnClick => onClick;

    /// <summary>None for a campaign without a closing time.</summary>
    public RemainingTime? RemainingTime { get; }

    public void Click() => onClick.OnNext(this);

    /// <summary>
    /// Ends the countdown along with the clicks, so the row must not be clicked afterwards.
    /// </summary>
    public void Dispose()
    {
        onClick.Dispose();
        RemainingTime?.Dispose();
    }
}
