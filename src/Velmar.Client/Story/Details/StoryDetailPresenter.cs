/*
 * Loads one story, shows its picture, photos, summary and parts, and registers the scene together
 * with its dialogs. StoryDetailScene takes the scene data in InitializeCore; PrepareCore then
 * finds the story, builds the model, hands it to the presenter and awaits the model's preparation.
 * Run copies the model's values into the view and ties the keys to the model's methods, so the
 * presenter needs Initialize first. The two scroll item classes fill themselves from the row
 * models that Run gives to the lists. Coming back to the scene runs the presenter again without
 * fetching the story anew.
 */
using Velmar.Lock;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Scroll;
using Velmar.Stories;
using Velmar.Tips;

namespace Velmar.StoryDetail;

/// <summary>A part's row: its name and its marks; a locked part says what opens it.</summary>
public sealed class StoryPartItemPresenter : ScrollItemPresenterBase
{
    readonly LockButtonComponent lockButton;
    readonly Label partName;
    readonly RectNode lockMark;
    readonly RectNode readBadge;
    readonly RectNode animationIcon;
    readonly RectNode battleIcon;
    /// <summary>
    /// Null until the first UpdateContent, and replaced each time the row is given a part.
    /// </summary>
    StoryPartItemModel? row;

    public StoryPartItemPresenter()
    {
        Build(
            Row(
                    Glyph(Glyphs.Lock, Theme.Dim, 28).As(out lockMark),
                    Line(out partName, TextLook.Title).Grow(),
                    Glyph(Glyphs.Play, Theme.Cyan, 24).As(out animationIcon),
                    Glyph(Glyphs.Shield, Theme.Amber, 24).As(out battleIcon),
                    Tag(TextOf<StoryText>(StoryText.Watched), Theme.Green).As(out readBadge)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 0))
                .On(Surface.Card)
                .Pressable(out lockButton, name: "Part")
        );
        // Subscribed once, in the constructor: the handler reads the field at the moment of the
        // press, so a row that has been given another part opens that one, and a press before any
        // content does nothing.
        lockButton.OnClick.Subscribe(this, () => row?.OnClick());
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // The cast throws for another kind of model, whereas the photo row below passes over it.
        row = (StoryPartItemModel)model;
        lockButton.Initialize(row.LockModel);
        partName.Text = row.Name;
        lockMark.IsActive = row.IsLock;
        readBadge.IsActive = row.IsCleared;
        animationIcon.IsActive = row.Entity.IsAnimation;
        battleIcon.IsActive = row.Entity.IsBattle;
        SetVisible(true);
    }
}

/// <summary>One photo of the strip.</summary>
public sealed class StoryDetailPhotoScrollItemPresenter : ScrollItemPresenterBase
{
    readonly Image photo;

    public StoryDetailPhotoScrollItemPresenter() => Build(Box(SpriteImage(out photo, ImageFit.Cover).Fill()).Clipped());

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Null or a model of another kind leaves the picture and the row's visibility as they
        // were.
        if (model is not StoryDetailPhotoScrollItemModel row)
            return;
        photo.Sprite = row.Sprite;
        SetVisible(true);
    }
}

/// <summary>The story's picture and summary beside its parts, and the way to read it.</summary>
public sealed partial class StoryDetailPresenter : ScenePresenterBase<StoryDetailModel>
{
    /// <summary>
    /// Seconds between two advances of the photo strip, read anew in each round, so a change counts
    /// from the next wait.
    /// </summary>
    public float IntervalTime { get; set; } = 5;
    public float DurationTime { get; set; } = 0.5f;

    bool haveReward;

    /// <summary>
    /// Carries the reward flag as well as the model: with the one-argument overload alone the flag
    /// stays false, and Run opens no dialog by itself.
    /// </summary>
    public void Initialize(StoryDetailModel sceneModel, bool haveReward)
    {
        Initialize(sceneModel);
        this.haveReward = haveReward;
    }

    public override void Run()
    {
        (title.Text, summary.Text) = (model.Title, model.StorySummary);
        bg.Sprite = model.Bg;
        (logo.Sprite, logo.Node.IsActive) = (model.LogoImage, model.LogoImage is not null);
        // Hides the whole key when the story has no campaign; its handler is attached either way.
        campaignButton.IsActive = model.IsCampaign;
        campaign.OnClick.Subscribe(this, model.OpenCampaignDialog);
        buttonRead.Initialize(model.ReadLockModel);
        // Through its key, so that the caption heads with its letter as every main key's does.
        readCaption.SetFromKey(
            model.ButtonSpriteName == StoryDetailModel.AllPlay ? StoryText.ReadAll : StoryText.ReadContinue
        );
        buttonRead.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickRead()));
        staffCast.OnClick.Subscribe(this, model.OnClickStaffCast);
        reward.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenConfirmReward()));
        storyMovieQualitySetting.OnClick.Subscribe(this, model.OpenStoryMovieQualitySettingDialog);
        partScrollView.UpdateContents(model.PartItemModels);
        // The index counts within the rows just supplied, so the contents have to go in first.
        partScrollView.JumpTo(model.LatestIndex);
        var photos = model.StoryDetailPhotoScrollItemModelList;
        photoStrip.UpdateContents(photos);
        // A single photo has nowhere to advance to, and with none the remainder in AdvancePhotos
        // would divide by zero.
        if (photos.Count > 1)
            Start(() => AdvancePhotos(photos.Count));
        if (haveReward)
            Scope.Current.Start(() => model.OpenForcedDialog());
    }

    async Task AdvancePhotos(int count)
    {
        // The wait ends this with the view. Each photo fills the strip, so its position is the photo shown.
        while (true)
        {
            await Wait.Seconds(IntervalTime);
            // Rounding finds the photo nearest to the current position, so the strip goes on from
            // wherever it stands. Of 3 photos, position 0.9 leads to (1 + 1) % 3 = 2, and position
            // 2 to (2 + 1) % 3 = 0, the first one again.
            photoStrip.ScrollTo((Maths.RoundToInt(photoStrip.CurrentPosition) + 1) % count, DurationTime);
        }
    }
}

/// <summary>The detail of one story, which the list opens and to which a story returns when read.</summary>
public sealed class StoryDetailScene : SceneBase<StoryDetailPresenter, StoryDetailModel>
{
    StoryDetailSceneData? data;
    /// <summary>
    /// Set in InitializeCore, which has to run before PrepareCore hands it to the model.
    /// </summary>
    IStoryDetailRepository repository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        // Missing data, or data of another type, becomes null without an error here; PrepareCore
        // is where it throws.
        data = sceneData as StoryDetailSceneData;
        repository = data?.IsDebug == true ? new TestStoryDetailRepository(data) : new StoryDetailRepository();
    }

    /// <exception cref="InvalidOperationException">The story is no longer listed.</exception>
    protected override async Task PrepareCore()
    {
        var sceneData = data ?? throw new InvalidOperationException("The story detail opened without a story.");
        var entity = sceneData.StoryEntity ?? await FetchEntity(sceneData);
        model = new(repository, entity, sceneData.rewardContents);
        // Null and an empty array both count as no reward; a single entry is enough for Run to
        // open the forced dialog.
        presenter.Initialize(model, sceneData.rewardContents is { Length: > 0 });
        await model.Prepare(assetManager);
    }

    /// <summary>
    /// Finds the story by its id in the list of its series, for scene data that carries only the
    /// two ids. Debug data asks the test list, so it must name a story which that list holds.
    /// </summary>
    static async Task<Scenarios.StoryEntity> FetchEntity(StoryDetailSceneData sceneData)
    {
        IStoryListRepository list = sceneData.IsDebug
            ? new TestStoryListRepository(StoryLists.StoryListSceneData.Create(sceneData.SeriesId, false, false))
            : new StoryListRepository(RequestFactory.Instance);
        return Array.Find(
                await list.GetStoryEntityList(sceneData.SeriesId),
                story => story.StoryId == sceneData.StoryId
            ) ?? throw new InvalidOperationException($"Story {sceneData.StoryId} is no longer open.");
    }

    public override void FromPrevious()
    {
        // Fills the view from the model already held, then starts the mission notices without
        // waiting for them.
        presenter.Run();
        Start(() => NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.MissionClear));
    }
}

sealed class StoryDetailViews : IViewSet
{
    /// <summary>
    /// The first entry is the scene, adjusted by the with expression on the definition that SceneOf
    /// returns; the others are dialog views, each under its own path.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.StoryDetail,
                "Scenes/Stories/StoryDetail",
                () => new StoryDetailScene()
            ) with
            {
                Background = "2D/Stories/background",
                Bgm = "Bgm_M046",
                Tips = SceneType.Story,
            },
            StoryRewardDialogPresenter.View("Stories/StoryRewardDialog"),
            StoryCastStaffDialogPresenter.View("Stories/StoryCastStaffDialog"),
            StoryMovieQualitySettingDialogPresenter.View("Stories/StoryMovieQualitySettingDialog"),
            StoryBattleLoseConfirmDialogPresenter.View("Stories/StoryBattleLoseConfirmDialog"),
            StoryShareCampaignDialogPresenter.View("Stories/StoryShareCampaignDialog"),
            TwitterLoginDialogPresenter.View("Stories/TwitterLoginDialog"),
            StoryShareScreenshotSelectDialogPresenter.View("Stories/StoryShareScreenshotSelectDialog"),
            StoryShareConfirmDialogPresenter.View("Stories/StoryShareConfirmDialog"),
        ];
}
