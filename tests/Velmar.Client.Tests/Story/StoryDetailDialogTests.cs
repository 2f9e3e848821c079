/*
 * Checks the story detail screen's dialogs, photo strip and reward row by driving them inside a
 * running game. The usual path is to build a model, hand it to its presenter, and compare the
 * model's values or the texts on show. Sliding and closing take game time, so those tests step the
 * inherited game far enough before they check or open the next dialog.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Extensions;
using Velmar.Stories;
using Velmar.StoryDetail;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryDetailDialogTests : OverlayTest
{
    /// <summary>The credits stand as roles beside names, the cast's each ending its line, with no title over them.</summary>
    [Fact]
    public void The_credits_show_their_roles_and_names_alone()
    {
        _ = StoryCastStaffDialogPresenter.Create(new StoryCastStaffDialogModel("Script", "Ada", "Pilot", "Bea", true));
        game.StepSeconds(3);

        // Empty texts are dropped first; the rest must match in number and order, so a title over
        // the credits would show up as an extra entry and fail.
        Assert.Equal(["Script", "Ada", "Pilot\n", "Bea\n", "Close"], Texts.Where(text => text != ""));
    }

    /// <summary>The photo strip goes on from the photo shown, also after the player has swiped it elsewhere.</summary>
    [Fact]
    public void The_photo_strip_advances_from_the_photo_shown()
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        var story = new Velmar.Scenarios.StoryEntity
        {
            SeriesId = 1,
            StoryId = 1,
            PartEntities =
            [
                new()
                {
                    PartId = 1,
                    OrderNo = 1,
                    Status = Velmar.Scenarios.PlayingStatus.Unplayed,
                },
            ],
        };
        var model = new StoryDetailModel(new StoryDetailRepository(), story, null);
        // The three items share one picture, which must stay undisposed until the method ends, and
        // give the strip positions 0, 1 and 2.
        model.StoryDetailPhotoScrollItemModelList.AddRange(
            Enumerable
                .Range(0, 3)
                .Select(_ => new StoryDetailPhotoScrollItemModel(new("scene", picture, new(0, 0, 4, 4))))
        );
        var presenter = new StoryDetailPresenter();
        game.Show(((RectNode)presenter.Node).Fill());
        presenter.Initialize(model, haveReward: false);
        presenter.Run();
        var strip = presenter.Node.DeepFind("photoStrip")!.Get<Velmar.Scroll.ScrollView>()!;
        game.Step();
        // A full cycle is the wait plus the slide itself; stepping by less could catch the strip
        // between two photos.
        var interval = presenter.IntervalTime + presenter.DurationTime;

        game.StepSeconds(interval);
        var advanced = Maths.RoundToInt(strip.CurrentPosition);
        // From photo 2, the last, the next advance wraps to 0. A strip that counted on from its
        // own last stop, 1, would land on 2 instead, so the expected 0 tells the two apart.
        strip.JumpTo(2);
        game.StepSeconds(interval);

        Assert.Equal((1, 0), (advanced, Maths.RoundToInt(strip.CurrentPosition)));
    }

    [Fact]
    public void A_reward_row_names_its_content_as_it_is_while_the_icon_counts_it()
    {
        var dialog = new StoryRewardDialogModel([new(1010101, 1, 2, 102, 100)], isGetReward: false, partData: null);
        var row = new StoryRewardScrollItemIconPresenter();
        game.Show(((RectNode)row.Node).Fill());

        row.UpdateContent(dialog.Rows[0]);

        // The expected text is the model's own name, so a label that added the quantity would
        // fail.
        Assert.Equal(dialog.Rows[0].ContentName, row.Node.DeepFind("contentName")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// Only a decision is kept: the first opening offers medium, a choice that is cancelled leaves what was saved, and
    /// the sizes, when given, follow the chosen quality under their own title.
    /// </summary>
    [Fact]
    public void The_movie_quality_is_saved_only_when_decided()
    {
        // Three models stand for three openings in turn. Without sizes the size line is empty;
        // with them, type n shows entry n - 1, so 2 gives 20MB and 1 gives 10MB.
        var first = new StoryMovieQualitySettingDialogModel();
        game.Run(StoryMovieQualitySettingDialogPresenter.CreateInstant(first));
        Assert.Equal(
            (2, 2, "Movie quality", ""),
            (first.CurrentType, first.SelectType, first.DialogTitle, first.DlSize.CurrentValue)
        );
        first.OnDecide();
        game.StepSeconds(1);

        var cancelled = new StoryMovieQualitySettingDialogModel(["10MB", "20MB", "30MB"]);
        game.Run(StoryMovieQualitySettingDialogPresenter.CreateInstant(cancelled));
        Assert.Equal(
            ("Download quality", "Download size: 20MB"),
            (cancelled.DialogTitle, cancelled.DlSize.CurrentValue)
        );
        cancelled.ToggleValueChanged(3);
        cancelled.Close();
        game.StepSeconds(1);

        // This model is never shown, so its CurrentType comes from the saved choice: the decided
        // 2, not the cancelled 3. Toggling to 1 moves the size line but leaves CurrentType alone.
        var next = new StoryMovieQualitySettingDialogModel(["10MB", "20MB", "30MB"]);
        next.ToggleValueChanged(1);
        Assert.Equal((2, "Download size: 10MB"), (next.CurrentType, next.DlSize.CurrentValue));
    }

    [Fact]
    public void A_lost_battle_s_question_closed_from_behind_answers_neither_way()
    {
        var dialog = new StoryBattleLoseConfirmDialogModel();
        // One counter serves both answers, so 0 rules out either of them.
        var answers = 0;
        dialog.OnExecute.Subscribe(_ => answers++);
        dialog.OnCancel.Subscribe(_ => answers++);
        game.Run(StoryBattleLoseConfirmDialogPresenter.CreateInstant(dialog));

        dialog.Close();
        game.StepSeconds(1);

        Assert.Equal(0, answers);
    }
}
