/*
 * Tests tutorial lessons that also grow an Arv. Begin adds one Arv of the id Grown, a test sends
 * SubtutorialCompleteRequest with a lesson number and that Arv's unique id, and Read collects the
 * figures that growth could change. Rows supplies the levels, steps and growth rows on which the
 * expected numbers depend, so a change there has to be carried into the assertions.
 */
using Velmar.Apis.Subtutorial.Complete;
using Velmar.Database.ARV;
using Velmar.Database.Event;
using Velmar.Database.Item;
using Velmar.Database.Subtutorial;

namespace Velmar.LocalServer.Tests;

public sealed class GrowthLessonTests
{
    const int Grown = 50;
    const int Fuel = 101;
    const int EnhanceLesson = 100_000_000;
    const int OverLimitLesson = 110_000_000;
    /// <summary>
    /// Serves both as the id of the event row and as the amount added to a lesson number, giving
    /// 100,000,007 for the first lesson.
    /// </summary>
    const int Event = 7;

    [Fact]
    public void A_lesson_grows_the_arv_it_names_as_its_row_says_once_and_a_resend_changes_nothing()
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var (arv, coins) = Begin(client);

        // The token is kept before the first send and put back after it, so the second send
        // carries the same token and counts as a resend. Had it grown the Arv again, the total
        // would be 60 instead of 30.
        var token = client.RetryToken;
        client.Send(new SubtutorialCompleteRequest(EnhanceLesson, arv));
        client.RetryToken = token;
        client.Send(new SubtutorialCompleteRequest(EnhanceLesson, arv));
        client.Send(new SubtutorialCompleteRequest(OverLimitLesson, arv));
        rig.Restart();

        // Three items of 10 each, and one step, which raises both passive skills; nothing is paid.
        Assert.Equal((30, 4, 1, 2, 2, coins, 0), client.Inspect(player => Read(player, arv)));
        // This request follows the restart and does not reuse the kept token, so it is a new
        // attempt at a finished lesson and is refused, where the resend was answered normally.
        Assert.Equal(ErrorCode.TutorialOutOfStep, client.Refused(new SubtutorialCompleteRequest(EnhanceLesson, arv)));
        Assert.Equal((30, 4, 1, 2, 2, coins, 0), client.Inspect(player => Read(player, arv)));
    }

    [Fact]
    public void A_lesson_named_with_an_event_after_its_growth_was_made_marks_its_pages_and_grows_nothing()
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var (arv, coins) = Begin(client);

        client.Send(new SubtutorialCompleteRequest(EnhanceLesson, arv));
        var grown = client.Inspect(player => Read(player, arv));
        // The number differs from the finished lesson only by the event, so it is accepted and
        // marked on its own, while the figures must stay equal to those read just before.
        client.Send(new SubtutorialCompleteRequest(EnhanceLesson + Event, arv));

        Assert.Equal((30, 4, coins), (grown.Item1, grown.Item2, grown.Item6));
        Assert.Equal(grown, client.Inspect(player => Read(player, arv)));
        Assert.Contains(EnhanceLesson + Event, client.LogIn().UserTutorial!.SubtutorialCompleteData!);
    }

    [Theory]
    [InlineData(EnhanceLesson, 190, 0, (int)ErrorCode.ArvMaxLevel)]
    [InlineData(OverLimitLesson, 0, 2, (int)ErrorCode.ArvMaxOverLimit)]
    public void A_lesson_that_cannot_make_its_whole_growth_is_refused_and_stays_open(
        int lesson,
        int exp,
        int overlimit,
        int refusal
    )
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var (arv, _) = Begin(client);
        client.Arrange(player =>
        {
            // Each case starts at its own end: 190 exp is where level 20 begins, the cap of step
            // 0, and step 2 lies beyond the last overlimit row, which is step 1. Level is set
            // along with the exp so that the two agree.
            var owned = player.Arvs.Require(arv);
            (owned.ExpTotal, owned.Level, owned.OverlimitLevel) = (exp, exp == 0 ? 1 : 20, overlimit);
        });

        Assert.Equal((ErrorCode)refusal, client.Refused(new SubtutorialCompleteRequest(lesson, arv)));
        // The list may be null when no lesson has been completed, so an empty one stands in and
        // the check still holds.
        Assert.DoesNotContain(lesson, client.LogIn().UserTutorial!.SubtutorialCompleteData ?? []);
    }

    [Fact]
    public void A_lesson_without_an_arv_only_marks_its_pages()
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var (arv, _) = Begin(client);

        // An Arv id of 0 means that no Arv is named: the lesson is completed and the owned Arv
        // keeps its 0 exp.
        client.Send(new SubtutorialCompleteRequest(EnhanceLesson, 0));

        Assert.Equal(0, client.Inspect(player => player.Arvs.Require(arv).ExpTotal));
        Assert.Contains(EnhanceLesson, client.LogIn().UserTutorial!.SubtutorialCompleteData!);
    }

    /// <summary>
    /// Callers compare the tuple by position: exp, level, overlimit step, the two passive levels,
    /// coins and held Fuel. Coins and Fuel are included to show that a lesson takes nothing and
    /// leaves no spare items behind.
    /// </summary>
    static (int, int, int, int, int, long, int) Read(Player player, long arv)
    {
        var owned = player.Arvs.Require(arv);
        return (
            owned.ExpTotal,
            owned.Level,
            owned.OverlimitLevel,
            owned.PassiveSkillLevel_1,
            owned.PassiveSkillLevel_2,
            player.Held(ContentCategory.GameCoin),
            player.Held(ContentCategory.Item, Fuel)
        );
    }

    static (long Arv, long Coins) Begin(TestClient client)
    {
        client.Arrange(player => NewUnits.AddArv(player, Grown));
        return client.Inspect(player =>
            (player.Arvs.First(arv => arv.ArvId == Grown).ArvUniqueId, player.Held(ContentCategory.GameCoin))
        );
    }

    /// <summary>
    /// A level row holds the exp at which that level ends, so 30 exp reaches level 4. The growth
    /// rows 10 and 11 are the lesson numbers divided by ten million: the first gives three Fuel of
    /// 10 exp each, the second one overlimit step. That step's row asks for 100 coins, which makes
    /// the unchanged coin balance a real check.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            .. SmallWorld.Rows(),
            new ArvParamMaster { ArvId = Grown, Rarity = 2 },
            .. Enumerable.Range(1, 20).Select(level => new ArvLevelMaster(level, 10 * level)),
            new ArvOverlimitMaster(2, 0, 20, 0, 1, 1, 0),
            new ArvOverlimitMaster(2, 1, 21, 100, 2, 2, 0),
            new ItemParamMaster
            {
                ItemId = Fuel,
                ItemCategory = 1,
                ItemEffectId = Fuel,
                ItemLimitPossessions = 99,
            },
            new ItemEffectMaster(Fuel, 10),
            new SubtutorialGrowthMaster(10, Fuel, 3, 0),
            new SubtutorialGrowthMaster(11, 0, 0, 1),
            new EventMaster(
                Event,
                1,
                "EventName_1",
                "2030-01-01 00:00:00",
                "2031-01-01 00:00:00",
                "2031-01-01 00:00:00"
            ),
        ];
}
