using Stowmere;
using Velmar.Database;
using ClearMissionData = Velmar.Apis.Quest.Battle.ClearMissionData;
using PilotExpResult = Velmar.Apis.Quest.Battle.PilotExpResult;

namespace Velmar.Battles;

/// <summary>One pilot's experience gain, its gauge running across the levels it passed.</summary>
public sealed class PilotResultModel
{
    readonly Subject<Unit> onSkip = new();
    readonly ReactiveProperty<int> nextLevel;
    readonly ReactiveProperty<int> necessaryExp;
    readonly int characterId;
    readonly int addExp;

    public PilotResultModel(PilotExpResult result)
    {
        var levels = DatabaseManager.Instance.CharacterLevelMasterTable;
        (characterId, addExp, BeforeLevel) = (
            result.CharacterId,
            result.AfterExp - result.BeforeExp,
            result.BeforeLevel
        );
        nextLevel = new(result.BeforeLevel);
        List<int> limits =
        [
            result.BeforeLevel > 1 ? levels.FindByLevel(result.BeforeLevel - 1).NextLevelExpTotal : 0,
            .. Enumerable
                .Range(result.BeforeLevel, result.AfterLevel - result.BeforeLevel + 1)
                .Select(level => levels.FindByLevel(level).NextLevelExpTotal),
        ];
        necessaryExp = new(levels.FindByLevel(result.BeforeLevel).NextLevelExpTotal - result.BeforeExp);
        GaugeModel.Initialize(result.BeforeExp, limits);
    }

    public Observable<Unit> OnSkip => onSkip;

    public Sprite? PilotImage { get; set; }

    public int BeforeLevel { get; }

    public ReadOnlyReactiveProperty<int> NextLevel => nextLevel;

    public ReadOnlyReactiveProperty<int> NecessaryExp => necessaryExp;

    public GaugeModel GaugeModel { get; } = new();

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(ResourcePath.GetPilotListThumbnailPath(characterId), sprite => PilotImage = sprite);

    public void StartGaugeAnimation() => GaugeModel.AddValue(addExp);

    public void Skip() => onSkip.OnNext(Unit.Default);
}

public sealed partial class PilotResultPresenter : RectComponent
{
    readonly Image pilotImage;
    readonly Label beforeLevel;
    readonly RectNode arrow;
    readonly Label nextLevel;
    readonly Label necessaryExp;
    readonly GaugePresenter expGauge;
    PilotResultModel model = null!;

    public void Initialize(PilotResultModel pilot)
    {
        model = pilot;
        expGauge.Initialize(pilot.GaugeModel);
    }

    public void Run()
    {
        pilotImage.Sprite = model.PilotImage;
        beforeLevel.Text = $"Lv {Formats.Count(model.BeforeLevel)}";
        model
            .NextLevel.Subscribe(level =>
            {
                var hasRisen = level != model.BeforeLevel;
                (nextLevel.Node.IsActive, arrow.IsActive) = (hasRisen, hasRisen);
                nextLevel.Text = $"Lv {Formats.Count(level)}";
            })
            .AddTo(this);
        model.NecessaryExp.Subscribe(exp => necessaryExp.Text = Formats.Count(exp)).AddTo(this);
    }
}

/// <summary>The player's rank gain; whoever places the panel gives it its gauge and figures.</summary>
public sealed class PlayerRankResultModel
{
    readonly Subject<Unit> onSkip = new();
    readonly ReactiveProperty<int> acquireExp = new();
    readonly ReactiveProperty<int> afterRank = new();
    readonly ReactiveProperty<int> necessaryExp = new();

    public Observable<Unit> OnSkip => onSkip;

    public GaugeModel GaugeModel { get; set; } = new();

    public int BeforeRank { get; set; }

    public ReadOnlyReactiveProperty<int> AcquireExp => acquireExp;

    public ReadOnlyReactiveProperty<int> AfterRank => afterRank;

    public ReadOnlyReactiveProperty<int> NecessaryExp => necessaryExp;

    public void StartGaugeAnimation() => GaugeModel.AddValue(acquireExp.Value);

    public void Skip() => onSkip.OnNext(Unit.Default);
}

public sealed partial class PlayerRankResultPresenter : RectComponent
{
    readonly Label acquireExp;
    readonly Label beforeRank;
    readonly RectNode arrow;
    readonly Label afterRank;
    readonly GaugePresenter expGauge;
    readonly Label necessaryExp;
    PlayerRankResultModel model = null!;

    public void Initialize(PlayerRankResultModel rank)
    {
        model = rank;
        expGauge.Initialize(rank.GaugeModel);
    }

    public void Run()
    {
        model.AcquireExp.Subscribe(exp => acquireExp.Text = Formats.Count(exp)).AddTo(this);
        beforeRank.Text = Formats.Count(model.BeforeRank);
        model
            .AfterRank.Subscribe(rank =>
            {
                var hasRisen = rank != model.BeforeRank;
                (afterRank.Node.IsActive, arrow.IsActive) = (hasRisen, hasRisen);
                afterRank.Text = Formats.Count(rank);
            })
            .AddTo(this);
        model.NecessaryExp.Subscribe(exp => necessaryExp.Text = Formats.Count(exp)).AddTo(this);
    }
}

/// <summary>The stage's mission lamps: lit for each cleared mission, all gold when the stage has all of them.</summary>
public sealed class QuestMissionResultModel
{
    const string allComplete = "icon_mission_3";
    const string complete = "icon_mission_2";
    const string Off = "icon_mission_1";

    readonly Subject<Unit> onSkip = new();
    readonly ReactiveProperty<int> clearCount = new();
    readonly bool isAllCompleted;
    bool skipped;

    public QuestMissionResultModel(ClearMissionData data)
    {
        if (data.MissionGroupId < 1)
        {
            IsInvalidMission = true;
            return;
        }
        clearCount.Value = data.ClearedMissionIds.Length;
        var missions = DatabaseManager
            .Instance.QuestMissionMasterTable.FindByMissionGroupId(data.MissionGroupId)
            .OrderBy(row => row.MissionId);
        foreach (var (position, row) in missions.Index())
            if (data.ClearedMissionIds.Contains(row.MissionId))
                ClearedMissionIndices.Add(position);
            else if (data.ClearMissionIds.Contains(row.MissionId))
                ClearMissionIndices.Add(position);
        isAllCompleted = ClearMissionIndices.Count + ClearedMissionIndices.Count > 2;
    }

    public Observable<Unit> OnSkip => onSkip;

    public ReadOnlyReactiveProperty<int> ClearCount => clearCount;

    /// <summary>Positions, by ascending mission id, of the missions cleared by this battle.</summary>
    public List<int> ClearMissionIndices { get; } = [];

    public List<int> ClearedMissionIndices { get; } = [];

    public bool IsInvalidMission { get; }

    public bool IsSkipped => skipped;

    public string GetSpriteName(int position) =>
        isAllCompleted ? allComplete
        : ClearMissionIndices.Contains(position) || ClearedMissionIndices.Contains(position) ? complete
        : Off;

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
