/*
 * Turns a ProfileEntity into the rows of a player's card. The model forwards most values straight
 * from the entity, but looks up the rank's icon name once, as it is constructed, so a bad rank
 * fails before anything is drawn. The presenter lays out its nodes in its constructor, takes the
 * model in Initialize and copies the values into the nodes in Run. Initialize therefore has to
 * come before Run.
 */
using Velmar.Database;
using Velmar.Titles;
using Velmar.UserProfiles;

namespace Velmar.Friends;

/// <summary>Another player's card, as it stands; nothing on it changes once it is shown.</summary>
public sealed class FriendProfileModel(ProfileEntity profileEntity)
{
    public const string InvisibleID = "-";

    public TitleIconModel TitleIconModel => profileEntity.TitleIconModel;

    /// <exception cref="KeyNotFoundException">A rank that the tables do not have.</exception>
    public string UserRankSpriteName { get; } =
        UserRankDefine.GetSmallIconName(
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(profileEntity.UserRank).IconName
        );

    /// <summary>
    /// The id as the entity has it, even when VisibleId is false; whoever shows it has to check
    /// VisibleId first, as Run does.
    /// </summary>
    public string UserID => profileEntity.UserId;

    public long MaxCombatPower => profileEntity.MaxCombatPower;

    public string GuildName => profileEntity.UserGuild;

    /// <summary>Guilds are not in this version.</summary>
    public bool VisibleGuild => false;

    public bool VisibleId => profileEntity.VisibleId;

    public string UserName => profileEntity.UserName;

    public string Comment => profileEntity.UserComment;

    /// <summary>Guilds are not in this version; their button leads nowhere.</summary>
    public void GuildDetail() { }
}

/// <summary>Shows another player's card: title, rank, best power, the id unless hidden, name and comment.</summary>
public sealed class FriendProfilePresenter : RectComponent
{
    readonly TitleIconPresenter titlePresenter;
    readonly AtlasImage userRankAtlasImage;
    readonly Label maxCombatPower;
    readonly Label idText;
    readonly Label userName;
    readonly Label guildName;
    readonly Label comment;
    readonly ButtonComponent guildDetailButton;
    readonly RectNode guildRoot;
    /// <summary>
    /// Null until Initialize sets it, and Run reads it without a check.
    /// </summary>
    FriendProfileModel model = null!;

    /// <summary>
    /// The out arguments fill the readonly fields while the tree is built, so every row has to be
    /// made here. guildRoot takes in the whole guild field, caption and button included, so that
    /// switching it off leaves no stray caption.
    /// </summary>
    public FriendProfilePresenter() =>
        Build(
            Column(
                    Row(Embed(out titlePresenter), Spacer()).Aligned(Anchor.Center),
                    Field("UserName", Line(out userName, TextLook.Strong)),
                    Field(
                        "Rank",
                        Row(AtlasSprite(out userRankAtlasImage).Square(36), Spacer())
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Left)
                    ),
                    Field("MaxCombatPower", Line(out maxCombatPower, TextLook.Strong)),
                    Field("UserId", Line(out idText, TextLook.Strong)),
                    Field(
                            "Guild",
                            Row(
                                    Line(out guildName, TextLook.Caption).Grow(),
                                    SmallButton(out guildDetailButton, TextOf<UserProfileText>("Guild"))
                                )
                                .Gap(8)
                        )
                        .As(out guildRoot),
                    Field("Comment", Paragraph(out comment).Aligned(Anchor.Left))
                )
                .Gap(14)
        );

    public void Initialize(FriendProfileModel profile) => model = profile;

    /// <summary>
    /// Copies the values once and watches nothing, so a later change to the model's source would
    /// not reach the labels.
    /// </summary>
    public void Run()
    {
        userRankAtlasImage.Sprite = Atlases.Sprite(model.UserRankSpriteName);
        titlePresenter.Show(model.TitleIconModel);
        idText.Text = model.VisibleId ? model.UserID : FriendProfileModel.InvisibleID;
        // What players type is shown as typed: markup in it is not read.
        (userName.HasMarkup, comment.HasMarkup) = (false, false);
        userName.Text = model.UserName;
        guildName.Text = model.GuildName;
        guildDetailButton.OnClick.Subscribe(this, model.GuildDetail);
        guildRoot.IsActive = model.VisibleGuild;
        // Zero or a negative power reads as a dash, while 1 is already formatted as a count.
        maxCombatPower.Text = model.MaxCombatPower < 1 ? "-" : Formats.Count(model.MaxCombatPower);
        comment.Text = model.Comment;
    }

    /// <summary>
    /// The fixed caption width lines the values up in one column, and each value takes the rest of
    /// its row. The key has to be one that UserProfileText can resolve.
    /// </summary>
    static RectNode Field(string key, RectNode value) =>
        Row(Line(TextOf<UserProfileText>(key), TextLook.Caption).Size(width: 200), value.Grow())
            .Gap(12)
            .Aligned(Anchor.Center);
}
