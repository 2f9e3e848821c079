using Performances;
using Velmar.Lock;
using static Performances.StageIconPerformer;

namespace Velmar.Quests.StageSelects;

/// <summary>One stage's icon on the map.</summary>
public sealed class MainQuestIconModel
{
    readonly Subject<Unit> onSelect = new();
    readonly MainQuestEntity entityInfo;

    public MainQuestIconModel(MainQuestEntity entity, Vector2 position)
    {
        (entityInfo, Position) = (entity, position);
        MissionIconModel = new([.. entity.Missions.Select(mission => mission.IsComplete)]);
        LockModel = new LockPopupModel(entity.IsHidden || entity.IsUnlocked, entity.UnlockCondition ?? "");
    }

    public Observable<Unit> OnSelect => onSelect;

    public MainQuestEntity Entity => entityInfo;

    public Vector2 Position { get; }

    public StageMissionIconModel MissionIconModel { get; }

    public LockModelBase LockModel { get; }

    public string StageName => entityInfo.QuestCode;

    public bool IsAppearanceBoss => entityInfo.IsAppearanceBoss;

    public bool IsUnlocked => entityInfo.IsUnlocked;

    /// <summary>Newly unlocked: its opening is still to play.</summary>
    public bool IsUnlock => entityInfo.IsUnlock;

    public bool IsNew => entityInfo.IsNew;

    public bool IsClear => entityInfo.IsCleared;

    /// <summary>Cleared, with no mission left undone.</summary>
    public bool IsComplete => entityInfo.IsCleared && entityInfo.Missions.All(mission => mission.IsComplete);

    public bool IsMainRoute => entityInfo.IsMainRoute;

    public bool IsStory => entityInfo.IsStory;

    public string StoryPartName => entityInfo.StoryPartName;

    public string StoryNumber => entityInfo.StoryNumber;

    public bool IsStoryBattle => entityInfo.IsStoryBattle;

    public bool IsStoryMovie => entityInfo.IsStoryMovie;

    public bool IsHidden => entityInfo.IsHidden;

    public AttributeType EnemyAttribute => (AttributeType)entityInfo.RecommendAttribute;

    public void Click() => onSelect.OnNext(Unit.Default);

    /// <summary>Only the client's entity changes, so the opening plays once a visit.</summary>
    public void ClearUnlockFlag() => (entityInfo.IsUnlock, entityInfo.IsUnlocked) = (false, true);

    public StageIconStateName GetStageIconStateName() =>
        IsStory ? StageIconStateName.STORY
        : IsMainRoute ? (IsAppearanceBoss ? StageIconStateName.BOSS : StageIconStateName.COMMON)
        : StageIconStateName.EX;
}

/// <summary>A stage's icon: its frame by kind, its code, its marks, and the opening of a newly unlocked stage.</summary>
public sealed class MainQuestIconPresenter : RectComponent
{
    const string AttributeSpriteFormat = "attribute_{0}_s";
    static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1);

    readonly LockButtonComponent stageImage;
    readonly AtlasImage attributeImage;
    readonly AtlasImage frameImage;
    readonly AtlasImage gridImage;
    readonly RectNode stagePlate;
    readonly RectNode bossIcon;
    readonly Label stageNo;
    readonly RectNode newBadge;
    readonly RectNode clear;
    readonly RectNode complete;
    readonly StageMissionIconPresenter missionIcon;
    readonly StageIconPerformer performer;
    readonly RectNode storyNode;
    readonly Label storyNo;
    readonly Label partNo;
    readonly RectNode storyMovieNode;
    readonly RectNode storyBattleNode;
    readonly NoiseCloudPresenter noiseCloud;
    readonly RectNode face;
    readonly SerialDisposable disposable = new();
    MainQuestIconModel? model;

    public MainQuestIconPresenter()
    {
        face = Box(
                AtlasSprite(out frameImage, "map_frame", ImageFit.Stretch).Fill(),
                AtlasSprite(out gridImage, "map_frame_mask", ImageFit.Stretch).Fill(new(12, 12)),
                AtlasSprite(out attributeImage).Square(28).At(Anchor.TopLeft, 8, -8),
                // The map draws its road at seven tenths on a 16:9 screen: the code is set a title's size, so that it
                // still reads as more than a caption there.
                Pane(Surface.Scrim, Line(out stageNo, TextLook.Title).At(Anchor.Center))
                    .Size(104, 36)
                    .At(Anchor.Bottom, y: 12)
                    .As(out stagePlate),
                Column(
                        Line(out storyNo, TextLook.Quiet).Aligned(Anchor.Center),
                        Line(out partNo, TextLook.Title).Aligned(Anchor.Center),
                        Row(
                                Glyph(Glyphs.Play, Theme.Amber, 18).As(out storyMovieNode),
                                Glyph(Glyphs.Shield, Theme.Red, 18).As(out storyBattleNode)
                            )
                            .Gap(4)
                    )
                    .Aligned(Anchor.Center)
                    .At(Anchor.Center)
                    .As(out storyNode),
                Tag(TextOf<UnitsText>("BossMark"), Theme.Crimson).At(Anchor.Top, 12, -8).As(out bossIcon),
                Embed(out noiseCloud).Fill(),
                Tag(TextOf<QuestText>("QuestTopNew"), Theme.Crimson).At(Anchor.TopRight, 6, 10).As(out newBadge),
                Tag(TextOf<QuestText>("StageClear"), Theme.Raised).At(Anchor.BottomRight, 4, -10).As(out clear),
                // Out on the corner, where the new mark of a stage not yet played stands: inside, the boss mark
                // of a boss stage would run under it.
                Glyph(Glyphs.Star, Theme.Amber, 26).At(Anchor.TopRight, 8, 8).As(out complete)
            )
            .Size(120, 120)
            .Pressable(out stageImage, name: "stageImage")
            // Still over the map while it is at rest, and put down on whole pixels while it scrolls.
            .With(new LayerCache());
        performer = new StageIconPerformer(face);
        Build(Box(performer.Node.At(Anchor.Center), Embed(out missionIcon).At(Anchor.Bottom, y: -30)).Size(150, 150));
        Node.Pivot = Anchor.Center;
    }

    public void Initialize(MainQuestIconModel iconModel)
    {
        model = iconModel;
        missionIcon.Initialize(model.MissionIconModel);
    }

    public void Run()
    {
        if (model is null)
            return;
        if (performer.Node.IsActiveInHierarchy)
            performer.Reset();
        stageImage.Initialize(model.LockModel);
        var state = model.GetStageIconStateName();
        var isStory = state == StageIconStateName.STORY;
        frameImage.Sprite = Atlases.Sprite(
            state switch
            {
                StageIconStateName.EX => "map_frame_d",
                StageIconStateName.STORY => "map_frame_c",
                _ => "map_frame",
            }
        );
        gridImage.Sprite = Atlases.Sprite(isStory ? "map_flame_mask2" : "map_frame_mask");
        face.SizeDelta = isStory ? new(150, 110) : new(120, 120);
        performer.Fit(face.SizeDelta, isPlate: isStory);
        bossIcon.IsActive = state is StageIconStateName.BOSS or StageIconStateName.EX;
        stagePlate.IsActive = !isStory;
        storyNode.IsActive = isStory;
        if (isStory)
        {
            (storyNo.Text, partNo.Text) = (model.StoryNumber, model.StoryPartName);
            (storyBattleNode.IsActive, storyMovieNode.IsActive) = (model.IsStoryBattle, model.IsStoryMovie);
        }
        disposable.Disposable = stageImage.OnClick.Subscribe(_ => model.Click());
        Node.AnchoredPosition = model.Position;
        stageNo.Text = model.StageName;
        (newBadge.IsActive, clear.IsActive, complete.IsActive) = (model.IsNew, model.IsClear, model.IsComplete);
        attributeImage.Sprite = Atlases.Sprite(string.Format(AttributeSpriteFormat, (int)model.EnemyAttribute));
        var tint = model.IsUnlocked ? Color.White : LockedTint;
        (frameImage.Color, gridImage.Color, attributeImage.Color, stageNo.Color) = (tint, tint, tint, tint);
        // The words on a story node stay readable on its darkened frame: a locked one is only quieter.
        (storyNo.Color, partNo.Color) = (Theme.Dim, model.IsUnlocked ? Theme.Text : Theme.Dim);
        stageImage.ResetButton();
        missionIcon.Node.IsActive = model.IsUnlocked && !isStory;
        if (missionIcon.Node.IsActive)
            missionIcon.RunPerformer();
        noiseCloud.Node.IsActive = model.IsHidden && (!model.IsUnlocked || model.IsUnlock);
        Start(() => AnimateAfterFrame());
    }

    /// <summary>A newly unlocked stage opens with its sound; an old one simply shows.</summary>
    public void AnimateInitialize()
    {
        if (model is null)
            return;
        // A locked stage stands on the map, greyed, so that its condition can be asked; only an opening one waits.
        performer.Init(!model.IsUnlock, model.GetStageIconStateName());
        if (!model.IsUnlock)
            return;
        model.ClearUnlockFlag();
        Start(() => performer.Begin(model.IsMainRoute));
    }

    protected override void OnEnable()
    {
        if (model is not null)
            AnimateInitialize();
    }

    protected override void OnDestroy() => disposable.Dispose();

    async Task AnimateAfterFrame()
    {
        await Wait.NextFrame(DestroyToken);
        AnimateInitialize();
    }
}

/// <summary>The line from a stage to the stage that opens it.</summary>
public sealed class ConnectLineModel
{
    public ConnectLineModel(bool unlocked, bool isHidden, Vector2 start, Vector2 end)
    {
        var way = end - start;
        (Unlocked, IsHidden) = (unlocked, isHidden);
        Position = start + way * 0.5f;
        Width = way.Length();
        Angle = MathF.Atan2(way.Y, way.X) * 57.295776f;
    }

    public Vector2 Position { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>In degrees.</summary>
    public float Angle { get; }

    /// <summary>Of the later stage of the two.</summary>
    public bool Unlocked { get; }

    public bool IsHidden { get; }
}

/// <summary>A line of the map: bright to an open stage, dim to a locked one, dotted to a hidden one.</summary>
public sealed class ConnectLinePresenter : RectComponent
{
    const float Thickness = 6;

    readonly Color unlockedColor = Theme.Cyan;
    readonly Color lockColor = Theme.Line;
    readonly Shape unlockLine;
    readonly RectNode hideLine;
    readonly Vector2 offset = Vector2.Zero;

    public ConnectLinePresenter()
    {
        Build(
            Box(
                Of(unlockLine = new(new(Contour.Rectangle, Theme.Cyan))).Fill().NamedAfter("unlockLine"),
                Row([
                        .. Enumerable
                            .Range(0, 40)
                            .Select(_ => Pane(Surface.Flat(Theme.Purple.WithAlpha(0.6f))).Size(10, Thickness)),
                    ])
                    .Gap(10)
                    .Clipped()
                    .Fill()
                    .As(out hideLine)
            )
        );
        Node.Pivot = Anchor.Center;
    }

    public ConnectLineModel? Model { get; set; }

    public void Initialize(ConnectLineModel lineModel) => Model = lineModel;

    public void Run()
    {
        if (Model is null)
            return;
        unlockLine.Color = Model.Unlocked ? unlockedColor : lockColor;
        Node.LocalEulerAngles = Node.LocalEulerAngles with { Z = Model.Angle };
        Node.AnchoredPosition = Model.Position + offset;
        Node.SizeDelta = new(Model.Width, Math.Max(Model.Height, Thickness));
        var isShownPlain = Model.Unlocked || !Model.IsHidden;
        (unlockLine.Node.IsActive, hideLine.IsActive) = (isShownPlain, !isShownPlain);
    }
}

/// <summary>Where the marker of the focused stage stands.</summary>
public sealed class SelectingModel
{
    readonly ReactiveProperty<Vector2> position = new();

    public ReadOnlyReactiveProperty<Vector2> Position => position;

    public void SetPosition(Vector2 point) => position.Value = point;
}

/// <summary>A chevron that bobs over the focused stage.</summary>
public sealed class SelectingPresenter : RectComponent
{
    readonly Vector2 offset = new(0, 96);
    SelectingModel? model;

    public SelectingPresenter()
    {
        Build(Box(Glyph(Glyphs.ChevronDown, Theme.Amber, 36).At(Anchor.Center).As(out var chevron)).Square(40));
        Node.Pivot = Anchor.Center;
        chevron.SlideYTo(8, 0.6f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopKind.Yoyo);
    }

    public void Initialize(SelectingModel selectingModel) => model = selectingModel;

    public void Run() =>
        model
            ?.Position.Subscribe(point => Node.LocalPosition = new(point.X + offset.X, point.Y + offset.Y, 0))
            .AddTo(this);
}

/// <summary>Static over a hidden stage, flickering between its patterns.</summary>
public sealed class NoiseCloudPresenter : RectComponent
{
    /// <summary>
    /// A flicker of its own: drawn from the game's chance, it would move what that chance decides next, a battle's
    /// seed among it, by each frame that the map stays shown.
    /// </summary>
    static readonly Random flicker = new(0x51A7);

    readonly Shape image;
    readonly Color[] sourceSprits =
    [
        Theme.Purple.WithAlpha(0.35f),
        Theme.Ink.WithAlpha(0.6f),
        Theme.Purple.WithAlpha(0.15f),
    ];
    float startTime;
    float duration;

    public NoiseCloudPresenter() => Build(Box(Of(image = new(new(Contour.Rectangle, sourceSprits[0]))).Fill()));

    protected override void OnUpdate()
    {
        var now = (float)Time.UnscaledNow;
        if (now - startTime <= duration)
            return;
        (startTime, duration) = (now, Maths.LerpUnclamped(0.02f, 0.1f, flicker.NextSingle()));
        image.Color = sourceSprits[flicker.Next(sourceSprits.Length)];
    }
}
