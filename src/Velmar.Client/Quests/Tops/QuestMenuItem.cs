using Stowmere;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Sounds;

namespace Velmar.Quests;

/// <summary>
/// A row of a list of quests: its title, its unit's picture, its attribute and power, its marks and its missions. The
/// lists of the boss battles derive their rows from it and say which picture they show.
/// </summary>
[ReadOnlyViews]
public abstract partial class QuestMenuItemModelBase(IQuestEntity entity) : ScrollItemModelBase
{
    readonly Subject<QuestMenuItemModelBase> onClick = new();
    readonly Subject<Unit> onUnlocked = new();
    Task? unlockEffect;
    readonly ReactiveProperty<Sprite?> arvSprite = new();
    readonly ReactiveProperty<bool> isSelected = new();
    readonly ReactiveProperty<StageMissionIconModel?> missionIconModel = new(
        new([.. entity.Missions.Select(mission => mission.IsComplete)])
    );

    public IQuestEntity Entity => entity;

    public string UnlockCondition { get; protected set; } = "";

    public Observable<QuestMenuItemModelBase> OnClick => onClick;

    public ReadOnlyReactiveProperty<StageMissionIconModel?> MissionIconModel => missionIconModel;

    /// <summary>The row's opening is to play; the view that shows the row now plays it, and says so.</summary>
    public Observable<Unit> OnUnlocked => onUnlocked;

    /// <summary>The picture of the unit that the row shows.</summary>
    public abstract string ArvImagePath { get; }

    public string QuestTitle => entity.QuestName;

    public AttributeType Attribute => (AttributeType)entity.RecommendAttribute;

    public int RecommendedCombatPower => entity.RecommendCombatPower;

    public bool IsNew => entity.IsNew;

    public bool IsCleared => entity.IsCleared;

    public bool IsLocked => !entity.IsUnlocked;

    public bool IsComplete => entity.Missions.All(mission => mission.IsComplete);

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(ArvImagePath, sprite => arvSprite.Value = sprite);

    public void Click() => onClick.OnNext(this);

    public void SetSelected(bool selected) => isSelected.Value = selected;

    /// <summary>
    /// The row plays its opening, which ends with the task, and the quest counts as open from then on. A row that no
    /// view shows has nothing to play.
    /// </summary>
    public Task PlayUnlock()
    {
        unlockEffect = null;
        onUnlocked.OnNext(Unit.Default);
        entity.IsUnlocked = true;
        return unlockEffect ?? Task.CompletedTask;
    }

    /// <summary>Told by the view, as <see cref="OnUnlocked"/> reaches it, of the opening it has begun.</summary>
    public void PlayingUnlockEffect(Task effect) => unlockEffect = effect;
}

/// <summary>
/// A quest's row, framed and raised when it is selected and lifting its lock with a flash; a locked row says in its text
/// how it opens, in place of its power and missions.
/// </summary>
public sealed class QuestMenuItemPresenter : ScrollItemPresenterBase
{
    static readonly SeComponent releaseSound = new("SeQuest_Difficulty_Release");
    static readonly Vector3 normalScale = new(0.87f, 0.87f, 1);
    static readonly Vector3 selectedScale = new(1.02f, 1.02f, 1);

    readonly ButtonComponent button;
    readonly Label questTitleText;
    readonly AtlasImage attributeIcon;
    readonly Label recommendedCombatPower;
    readonly RectNode newBadge;
    readonly RectNode clearBadge;
    readonly RectNode completeBadge;
    readonly RectNode lockImage;
    readonly Label unlockConditionText;
    readonly Image arvImage;
    readonly Shape arvAttributeBg;
    readonly RectNode selectedNode;
    readonly StageMissionIconPresenter missionIcon;
    readonly RectNode bossIcon;
    readonly QuestReleaseEffectGroup questReleaseEffectGroup;
    readonly CompositeDisposable disposable = [];
    QuestMenuItemModelBase? model;

    public QuestMenuItemPresenter()
    {
        Build(
            Box(
                    Pane(Surface.Highlight).Fill().As(out selectedNode),
                    Row(
                            Box(
                                    Pane(new(Contour.Rectangle, Theme.Raised)).Fill().As(out var background),
                                    SpriteImage(out arvImage, ImageFit.Cover).Fill()
                                )
                                .Clipped()
                                .Square(112),
                            Column(
                                    Row(
                                            AtlasSprite(out attributeIcon).Square(28),
                                            Line(out questTitleText, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit),
                                    Row(
                                            Line(TextOf<QuestText>("RecommendedPower"), TextLook.Caption),
                                            Line(out recommendedCombatPower, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit),
                                    Embed(out missionIcon)
                                )
                                .Gap(6)
                                .Grow(),
                            Column(
                                    Tag(TextOf<QuestText>("QuestTopNew"), Theme.Crimson).As(out newBadge),
                                    Tag(TextOf<QuestText>("StageClear"), Theme.Raised).As(out clearBadge),
                                    Glyph(Glyphs.Star, Theme.Amber, 24).As(out completeBadge),
                                    Tag(TextOf<UnitsText>("BossMark"), Theme.Crimson).As(out bossIcon)
                                )
                                .Gap(4)
                        )
                        .Gap(12)
                        .Padded(new(12, 8))
                        .On(Surface.Card)
                        .Fill(),
                    // The lock mark lies over the row, its power and missions still in view, with what opens it.
                    Box(
                            Pane(Surface.Flat(Theme.Ink.WithAlpha(0.35f))).Fill(),
                            Row(Glyph(Glyphs.Lock, Theme.Amber, 22), Line(out unlockConditionText, TextLook.Caption))
                                .Gap(Theme.Unit)
                                .Padded(new(12, 4))
                                .On(Surface.Veil)
                                .At(Anchor.BottomRight)
                        )
                        .Fill()
                        .As(out lockImage),
                    Box(
                            Pane(
                                    Surface.Highlight with
                                    {
                                        Fill = Theme.Amber.WithAlpha(0.35f),
                                        Border = Theme.Amber,
                                        BorderWidth = 3,
                                    }
                                )
                                .Fill()
                                .With(out CanvasGroup frame),
                            Flourish(Theme.Amber, 90).At(Anchor.Center).With(out CanvasGroup box)
                        )
                        .Fill()
                        .As(out var effect)
                )
                .Pressable(out button, name: "button")
        );
        arvAttributeBg = background.Get<Shape>()!;
        questReleaseEffectGroup = new(effect, frame, box);
    }

    protected override void OnCreate() => button.OnClick.Subscribe(this, () => model?.Click());

    public override void UpdateContent(ScrollItemModelBase item)
    {
        disposable.Clear();
        model = (QuestMenuItemModelBase)item;
        questTitleText.Text = model.QuestTitle;
        recommendedCombatPower.Text = Formats.Count(model.RecommendedCombatPower);
        var bundle = SpriteTables.Attribute.GetBundleData(model.Attribute);
        attributeIcon.Sprite = bundle.AttributeIcon;
        arvAttributeBg.Color = bundle.Color;
        button.ResetButton();
        (completeBadge.IsActive, newBadge.IsActive, clearBadge.IsActive, lockImage.IsActive) = (
            model.IsComplete,
            model.IsNew,
            model.IsCleared,
            model.IsLocked
        );
        unlockConditionText.Text = model.UnlockCondition;
        questReleaseEffectGroup.EffectParent.IsActive = false;
        disposable.Add(model.ArvSprite.Subscribe(sprite => arvImage.Sprite = sprite));
        disposable.Add(
            model.IsSelected.Subscribe(selected =>
            {
                selectedNode.IsActive = selected;
                Node.LocalScale = selected ? selectedScale : normalScale;
            })
        );
        bossIcon.IsActive = model.Entity.IsAppearanceBoss;
        disposable.Add(
            model
                .MissionIconModel.WhereNotNull()
                .Subscribe(icons =>
                {
                    missionIcon.Initialize(icons);
                    missionIcon.Run();
                })
        );
        // The row's opening is this view's only while it shows the row; its owner may wait for it to end.
        var shown = model;
        disposable.Add(
            shown.OnUnlocked.Subscribe(_ =>
            {
                var playing = PlayUnlockEffect();
                shown.PlayingUnlockEffect(playing);
                Start(() => playing);
            })
        );
    }

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>Plays once a lock, and ends with its flash: a row whose lock has gone plays nothing.</summary>
    async Task PlayUnlockEffect()
    {
        var effect = questReleaseEffectGroup;
        if (!lockImage.IsActive || effect.EffectParent.IsActive)
            return;
        effect.EffectParent.IsActive = true;
        (effect.EffectFrameGroup.Alpha, effect.EffectBoxGroup.Alpha) = (0, 0);
        releaseSound.Play();
        // The burst is a hidden node whose particles go off when it is shown.
        var burst = effect.EffectBoxGroup.Node;
        var flash = new Sequence()
            .Insert(0, effect.EffectFrameGroup.FadeTo(1, 0.375f))
            .InsertCallback(0.225f, () => burst.IsActive = true)
            .Insert(0.225f, effect.EffectBoxGroup.FadeTo(1, 0.525f))
            .AppendCallback(() => lockImage.IsActive = false)
            .Append(effect.EffectFrameGroup.FadeTo(0, 0.75f))
            .Join(effect.EffectBoxGroup.FadeTo(0, 0.75f))
            .AppendCallback(() => (burst.IsActive, effect.EffectParent.IsActive) = (false, false));
        await flash;
        await Wait.NextFrame(DestroyToken);
    }

    /// <summary>The flash of an opening: a frame that lights first and a burst that follows.</summary>
    public readonly record struct QuestReleaseEffectGroup(
        RectNode EffectParent,
        CanvasGroup EffectFrameGroup,
        CanvasGroup EffectBoxGroup
    );
}
