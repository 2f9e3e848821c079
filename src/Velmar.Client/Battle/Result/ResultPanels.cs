/*
 * Holds the models and presenters of the result panels. The pilot and rank presenters share
 * ExpGainPresenter: Initialize connects the model's gauge, Run subscribes the labels to the
 * model's values, and StartGaugeAnimation on the model adds the gained experience to the gauge.
 * The mission panel has its own pair, where the presenter's Run first lights the lamps of earlier
 * clears and then calls the model's Skip, whose event lights the new ones. Initialize must come
 * before Run in each presenter.
 */
using Stowmere;
using Velmar.Database;
using ClearMissionData = Velmar.Apis.Quest.Battle.ClearMissionData;
using PilotExpResult = Velmar.Apis.Quest.Battle.PilotExpResult;

namespace Velmar.Battles;

/// <summary>One pilot's experience gain, its gauge running across the levels it passed.</summary>
[ReadOnlyViews]
public sealed partial class PilotResultModel : IExpGainModel
{
    readonly Subject<Unit> onSkip = new();

    public Sprite? PilotImage { get; set; }

    public int BeforeLevel { get; }

    /// <summary>
    /// Starts at BeforeLevel, which keeps the arrow and the second figure hidden until the value
    /// changes.
    /// </summary>
    readonly ReactiveProperty<int> nextLevel;
    readonly ReactiveProperty<int> necessaryExp;
    readonly int characterId;
    readonly int addExp;

    public GaugeModel GaugeModel { get; } = new();

    /// <summary>
    /// Experience values here are running totals, not amounts within a level, and AfterLevel is
    /// expected to be no lower than BeforeLevel.
    /// </summary>
    public PilotResultModel(PilotExpResult result)
    {
        var levels = DatabaseManager.Instance.CharacterLevelMasterTable;
        (characterId, addExp, BeforeLevel) = (
            result.CharacterId,
            result.AfterExp - result.BeforeExp,
            result.BeforeLevel
        );
        nextLevel = new(result.BeforeLevel);
        // The gauge's bounds: the total at which the first level began, then the total that ends
        // each level up to the last. Going from level 3 to 5 gives the totals of levels 2, 3, 4
        // and 5; level 1 has no row before it, so its lower bound is 0.
        List<int> limits =
        [
            result.BeforeLevel > 1 ? levels.FindByLevel(result.BeforeLevel - 1).NextLevelExpTotal : 0,
            .. Enumerable
                .Range(result.BeforeLevel, result.AfterLevel - result.BeforeLevel + 1)
                .Select(level => levels.FindByLevel(level).NextLevelExpTotal),
        ];
        // With a level that ends at 300 and 250 before the battle, 50 is still needed.
        necessaryExp = new(levels.FindByLevel(result.BeforeLevel).NextLevelExpTotal - result.BeforeExp);
        GaugeModel.Initialize(result.BeforeExp, limits);
    }

    public Observable<Unit> OnSkip => onSkip;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(ResourcePath.GetPilotListThumbnailPath(characterId), sprite => PilotImage = sprite);

    public void StartGaugeAnimation() => GaugeModel.AddValue(addExp);

    public void Skip() => onSkip.OnNext(Unit.Default);
}

public sealed partial class PilotResultPresenter : ExpGainPresenter<PilotResultModel>
{
    readonly Image pilotImage;
    readonly Label beforeLevel;
    readonly RectNode arrow;
    readonly Label nextLevel;
    readonly Label necessaryExp;
    readonly GaugePresenter expGauge;
    protected override GaugePresenter Gauge => expGauge;

    /// <summary>
    /// The sprite is copied once, so Prepare's load must have delivered it before this runs.
    /// </summary>
    public override void Run()
    {
        pilotImage.Sprite = model.PilotImage;
        Show((beforeLevel, arrow, nextLevel), model.BeforeLevel, model.NextLevel, level => Formats.ResultLevel(level));
        Show(necessaryExp, model.NecessaryExp);
    }
}

/// <summary>The player's rank gain; whoever places the panel gives it its gauge and figures.</summary>
[ReadOnlyViews]
public sealed partial class PlayerRankResultModel : IExpGainModel
{
    readonly Subject<Unit> onSkip = new();

    /// <summary>
    /// Initialize hands the current object to the gauge view, so a replacement has to be set before
    /// that call.
    /// </summary>
    public GaugeModel GaugeModel { get; set; } = new();

    /// <summary>
    /// Set this before the presenter's Run, which takes it as the fixed figure to compare later
    /// ranks with.
    /// </summary>
    public int BeforeRank { get; set; }

    readonly ReactiveProperty<int> acquireExp = new();
    readonly ReactiveProperty<int> afterRank = new();
    readonly ReactiveProperty<int> necessaryExp = new();

    public Observable<Unit> OnSkip => onSkip;

    /// <summary>
    /// Adds whatever acquireExp holds at the moment of the call; a later change of acquireExp does
    /// not reach the gauge.
    /// </summary>
    public void StartGaugeAnimation() => GaugeModel.AddValue(acquireExp.Value);

    public void Skip() => onSkip.OnNext(Unit.Default);
}

public sealed partial class PlayerRankResultPresenter : ExpGainPresenter<PlayerRankResultModel>
{
    readonly Label acquireExp;
    readonly Label beforeRank;
    readonly RectNode arrow;
    readonly Label afterRank;
    readonly GaugePresenter expGauge;
    readonly Label necessaryExp;
    protected override GaugePresenter Gauge => expGauge;

    public override void Run()
    {
        // The rank panel writes its figures plain, where the pilot's panel groups its digits.
        Show(acquireExp, model.AcquireExp, Formats.Plain);
        Show((beforeRank, arrow, afterRank), model.BeforeRank, model.AfterRank, rank => Formats.Plain(rank));
        Show(necessaryExp, model.NecessaryExp, Formats.Plain);
    }
}

/// <summary>A gain whose panel runs a gauge of experience.</summary>
public interface IExpGainModel
{
    GaugeModel GaugeModel { get; }
}

public abstract partial class ExpGainPresenter<TModel> : RectComponent
    where TModel : IExpGainModel
{
    protected TModel model = default!;

    /// <summary>
    /// Lets Initialize reach the gauge field that each subclass fills in its own constructor.
    /// </summary>
    protected abstract GaugePresenter Gauge { get; }

    public void Initialize(TModel gain)
    {
        model = gain;
        Gauge.Initialize(gain.GaugeModel);
    }

    public abstract void Run();

    /// <summary>The figure before, and the one after only once it differs, with the arrow between.</summary>
    protected void Show(
        (Label Before, RectNode Arrow, Label After) figures,
        int before,
        Observable<int> after,
        Func<int, string> format
    )
    {
        figures.Before.Text = format(before);
        after
            .Subscribe(value =>
            {
                // Compares with the starting figure, not the previous one: from 12, a value of 12
                // hides the arrow and the second figure, and 13 shows them. The property sends its
                // current value on subscribing, so this also sets the first state.
                var hasRisen = value != before;
                (figures.After.Node.IsActive, figures.Arrow.IsActive) = (hasRisen, hasRisen);
                figures.After.Text = format(value);
            })
            .AddTo(this);
    }

    protected void Show(Label label, Observable<int> exp) => Show(label, exp, Formats.Count);

    protected void Show(Label label, Observable<int> exp, Func<long, string> format) =>
        exp.Subscribe(value => label.Text = format(value)).AddTo(this);
}

/// <summary>The stage's mission lamps: lit for each cleared mission, all gold when the stage has all of them.</summary>
public sealed class QuestMissionResultModel
{
    readonly Subject<Unit> onSkip = new();
    bool skipped;
    /// <summary>
    /// Starts at the number of earlier clears; Skip raises it to include those of this battle.
    /// </summary>
    readonly ReactiveProperty<int> clearCount = new();

    /// <summary>Positions, by ascending mission id, of the missions cleared by this battle.</summary>
    public List<int> ClearMissionIndices { get; } = [];

    /// <summary>
    /// Positions of the missions already cleared before this battle. A position is in this list or
    /// in ClearMissionIndices, not in both.
    /// </summary>
    public List<int> ClearedMissionIndices { get; } = [];

    const string allComplete = "icon_mission_3";
    const string complete = "icon_mission_2";
    const string Off = "icon_mission_1";
    readonly bool isAllCompleted;

    public bool IsInvalidMission { get; }

    public QuestMissionResultModel(ClearMissionData data)
    {
        // A group id below 1 means the stage has no missions: both lists stay empty, the count
        // stays 0 and the presenter hides the panel.
        if (data.MissionGroupId < 1)
        {
            IsInvalidMission = true;
            return;
        }
        clearCount.Value = data.ClearedMissionIds.Length;
        var missions = DatabaseManager
            .Instance.QuestMissionMasterTable.FindByMissionGroupId(data.MissionGroupId)
            .OrderBy(row => row.MissionId);
        // Earlier clears are tested first, so an id in both arrays counts as an earlier one and is
        // counted once. With missions 1, 2 and 3, an earlier clear of 1 and new clears of 2 and 3
        // give positions [0] and [1, 2].
        foreach (var (position, row) in missions.Index())
            if (data.ClearedMissionIds.Contains(row.MissionId))
                ClearedMissionIndices.Add(position);
            else if (data.ClearMissionIds.Contains(row.MissionId))
                ClearMissionIndices.Add(position);
        // More than 2 means all three lamps, earlier and new clears taken together.
        isAllCompleted = ClearMissionIndices.Count + ClearedMissionIndices.Count > 2;
    }

    public Observable<Unit> OnSkip => onSkip;

    public ReadOnlyReactiveProperty<int> ClearCount => clearCount;

    public bool IsSkipped => skipped;

    /// <summary>
    /// Full completion is checked first, so even the lamps of earlier clears turn gold at once.
    /// </summary>
    public string GetSpriteName(int position) =>
        isAllCompleted ? allComplete
        : ClearMissionIndices.Contains(position) || ClearedMissionIndices.Contains(position) ? complete
        : Off;

    /// <summary>
    /// The count and the flag are set before the event, so its subscribers already see the final
    /// state.
    /// </summary>
    public void Skip()
    {
        clearCount.Value = ClearMissionIndices.Count + ClearedMissionIndices.Count;
        skipped = true;
        onSkip.OnNext(Unit.Default);
    }
}

public sealed partial class QuestMissionResultPresenter : RectComponent
{
    readonly Label clearedMissionCount;
    readonly AtlasImage[] missionIcons;
    QuestMissionResultModel model = null!;

    public void Initialize(QuestMissionResultModel missions) => model = missions;

    public void Run()
    {
        model.ClearCount.Subscribe(count => clearedMissionCount.Text = Formats.Count(count)).AddTo(this);
        foreach (var position in model.ClearedMissionIndices)
            missionIcons[position].SetSprite(model.GetSpriteName(position));
        // Subscribing must come before model.Skip, because a Subject does not repeat past events
        // and the lamps of new clears would stay off.
        model.OnSkip.Subscribe(this, Skip);
        model.Skip();
        Node.IsActive = !model.IsInvalidMission;
    }

    public void Skip()
    {
        foreach (var position in model.ClearMissionIndices)
            missionIcons[position].SetSprite(model.GetSpriteName(position));
    }
}
