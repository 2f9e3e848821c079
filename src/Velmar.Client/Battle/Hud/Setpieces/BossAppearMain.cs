/*
 * Shows one frame for each boss while a banner plays, and ends after a set time. Play calls
 * SetData and then RunAsync, and the order matters: SetData fills the frames and copies the plan
 * for that number of bosses, and the run uses that copy up. Two counts go on during a run: the
 * shared clock, moved by an update subscription, decides when the next frame is due, while a local
 * count in RunAsync decides when the stage is over.
 */
using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>The second stage of a boss entrance: a frame for each boss, with its pilot and its machine.</summary>
public sealed partial class BossAppearMainPerformer : RectComponent
{
    public bool IsPlaying { get; private set; }

    public IBattleAssetAgent AssetAgent { get; } = new CutInAssetAgent(nameof(BossAppearMainPerformer));

    public BossAppearMainAnimation Animation => bossAppearMainAnimation;

    public async Task Play(BattleLocator locator, List<EUnitPosition> positions)
    {
        IsPlaying = true;
        bossAppearMainAnimation.SetData(locator, AssetAgent, positions);
        await bossAppearMainAnimation.RunAsync();
        IsPlaying = false;
    }
}

/// <summary>The frames of the boss main stage, brought in on a timed plan for a fixed time.</summary>
public sealed partial class BossAppearMainAnimation : RectComponent
{
    /// <summary>One planned frame.</summary>
    public sealed record PilotFrameDisplaySettings
    {
        /// <summary>Seconds from the start of the run.</summary>
        public float Time { get; init; }

        /// <summary>Seconds the frame stays; 0 or less keeps it.</summary>
        public float Duration { get; init; } = 1;

        /// <summary>Which frame, and boss, counted from 1.</summary>
        public int TargetArvNum { get; init; } = 1;
        public Vector2 Position { get; init; }
        /// <summary>
        /// An entry set to false is filtered out by SetData, so the clock never brings its frame
        /// in.
        /// </summary>
        public bool IsActive { get; init; } = true;
    }

    /// <summary>The animator's identifiers of the triggers "Reset" and "PlayIn".</summary>
    public const string PlayResetHash = "Reset";
    public const string PlayInHash = "PlayIn";

    public string animationSoundCueSheet = "SeBattle";
    public string characterInfoSeCueName = "SeBattle_BossAppeared_CharacterInformation";

    /// <summary>
    /// A copy of the chosen plan, sorted by time and consumed from the front, so the public plans
    /// stay whole for later runs. A new run needs SetData again to refill it.
    /// </summary>
    readonly List<PilotFrameDisplaySettings> targetPilotFrameDisplaySettings = [];
    float targetAnimationTime;
    bool isInit;
    bool isPlaying;
    /// <summary>
    /// The plan's clock, which stands still while the first frame is hidden; RunAsync measures the
    /// length of the stage separately.
    /// </summary>
    float time;

    public IReadOnlyList<PilotHudFrame> PilotHudFrames => pilotHudFrames;

    public float TargetAnimationTime => targetAnimationTime;

    public IReadOnlyList<PilotFrameDisplaySettings> WorkingPlan => targetPilotFrameDisplaySettings;

    public void SetData(BattleLocator locator, IBattleAssetAgent assetAgent, List<EUnitPosition> bossPositions)
    {
        foreach (var frame in pilotHudFrames)
            frame.Reset();
        animator.SetTrigger(PlayResetHash);
        // Counts of one to three pick their own plan and any other count takes the plan for four.
        // The loop below goes over the frames, so positions past the fourth get none.
        var (total, plan) = bossPositions.Count switch
        {
            1 => (totalAnimationTime_P1, pilotFrameDisplaySettings_P1),
            2 => (totalAnimationTime_P2, pilotFrameDisplaySettings_P2),
            3 => (totalAnimationTime_P3, pilotFrameDisplaySettings_P3),
            _ => (totalAnimationTime_P4, pilotFrameDisplaySettings_P4),
        };
        targetAnimationTime = total;
        targetPilotFrameDisplaySettings.Clear();
        // Sorting is required because the update looks only at the first entry: a later one in
        // front would hold back those already due. Entries of equal time keep their plan order.
        targetPilotFrameDisplaySettings.AddRange(plan.Where(entry => entry.IsActive).OrderBy(entry => entry.Time));
        for (var i = 0; i < pilotHudFrames.Count; i++)
        {
            var frame = pilotHudFrames[i];
            if (i >= bossPositions.Count)
            {
                // Frames left over are switched off, as an earlier run with more bosses may have
                // switched them on.
                frame.Node.IsActive = false;
                continue;
            }
            frame.Node.IsActive = true;
            // Each position must hold a unit: the ! only quiets the compiler, and the next line
            // reads the unit's data.
            var unit = locator.CharacterManager.GetArvAtPosition(bossPositions[i])!;
            frame.SetData(PilotThumbnail(locator, assetAgent, unit.Data), unit.Data.PilotName, unit.Data.Name);
            // Plan entries count bosses from 1, so index 0 looks for boss 1. Find gives null if
            // the plan has no active entry for that boss.
            frame.SetPilotFrameDisplaySettings(
                targetPilotFrameDisplaySettings.Find(entry => entry.TargetArvNum == i + 1)
            );
            frame.Run();
        }
    }

    /// <summary>The pilot's thumbnail; a boss whose pilot has none in the pack shows its frame without a picture.</summary>
    static Sprite? PilotThumbnail(BattleLocator locator, IBattleAssetAgent agent, IBattleUnit unit)
    {
        var path = EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.PilotAssetId);
        // The sprite is fetched only if its path is among the loaded assets; without an asset
        // manager the result is null too.
        return locator.AssetManager is { } assets && assets.ExistsInLoadedAssets(path)
            ? assets.GetLoadedSprite(path, agent)
            : null;
    }

    public async Task RunAsync()
    {
        Initialize();
        isPlaying = true;
        time = 0;
        // SetData has already run the frames in use, so they are reset here and come in again only
        // when the plan calls them.
        foreach (var frame in pilotHudFrames)
            frame.Reset();
        animator.SetTrigger(PlayInHash);
        var elapsed = 0f;
        await Wait.Until(
            () =>
            {
                // Adds one frame's time at each check, whether or not the frames are visible, so a
                // hidden view still reaches the end of its stage.
                elapsed += Time.Delta;
                return elapsed >= targetAnimationTime;
            },
            DestroyToken
        );
        animator.SetTrigger(PlayResetHash);
        isPlaying = false;
    }

    /// <summary>Animation event: a sound of the clip.</summary>
    public void PlayKeySE(string key) => PlaySe(key);

    void PlaySe(string cue)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(cue, cueSheet: animationSoundCueSheet);
    }

    void Initialize()
    {
        // Subscribes once for the component's life; a second subscription would advance the clock
        // twice per update and bring the frames in too early.
        if (isInit)
            return;
        Observable
            .EveryUpdate()
            .Where(_ => isPlaying && pilotHudFrames[0].Node.IsActiveInHierarchy)
            .Subscribe(_ =>
            {
                time += Time.Delta;
                CheckAndDisplayPilotFrame(time);
            })
            .AddTo(this);
        isInit = true;
    }

    /// <summary>At most one frame comes in a frame.</summary>
    void CheckAndDisplayPilotFrame(float now)
    {
        // Later entries need no check, since the list is sorted. If a slow update takes the clock
        // from 0.2 to 0.9 with three bosses, the entries for 0.25, 0.55 and 0.85 are shown on
        // three updates in a row.
        if (targetPilotFrameDisplaySettings.Count == 0 || now <= targetPilotFrameDisplaySettings[0].Time)
            return;
        PlaySe(characterInfoSeCueName);
        var entry = targetPilotFrameDisplaySettings[0];
        targetPilotFrameDisplaySettings.RemoveAt(0);
        // The boss number must lie between 1 and the number of frames, as it is used as an index
        // without a check.
        var frame = pilotHudFrames[entry.TargetArvNum - 1];
        frame.SetPilotFrameDisplaySettings(entry);
        frame.Run();
    }
}
