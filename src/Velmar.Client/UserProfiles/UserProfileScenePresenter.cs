/*
 * Fills the profile screen from its models in two stages. The scene presenter's Initialize hands
 * the tab list, the card and the progress panel their parts of the scene model, and its Run then
 * writes the values, subscribes to those that can change and starts the three children. Initialize
 * must come before Run, because both panels hold a null model until then. Key presses go to the
 * models, and subscribed values come back through their observables; the rest is read once per
 * run.
 */
using System.Globalization;
using Velmar.Titles;

namespace Velmar.UserProfiles;

/// <summary>The profile screen: the unit shown, the card or the progress under two tabs, and the unit edit button.</summary>
public sealed partial class UserProfileScenePresenter : ScenePresenterBase<UserProfileSceneModel>
{
    public override void Initialize(UserProfileSceneModel sceneModel)
    {
        // Comes first because the lines below read model, which this class does not assign itself.
        base.Initialize(sceneModel);
        // The tab bar's own tabs are its text views: it hands each the tab model of its place.
        tabListPresenter.Initialize(model.TabListModel);
        profilePresenter.Initialize(model.ProfileModel);
        progressPresenter.Initialize(model.ProgressModel);
    }

    public override void Run()
    {
        // Read once, unlike the two pictures below, which follow their observables.
        background.Sprite = model.Background;
        model
            .FavoriteCharacterSprite.Subscribe(sprite => Show(sprite, characterImage, characterShadowImage))
            .AddTo(this);
        // Separate from the character's subscription, so a missing picture on one side hides only
        // that side and its shadow.
        model.FavoriteArvSprite.Subscribe(sprite => Show(sprite, arvImage, arvShadowImage)).AddTo(this);
        // Both panels run whichever tab is open; the tab list only switches the nodes that the
        // constructor gave it as active objects.
        tabListPresenter.Run();
        profilePresenter.Run();
        progressPresenter.Run();
        // The current scope is looked up at the moment of the click, not when the screen runs.
        profileUnitEditButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.OpenProfileUnitSelectDialog())
        );
    }

    /// <summary>The picture and its shadow copy, both shown only while there is a picture.</summary>
    static void Show(Sprite? sprite, params Image[] images)
    {
        foreach (var image in images)
        {
            // Null is written too, so a hidden image does not keep the sprite it showed before.
            image.Sprite = sprite;
            image.Node.IsActive = sprite is not null;
        }
    }
}

/// <summary>The card's lines and their edit buttons.</summary>
public sealed class ProfilePresenter : RectComponent
{
    /// <summary>
    /// These parts are assigned through the out arguments of Build, so they exist as soon as the
    /// constructor ends, before any model is known.
    /// </summary>
    readonly TitleIconPresenter titlePresenter;
    readonly ButtonComponent editTitleButton;
    readonly AtlasImage userRankAtlasImage;
    readonly Label maxCombatPower;
    readonly Label idText;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent hideButton;
    readonly ButtonComponent showButton;
    readonly Label userName;
    readonly ButtonComponent editUserNameButton;
    readonly Label guildName;
    /// <summary>
    /// The whole guild row, caption included, so that hiding it leaves no caption without a value.
    /// </summary>
    readonly RectNode guildRoot;
    readonly Label comment;
    readonly ButtonComponent editCommentButton;

    /// <summary>
    /// Sets the captions and key texts for good and leaves the values to Run. The hide and show
    /// keys are both built into the id row, where Run keeps one of them active.
    /// </summary>
    public ProfilePresenter() =>
        Build(
            Column(
                    Row(
                            Embed(out titlePresenter),
                            Spacer(),
                            SmallButton(out editTitleButton, TextOf<UserProfileText>("TitleEdit"))
                        )
                        .Gap(12)
                        .Aligned(Anchor.Center),
                    Field(
                        "UserName",
                        Row(
                                Line(out userName, TextLook.Strong).Grow(),
                                SmallButton(out editUserNameButton, TextOf<UserProfileText>("Edit"))
                            )
                            .Gap(12)
                    ),
                    Field("Rank", Row(AtlasSprite(out userRankAtlasImage).Square(36)).Aligned(Anchor.Left)),
                    Field("MaxCombatPower", Line(out maxCombatPower, TextLook.Strong)),
                    Field(
                        "UserId",
                        Row(
                                Line(out idText, TextLook.Strong).Grow(),
                                SmallButton(out copyButton, TextOf<UserProfileText>("Copy")),
                                SmallButton(out hideButton, TextOf<UserProfileText>("Hide")),
                                SmallButton(out showButton, TextOf<UserProfileText>("Show"))
                            )
                            .Gap(8)
                    ),
                    Field("Guild", Line(out guildName, TextLook.Caption)).As(out guildRoot),
                    Field(
                        "Comment",
                        Row(
                                Line(out comment).Set<Label>(text => text.Fit = TextFit.Wrap).Grow(),
                                SmallButton(out editCommentButton, TextOf<UserProfileText>("Edit"))
                            )
                            .Gap(12)
                    )
                )
                .Gap(14)
        );

    /// <summary>
    /// The key is looked up in the text table and not shown itself. The caption's fixed width makes
    /// the values of all rows start at the same place, and the value takes the remaining width.
    /// </summary>
    static RectNode Field(string key, RectNode value) =>
        Row(Line(TextOf<UserProfileText>(key), TextLook.Caption).Size(width: 200), value.Grow())
            .Gap(12)
            .Aligned(Anchor.Center);

    /// <summary>
    /// Null until Initialize; Run reads it without a check and would throw.
    /// </summary>
    ProfileModel card = null!;

    /// <summary>
    /// Only stores the model. After a run, the existing subscriptions stay with the earlier model,
    /// while the edit keys' handlers read this field at each click.
    /// </summary>
    public void Initialize(ProfileModel profile) => card = profile;

    public void Run()
    {
        // What players type is shown as typed: markup in it is not read.
        (userName.HasMarkup, comment.HasMarkup) = (false, false);
        userRankAtlasImage.Sprite = Atlases.Sprite(card.UserRankSpriteName);
        card.Title.Subscribe(titlePresenter.Show).AddTo(this);
        editTitleButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => card.OpenEditTitle()));
        // Swaps the text alone: true writes the real id, false the model's placeholder. The copy
        // key below calls the model and takes nothing from this label.
        card.VisibleId.Subscribe(visible => idText.Text = visible ? card.UserID : ProfileModel.InvisibleID).AddTo(this);
        copyButton.OnClick.Subscribe(this, card.CopyUserId);
        // Neither key touches the label or the buttons; those change only when VisibleId reports a
        // new value.
        hideButton.OnClick.Subscribe(this, () => Start(() => card.ChangeVisible(false)));
        showButton.OnClick.Subscribe(this, () => Start(() => card.ChangeVisible(true)));
        // Keeps exactly one of the two keys active: with the id visible the hide key shows,
        // otherwise the show key.
        card.VisibleId.Subscribe(visible =>
            {
                hideButton.Node.IsActive = visible;
                showButton.Node.IsActive = !visible;
            })
            .AddTo(this);
        card.UserName.Subscribe(name => userName.Text = name).AddTo(this);
        // The name is read at the click, so editing begins from the latest one and not from the
        // one shown when the screen ran.
        editUserNameButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => card.EditUserName(card.UserName.CurrentValue))
        );
        // Guild, rank and combat power are not subscribed to, so a later change needs another run
        // to appear.
        guildName.Text = card.GuildName;
        guildRoot.IsActive = card.VisibleGuild;
        maxCombatPower.Text = card.CombatPowerText;
        card.Comment.Subscribe(text => comment.Text = text).AddTo(this);
        editCommentButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => card.EditComment(card.Comment.CurrentValue))
        );
    }
}

/// <summary>The progress tab: the story series, the units met, the furthest quest, the duels and the first day.</summary>
public sealed class ProgressPresenter : RectComponent
{
    readonly Label brak;
    readonly Label quorinth;
    readonly Label sideStories;
    readonly Label arv;
    readonly Label pilot;
    readonly Label sceneCard;
    readonly Label mainQuestChapter;
    readonly Label mainQuestStage;
    readonly Label pvpBestRanking;
    readonly Label eventPvpBestRanking;
    readonly Label gameStartDateTime;
    /// <summary>
    /// This node and the next share one box, and Run activates exactly one of them.
    /// </summary>
    readonly RectNode activeRoot;
    readonly RectNode deactiveRoot;
    ProgressModel model = null!;

    /// <summary>
    /// The box around the chapter and stage has a fixed height, so the entries below it stay in
    /// place whether the figures or the line for no progress is shown.
    /// </summary>
    public ProgressPresenter() =>
        Build(
            Row(
                    Column(
                            Heading("StoryProgress"),
                            Entry("Quorinth", out quorinth),
                            Entry("Brakmere", out brak),
                            Entry("SideStories", out sideStories),
                            Heading("UnitPosessionRatio"),
                            Entry("ArvRate", out arv),
                            Entry("PilotRate", out pilot),
                            Entry("ScenecardRate", out sceneCard)
                        )
                        .Gap(10)
                        .Aligned(Anchor.TopLeft)
                        .Grow(),
                    Column(
                            Heading("MainQuestProgress"),
                            Box(
                                    Column(Entry("Chapter", out mainQuestChapter), Entry("Stage", out mainQuestStage))
                                        .Gap(10)
                                        .As(out activeRoot),
                                    Line(TextOf<UserProfileText>("NoMainQuestProgress"), TextLook.Quiet)
                                        .As(out deactiveRoot)
                                )
                                .Size(height: 86),
                            Entry("PvpBestRanking", out pvpBestRanking),
                            Entry("EventPvp", out eventPvpBestRanking),
                            Entry("GameStart", out gameStartDateTime)
                        )
                        .Gap(10)
                        .Aligned(Anchor.TopLeft)
                        .Grow()
                )
                .Gap(32)
        );

    static RectNode Heading(string key) => Line(TextOf<UserProfileText>(key), TextLook.Title);

    /// <summary>
    /// Hands the value label out, so that the constructor lays out the row and fills the field in
    /// one expression. The fixed caption width lines the values up.
    /// </summary>
    static RectNode Entry(string key, out Label value) =>
        Row(Line(TextOf<UserProfileText>(key), TextLook.Caption).Size(width: 240), Line(out value, TextLook.Strong))
            .Gap(12)
            .Aligned(Anchor.Left);

    public void Initialize(ProgressModel progress) => model = progress;

    /// <summary>Writes every figure once; a later update shows after the next run.</summary>
    public void Run()
    {
        // The model supplies the pattern, and the invariant culture keeps the digits and decimal
        // sign the same on every device. A pattern of "{0}%" with 42 would give "42%".
        brak.Text = string.Format(CultureInfo.InvariantCulture, model.PercentFormat, model.BrakmereProgress);
        quorinth.Text = string.Format(CultureInfo.InvariantCulture, model.PercentFormat, model.QuorinthProgress);
        sideStories.Text = string.Format(CultureInfo.InvariantCulture, model.PercentFormat, model.SideStoriesProgress);
        arv.Text = Rate(model.AcquiredArvCount);
        pilot.Text = Rate(model.AcquiredPilotCount);
        sceneCard.Text = Rate(model.AcquiredScenecardCount);
        (activeRoot.IsActive, deactiveRoot.IsActive) = (model.IsMainQuestProgress, !model.IsMainQuestProgress);
        (mainQuestChapter.Text, mainQuestStage.Text) = (model.MainQuestChapter ?? "", model.MainQuestStage ?? "");
        (pvpBestRanking.Text, eventPvpBestRanking.Text) = (model.PvpBestRanking ?? "", model.BestPvpEventRanking ?? "");
        // As with the texts above, a missing value becomes an empty text while its caption stays.
        gameStartDateTime.Text = model.GameBeginDateTime ?? "";
    }

    /// <summary>
    /// Passes both counts to the model's pattern, acquired first, and divides nothing, so a total
    /// of zero is harmless. With "{0}/{1}", the pair (3, 10) would read "3/10".
    /// </summary>
    string Rate((int Acquired, int All) count) =>
        string.Format(CultureInfo.InvariantCulture, model.AcquisitionRateFormat, count.Acquired, count.All);
}
