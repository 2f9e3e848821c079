using Velmar.Apis.CommonResponse;
using Velmar.Notices;
using Velmar.Toast;
using Velmar.Ui;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui;

public sealed class NoticeTests : OverlayTest
{
    public static TheoryData<int, bool, bool, bool, Type> Records =>
        new()
        {
            { 1, true, true, false, typeof(MessageNotice) },
            { 1, false, false, false, typeof(MessageNotice) },
            { 3, false, true, false, typeof(UnlockNotice) },
            { 4, false, false, true, typeof(MissionClearNotice) },
            { 5, true, false, false, typeof(StoryUnlockNotice) },
            { 6, false, false, false, typeof(FavoriteNotice) },
            { 7, true, false, false, typeof(MessageNotice) },
            { 0, true, false, false, typeof(MessageNotice) },
        };

    [Theory]
    [MemberData(nameof(Records))]
    public void EachRecordBecomesItsKindOfNotice(int type, bool message, bool direct, bool cleared, Type kind)
    {
        var notice = NoticeFactory.Instance.Create(
            new(
                type,
                message ? new("Title", "Message") : null,
                direct ? new("Direct", "DirectMessage") : null,
                cleared ? new(1) : null,
                null,
                new(42)
            )
        );
        Assert.IsType(kind, notice);
        if (notice is FavoriteNotice favorite)
            Assert.Equal((42, FavoriteNoticeType.SceneCard), (favorite.FavoriteId, favorite.Type));
    }

    /// <summary>The texts come from the message part whenever there is one, never field by field from the direct one.</summary>
    [Fact]
    public void AMessageTakesBothTextsFromOnePart()
    {
        var notice = NoticeFactory.Instance.Create(
            new(1, new(null!, "Body"), new("Direct", "Other"), null, null, null)
        );
        notice.Create().Forget();
        Settle();
        Assert.Contains("Body", Texts);
        Assert.DoesNotContain("Direct", Texts);
        Assert.DoesNotContain("Other", Texts);
    }

    /// <summary>A known mission is named by its title as it stands; one without its row still gets a toast, by its id.</summary>
    [Theory]
    [InlineData(10001, "Log in today")]
    [InlineData(987654, "No master GameMissionId:987654")]
    public void AClearedMissionShowsItsTitleOrItsId(int missionId, string text)
    {
        UserDataCache.Instance.UserData.UserGameMissionGroups = [new(1, true, 0, 1, 0, null, null)];
        var shown = new MissionClearNotice(new(missionId)).Create();
        game.StepSeconds(1);
        Assert.Contains(text, Texts);
        game.Run(shown);
    }

    /// <summary>
    /// Over a screen without the header, such as a draw's results, a notice rests in the top right corner, beside the
    /// screen's title in the top's middle and not over its end.
    /// </summary>
    [Fact]
    public void ANoticeWithoutTheHeaderLeavesACentredTitleClear()
    {
        game.Add(
            Box(
                    Line(TextOf<PulvoText>(PulvoText.PulvoResult), TextLook.Headline)
                        .At(Anchor.Top, 0, Theme.Margin)
                        .Named("title")
                )
                .Fill()
                .With(new Canvas())
        );
        var shown = MissionClearToastPresenter.Create(new MissionClearToastModel(1, "Log in today", 4));
        game.StepSeconds(1);
        var notice = Canvas
            .ShownNodes()
            .OfType<RectNode>()
            .Single(node => node.Get<NoticeToastPerformer>() is not null);
        var title = Shown("title").ScreenRect;
        Assert.True(notice.Get<NoticeToastPerformer>()!.IsInCorner);
        Assert.True(
            notice.ScreenRect.Min.X > title.Max.X,
            $"the notice starts at {notice.ScreenRect.Min.X}, over a title that ends at {title.Max.X}"
        );
        game.Run(shown);
    }
}
