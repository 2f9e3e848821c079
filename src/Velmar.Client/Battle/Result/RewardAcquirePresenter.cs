/*
 * Plays the reward page from a RewardAcquireModel and unlocks its buttons when the show is over.
 * Initialize must come first because it stores the model that Run and the later steps read without
 * a null check, and Prepare must have stored the asset manager before an Arv presentation plays.
 * Run wires the buttons and waits for the page to become visible; StartPerformer then plays the
 * first half, whose end starts StartDropBox. Both halves hand top-rarity contents to
 * PlayReceivePerformer and wait for it.
 */
using Performances;
using Stowmere;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.Dialogs;
using Velmar.Units;
using static Performances.DropRewardContentPerformer;
using Content = Velmar.Contents.Content;

namespace Velmar.Battles;

/// <summary>
/// The reward page: the missions light up, the first-clear rewards are stamped one by one, then the boxes open one
/// by one, and a new top-rarity unit stops them for its presentation. Its buttons wait for the end.
/// </summary>
public sealed partial class RewardAcquirePresenter : RectComponent
{
    /// <summary>
    /// Both delays are in milliseconds: StartDropBox divides them by 1000, so a rainbow box is
    /// preceded by 0.9 seconds and another box by 0.2.
    /// </summary>
    const int RainbowBoxDelay = 900;
    const int NormalBoxDelay = 200;
    const int BoxesPerRow = 5;
    /// <summary>
    /// A zero-based index: 10 is the eleventh box, the first one after two full rows of five.
    /// </summary>
    const int FirstScrollingBox = 10;
    const int TopRarity = 4;
    const int MissionLamps = 3;

    readonly RectNode allButtonsRoot;
    readonly RectNode normalButtons;
    readonly ButtonComponent retry;
    readonly ConsumeBattlePointPresenter battlePointPresenter;
    readonly ButtonComponent nextScene;
    readonly RectNode autoRoundNode;
    readonly ButtonComponent nextRound;
    readonly ButtonComponent exitAutoRound;
    readonly RewardPerformer performer;
    readonly QuestMissionConditionPresenter[] missionConditionPresenters;
    readonly RectNode autoRoundTimerNode;
    readonly Label autoRoundTimerText;
    readonly RectNode finishAutoRoundNode;
    readonly ButtonComponent finishAutoRound;
    readonly ReceiveArvPerformer receiveArvPerformer;
    readonly ReceivePilotPerformer receivePilotPerformer;
    readonly ReceiveScenecardPerformer receiveScenecardPerformer;
    readonly RectNode notDrop;
    RewardAcquireModel? model;
    IAssetManager assetManager = null!;
    readonly string autoRoundTimerFormat = GetText<BattleResultText>("AutoRoundRestartRemain");
    /// <summary>
    /// Set by the performer's completion signal, which Run subscribes to, and cleared by
    /// StartDropBox before its first box. The end of StartDropBox polls it.
    /// </summary>
    bool isPerformerCompleted;

    public RewardPerformer Performer => performer;

    public ButtonComponent NextSceneButton => nextScene;

    public void Initialize(RewardAcquireModel rewardModel)
    {
        model = rewardModel;
        battlePointPresenter.Initialize(rewardModel.BattlePointModel);
        receiveArvPerformer.Initialize();
        receivePilotPerformer.Initialize();
        receiveScenecardPerformer.Initialize();
        notDrop.IsActive = rewardModel.IsNotDrop;
        // Locks the buttons until StartDropBox unlocks them on either of its two ways out.
        SetInteractableToAllButtons(false);
    }

    /// <summary>
    /// Only the pilot performer's preparation is awaited. The asset manager is kept because the Arv
    /// performer asks for it at each play.
    /// </summary>
    public async Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        await receivePilotPerformer.Prepare(assets);
        receiveScenecardPerformer.Prepare(assets);
    }

    public void SetInteractableToAllButtons(bool isInteractable) =>
        ResultButtons.SetInteractableToAllButtons(allButtonsRoot, isInteractable);

    public void Run()
    {
        var rewards = model!;
        battlePointPresenter.Run();
        retry.OnClick.Subscribe(this, rewards.Retry);
        nextScene.OnClick.Subscribe(this, rewards.ToNext);
        nextRound.OnClick.Subscribe(this, rewards.NextRound);
        exitAutoRound.OnClick.Subscribe(this, rewards.ExitAutoRound);
        finishAutoRound.OnClick.Subscribe(this, rewards.ExitAutoRound);
        retry.Node.IsActive = rewards.EnableRetry;
        rewards.AutoRoundTimerVisible.Subscribe(autoRoundTimerNode.SetActive).AddTo(this);
        rewards
            .AutoRoundTimer.Subscribe(seconds => autoRoundTimerText.Text = string.Format(autoRoundTimerFormat, seconds))
            .AddTo(this);
        // Exactly one of the three button groups is shown. Without auto-round it is the normal
        // one; with it, IsFinishAutoRound picks the single finish button when true, or the pair of
        // exit and next round when false.
        normalButtons.IsActive = !rewards.IsAutoRoundEnabled;
        (finishAutoRoundNode.IsActive, autoRoundNode.IsActive) = rewards.IsAutoRoundEnabled
            ? (rewards.IsFinishAutoRound, !rewards.IsFinishAutoRound)
            : (false, false);
        // Rows without a mission are hidden: with two condition models, rows 0 and 1 are
        // initialized and run, and row 2 is switched off.
        foreach (var (index, row) in missionConditionPresenters.Index())
            if (index < rewards.QuestMissionConditionModels.Count)
            {
                row.Initialize(rewards.QuestMissionConditionModels[index]);
                row.Run();
            }
            else
                row.Node.IsActive = false;
        // Subscribed before the show is started, so that the completion signal cannot come before
        // there is a listener.
        performer.OnCompleteDropRewards.Subscribe(this, () => isPerformerCompleted = true);
        Start(() => StartWhenShown());
    }

    /// <summary>
    /// Run may be called while the page is still hidden, so the show is held back until the
    /// performer's node is active together with its parents. Destroying the component cancels the
    /// wait.
    /// </summary>
    async Task StartWhenShown()
    {
        await Wait.Until(() => performer.Node.IsActiveInHierarchy, DestroyToken);
        StartPerformer();
    }

    public void StartPerformer()
    {
        var rewards = model!;
        // The lamps are padded to three, an index past the results giving false. Results of
        // Cleared and NewClear give true, false, false for the cleared lamps and false, true,
        // false for the newly cleared ones, so a mission never lights in both arrays.
        var results = rewards.QuestMissionGroupResult.MissionResults;
        // The performer has a lamp for each of the three missions that a stage may have.
        bool[] Lamps(QuestMissionResultStatus status) =>
            [
                .. Enumerable
                    .Range(0, MissionLamps)
                    .Select(index => index < results.Count && results[index].Status == status),
            ];
        performer.InitializeAll(
            Lamps(QuestMissionResultStatus.Cleared),
            Lamps(QuestMissionResultStatus.NewClear),
            rewards.FirstRewardContentModels.Count,
            isAlreadyAcquiredReward: !rewards.IsRecieveFirstRewards,
            rewards.BoxRarities
        );
        foreach (var (icon, reward) in performer.DropRewardIconPresenters.Zip(rewards.RewardIconModels))
        {
            icon.Initialize(reward);
            icon.Run();
        }
        foreach (var (icon, reward) in performer.FirstRewardIconPresenters.Zip(rewards.FirstRewardContentModels))
            icon.UpdateContent(reward);
        // Take(1) lets the first half start the boxes only once. OnFirstRewardReceived is passed
        // in as the callback that returns a task for a reward's index.
        performer.BeginFirstHalf(OnFirstRewardReceived).Take(1).Subscribe(this, () => Start(() => StartDropBox()));
    }

    /// <summary>
    /// Contents of any other rarity, and a null content, give an already completed task, so nothing
    /// is waited for.
    /// </summary>
    public Task OnFirstRewardReceived(int index) =>
        model!.FirstRewardContentModels[index].Content is { Rarity: TopRarity } content
            ? PlayReceivePerformer(content)
            : Task.CompletedTask;

    public async Task StartDropBox()
    {
        var rewards = model!;
        // Without boxes there is no completion signal to wait for, so the page is finished here at
        // once: the model is told, the close button is shown and the buttons are unlocked.
        if (rewards.BoxRarities.Length == 0)
        {
            rewards.PerformerComplete();
            performer.ShowCloseButton();
            SetInteractableToAllButtons(true);
            return;
        }
        int[] delays =
        [
            .. rewards.BoxRarities.Select(rarity => rarity == BoxRarity.Rainbow ? RainbowBoxDelay : NormalBoxDelay),
        ];
        // Cleared before the first box opens. Clearing it after the loop could wipe out a signal
        // that came during the last box, and the wait below would then never end.
        isPerformerCompleted = false;
        performer.SetScrollDuration(ScrollDuration(delays));
        foreach (var (index, delay) in delays.Index())
        {
            // The delay comes before its box, so the first box waits too.
            await Wait.Seconds(delay / 1000.0, DestroyToken);
            performer.RunDropRewardsPerformer();
            // Box and icon model share one index, so RewardIconModels needs an entry for each box
            // rarity.
            if (rewards.RewardIconModels[index].Content is { Rarity: TopRarity } content)
            {
                // The scroll stands still while the presentation plays, and the next box's delay
                // starts only after it, so the list does not run ahead of the boxes.
                performer.PauseScroll();
                await PlayReceivePerformer(content);
                performer.ResumeScroll();
            }
        }
        await Wait.Until(() => isPerformerCompleted, DestroyToken);
        rewards.PerformerComplete();
        SetInteractableToAllButtons(true);
    }

    /// <summary>The drop list scrolls while the boxes from the eleventh to the end of the last full row open.</summary>
    public static int ScrollDuration(IReadOnlyList<int> delays)
    {
        // Integer division drops an unfinished last row. 17 boxes give 15, so the delays at
        // indexes 10 to 14 are summed: 1000 ms for five normal boxes, or 1700 ms if one of them is
        // rainbow. 13 boxes give 10, and the result is 0.
        var end = delays.Count / BoxesPerRow * BoxesPerRow;
        return end <= FirstScrollingBox ? 0 : delays.Skip(FirstScrollingBox).Take(end - FirstScrollingBox).Sum();
    }

    /// <summary>
    /// The content's kind picks the performer, and its id becomes the key of that performer's data.
    /// Other kinds complete at once, even at top rarity.
    /// </summary>
    public Task PlayReceivePerformer(Content content) =>
        content.IsArv ? PlayArvReceivePerformer(content.Id)
        : content.IsPilot ? PlayPilotReceivePerformer(content.Id)
        : content.IsSceneCard ? PlayScenecardReceivePerformer(content.Id)
        : Task.CompletedTask;

    public async Task PlayArvReceivePerformer(int arvId)
    {
        // Without data for this id the presentation is skipped and the caller goes straight on.
        if (!model!.ReceiveArvPerformDatas.TryGetValue(arvId, out var data))
            return;
        receiveArvPerformer.Node.IsActive = true;
        await receiveArvPerformer.Play(assetManager, data);
        receiveArvPerformer.Node.IsActive = false;
        // Called only after the presentation has ended, since the performer works with the data
        // until then. The pilot and scene card methods keep the same order.
        model.RemoveArvPerformData(arvId);
    }

    public async Task PlayPilotReceivePerformer(int characterId)
    {
        if (!model!.ReceivePilotPerformDatas.TryGetValue(characterId, out var data))
            return;
        receivePilotPerformer.Node.IsActive = true;
        await receivePilotPerformer.PerformPilot(data);
        receivePilotPerformer.Node.IsActive = false;
        model.RemovePilotPerformData(characterId);
    }

    public async Task PlayScenecardReceivePerformer(int scenecardId)
    {
        if (!model!.ReceiveScenecardPerformDatas.TryGetValue(scenecardId, out var data))
            return;
        receiveScenecardPerformer.Node.IsActive = true;
        await receiveScenecardPerformer.PerformScenecard(data);
        receiveScenecardPerformer.Node.IsActive = false;
        model.RemoveScenecardPerformData(scenecardId);
    }

    protected override void OnDestroy()
    {
        // The model is null if the page is destroyed before Initialize ran.
        model?.OnDestroy();
        base.OnDestroy();
    }
}
