using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>
/// The first stage of a boss entrance: markers lock on to each boss on a timed plan, the frame turns from green to
/// red, and the first boss's pilot cuts in with its line.
/// </summary>
public sealed partial class BossAppearIntroPerformer : RectComponent
{
    /// <summary>Seconds before the boss's line starts.</summary>
    public float voiceDelay = 0.4f;

    public bool IsPlaying { get; private set; }

    public IBattleAssetAgent AssetAgent { get; } = new CutInAssetAgent(nameof(BossAppearIntroPerformer));

    public BossAppearIntroAnimation Animation => bossAppearIntroAnimation;

    public async Task Play(BattleLocator locator, List<EUnitPosition> positions)
    {
        IsPlaying = true;
        var roster = locator.CharacterManager;
        // A boss is marked at its head; one drawn without its model, at its place in the roster's view.
        List<Node> anchors =
        [
            .. positions.Select(position =>
                roster.GetArvAtPosition(position) is { } unit ? unit.UiTarget ?? unit.InstanceObject ?? Node : Node
            ),
        ];
        var first = roster.GetArvAtPosition(positions[0])!;
        var line = first.PlayVoice(positions[0], locator, EBattleVoice.BossAppear, voiceDelay);
        bossAppearIntroAnimation.SetData(
            anchors,
            locator.Presenter3d?.Layout?.TimelineCamera,
            locator.UiCamera,
            true,
            line
        );
        bossAppearIntroAnimation.CutinCharacter.SetUpCharacter(locator, positions[0], AssetAgent);
        await bossAppearIntroAnimation.RunAsync();
        IsPlaying = false;
    }
}

/// <summary>The animation of the boss intro, and the marker plan that its clock runs.</summary>
public sealed partial class BossAppearIntroAnimation : RectComponent
{
    public enum TargetEffectType
    {
        Target = 0,
        LockOn = 1,
    }

    public enum ColorType
    {
        Green = 0,
        Orange = 1,
        Red = 2,
    }

    /// <summary>One planned marker.</summary>
    public sealed record TargetEffectEmitSettings
    {
        /// <summary>Seconds from the start of the run.</summary>
        public float Time { get; init; }
        public TargetEffectType TargetEffectType { get; init; } = TargetEffectType.Target;

        /// <summary>Which boss, counted from 1 in the order given to the performer.</summary>
        public int TargetArvNum { get; init; } = 1;
        public float Scale { get; init; } = 1;
        public ColorType Color { get; init; } = ColorType.Green;
        public bool IsActive { get; init; } = true;
    }

    /// <summary>The animator's identifiers of the parameters "IsUsePilotCutIn" and "PlayIn".</summary>
    public const string IsUsePilotCutInHash = "IsUsePilotCutIn";
    public const string PlayInHash = "PlayIn";

    public string animationSoundCueSheet = "SeBattle";

    readonly List<TargetEffectEmitSettings> targetEffectEmitSettings = [];
    readonly Subject<Unit> completeAnimationSubject = new();
    List<Node> arvTransforms = [];
    int arvCount;
    bool isInit;
    bool isPlaying;
    float time;
    Camera? stageCamera;
    Node? uiCamera;
    bool isPlayCutinEffect;
    Sequence? hudColorSequence;

    public CutinCharacter CutinCharacter => cutinCharacter;

    /// <summary>The markers still to come in this run.</summary>
    public IReadOnlyList<TargetEffectEmitSettings> WorkingPlan => targetEffectEmitSettings;

    public void SetData(
        List<Node> arvTransforms,
        Camera? stageCamera,
        Node? uiCamera,
        bool isPlayCutinEffect,
        string pilotCutinSerif
    )
    {
        Initialize();
        (this.arvTransforms, arvCount) = (arvTransforms, arvTransforms.Count);
        (this.stageCamera, this.uiCamera, this.isPlayCutinEffect) = (stageCamera, uiCamera, isPlayCutinEffect);
        pilotSerifText.Text = pilotCutinSerif;
        pilotSerifGroup.Node.IsActive = pilotCutinSerif != "";
        var plan = arvCount switch
        {
            1 => targetEffectEmitSettings_ARV1,
            2 => targetEffectEmitSettings_ARV2,
            3 => targetEffectEmitSettings_ARV3,
            4 => targetEffectEmitSettings_ARV4,
            _ => throw new ArgumentException("The number of ARV transforms to display must be between 1 and 4."),
        };
        targetEffectEmitSettings.Clear();
        // A stable sort: markers of the same moment keep their order in the plan.
        targetEffectEmitSettings.AddRange(plan.Where(entry => entry.IsActive).OrderBy(entry => entry.Time));
    }

    public async Task RunAsync()
    {
        Initialize();
        SetHudColor(effectColorGreen, false);
        foreach (var marker in targetEffectParent.Children.ToArray())
            marker.Destroy();
        time = 0;
        isPlaying = true;
        var completed = completeAnimationSubject.FirstAsync(DestroyToken);
        animator.SetBool(IsUsePilotCutInHash, isPlayCutinEffect);
        animator.SetTrigger(PlayInHash);
        await completed;
        isPlaying = false;
    }

    public void SetHudColor(Color color, bool isUseAnimation)
    {
        hudColorSequence?.Kill();
        hudColorSequence = null;
        if (!isUseAnimation)
        {
            foreach (var image in hudImages)
                image.Color = color;
            return;
        }
        var sequence = new Sequence();
        foreach (var image in hudImages)
            sequence.Join(image.TintTo(color, 0.3f));
        hudColorSequence = sequence.SetLink(this);
    }

    /// <summary>Animation event: the clip has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);

    /// <summary>Animation event: the frame turns red.</summary>
    public void OnChangeHudColor() => SetHudColor(effectColorRed, true);

    /// <summary>Animation event: a sound of the clip.</summary>
    public void PlayKeySE(string key)
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(key, cueSheet: animationSoundCueSheet);
    }

    void Initialize()
    {
        if (isInit)
            return;
        Observable
            .EveryUpdate()
            .Where(_ => isPlaying)
            .Subscribe(_ =>
            {
                time += Time.Delta;
                CheckAndEmitTargetEffect(time);
            })
            .AddTo(this);
        isInit = true;
    }

    /// <summary>At most one marker a frame, so that markers due together come in on consecutive frames.</summary>
    void CheckAndEmitTargetEffect(float now)
    {
        if (targetEffectEmitSettings.Count == 0 || now <= targetEffectEmitSettings[0].Time)
            return;
        var entry = targetEffectEmitSettings[0];
        targetEffectEmitSettings.RemoveAt(0);
        var marker = TargetEffectTemplate();
        targetEffectParent.AddChild(marker.Node);
        if (entry.TargetArvNum < 1 || entry.TargetArvNum > arvCount)
            return;
        var world = arvTransforms[entry.TargetArvNum - 1].Position;
        var screen = stageCamera is null ? Vector2.Zero : HeldWidthView.WorldToScreen(stageCamera, world).XY;
        var local = targetEffectParent.ScreenToLocal(screen);
        var color = entry.Color switch
        {
            ColorType.Green => effectColorGreen,
            ColorType.Orange => effectColorOrange,
            ColorType.Red => effectColorRed,
            _ => new Color(0, 0, 0, 0),
        };
        marker.Play(entry.TargetEffectType, local, entry.Scale, color);
    }
}
