/*
 * Tests the presentations shown when an Arv, a pilot or a scene card is obtained, along with the
 * parts they use: the pilot's cut-in, the framed card picture and the opening with its flying
 * balls. The base class supplies the running game and the assets. A presentation's pictures are
 * loaded through those assets first, then its performer is shown, initialized and played while the
 * test moves game time on. What counts is mostly the end: when it comes, whether it is signalled,
 * and what is left on screen.
 */
using Velmar.Database;
using Velmar.Database.Texts.ARV;
using Velmar.Pulvo;
using Velmar.Records;
using Velmar.Units;

namespace Velmar.Client.Tests.Units;

/// <summary>The presentations, on the real pack.</summary>
public sealed class ObtainedTests : PackServingTests
{
    /// <summary>A card's presentation loads its picture and the gray background of its cut-in.</summary>
    [Fact]
    public void A_card_is_prepared_with_its_picture_and_the_gray_cut_in_background()
    {
        var card = new ReceiveScenecardPerformData(50101, evaluation: 3, isNew: true);

        card.Prepare(assets);
        // Prepare gives back nothing to wait on, so the loading is waited for through the assets
        // before the sprites are read.
        game.Run(assets.Wait());

        Assert.NotNull(card.CardSprite);
        Assert.NotNull(card.BgSprite);
    }

    /// <summary>An Arv's names are read from their tables as they stand: a name without its row is no name to present.</summary>
    [Fact]
    public void An_arv_whose_name_has_no_row_is_not_presented_under_its_key()
    {
        var nameKey = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(10102).NameKey;
        var presented = new ReceiveArvPerformData(10102, isNew: true);
        Assert.Equal(DatabaseManager.Instance.ArvNameTextMasterTable.FindByKey(nameKey).Value, presented.Name);

        // Loads the master data again from the pack's own file without one row. The filter keeps
        // every row that is not an Arv name, and every Arv name with another key, so only the name
        // of Arv 10102 goes missing.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(
                new MemoryDatabase(File.ReadAllBytes(TestContent.Pack.MasterFile))
                    .Tables.SelectMany(table => table.Rows)
                    .Where(row => row is not ArvNameTextMaster { Key: var key } || key != nameKey)
            ),
            RecordCodec.Resolver
        );

        // The name is looked up while the data is constructed, so making it is enough to throw;
        // nothing has to be played.
        Assert.Throws<KeyNotFoundException>(() => new ReceiveArvPerformData(10102, isNew: true));
    }

    [Theory]
    [InlineData("arv")]
    [InlineData("pilot")]
    [InlineData("card")]
    public void A_presentation_closes_by_itself_and_sooner_when_tapped(string kind)
    {
        var (arv, pilot, card) = (
            new ReceiveArvPerformer(),
            new ReceivePilotPerformer(),
            new ReceiveScenecardPerformer()
        );
        // All three are shown though each case plays one, so the checks at the end also cover the
        // idle ones.
        game.Show(arv.Node, pilot.Node, card.Node);
        arv.Initialize();
        pilot.Initialize();
        card.Initialize();
        card.Prepare(assets);
        var machine = new ReceiveArvPerformData(10102, isNew: true);
        machine.Prepare(assets);
        game.Run(pilot.Prepare(assets));

        // Both plays use the same performers, untapped first, so a performer must also be able to
        // play again after it has closed.
        var (left, hurried) = (SecondsOf(taps: false), SecondsOf(taps: true));
        // Taps must save more than 4 seconds, so a small difference in timing cannot pass for
        // hurrying.
        Assert.True(hurried < left - 4, $"{hurried} s with taps, {left} s without");
        // A closed presentation must leave nothing that would catch a touch in the middle of the
        // screen, and no text.
        Assert.Null(Canvas.HitTest(Screen.Size / 2));
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Get<TextGraphic>() is not null);

        double SecondsOf(bool taps)
        {
            var start = Time.Now;
            var play = kind switch
            {
                "arv" => arv.Play(assets, machine),
                "pilot" => pilot.PerformPilot(new(CharacterId.FromFullID(1001001), isNew: true)),
                _ => card.PerformScenecard(new(50101, evaluation: 3, isNew: true)),
            };
            // Taps again and again, since one tap need not end the whole presentation. The 30
            // seconds of game time stop the loop if the play never completes.
            while (taps && !play.IsCompleted && Time.Now < start + 30)
                game.Touch(Screen.Size / 2);
            game.Run(play, limitSeconds: 30);
            return Time.Now - start;
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_pilots_cut_in_signals_its_end_unless_it_was_hidden(bool hides, int expected)
    {
        var (model, presenter, ends) = (new PilotIndividualCutModel(), new PilotIndividualCutPresenter(), 0);
        game.Show(presenter.Node);
        model.Prepare(assets);
        presenter.Initialize(model);
        presenter.Run();
        // Subscribed before the animation starts, so that no end can be missed.
        model.WaitAnimationEndAsync.Subscribe(_ => ends++);
        game.Run(model.StartAnimation(1002001, isNew: true));
        game.StepSeconds(1);
        // Hidden a second after the start has returned. The 15 seconds that follow are long enough
        // for an unhidden cut-in to end, so a late signal would be counted.
        if (hides)
            model.Hide();
        game.StepSeconds(15);
        Assert.Equal(expected, ends);
    }

    /// <summary>
    /// Rarity 3 takes frame 3, while 0 is raised to frame 1 and 9 is brought down to frame 4.
    /// </summary>
    [Theory]
    [InlineData(0, "eff_frame_01")]
    [InlineData(3, "eff_frame_03")]
    [InlineData(9, "eff_frame_04")]
    public void A_card_picture_is_framed_by_its_rarity_within_the_frames_there_are(int rarity, string frame)
    {
        var image = new SceneCardResultImagePerformer();
        game.Show(image.Node);
        image.Initialize();
        image.SetData(new(null, "House Call", rarity));
        game.Step();
        Assert.Contains(image.Node.FindAllInChildren<AtlasImage>(), view => view.Sprite?.Name == frame);
    }

    [Fact]
    public void An_opening_flies_a_ball_for_each_colour_that_has_one_and_clears_them_on_reset()
    {
        var opening = new SceneCardIntroMoviePerformer();
        game.Show(opening.Node);
        opening.Initialize();
        opening.SetData(
            new()
            {
                FlyingBallColors =
                [
                    SceneCardPulvoRankType.Low,
                    SceneCardPulvoRankType.None,
                    SceneCardPulvoRankType.High,
                    SceneCardPulvoRankType.Medium,
                    SceneCardPulvoRankType.Low,
                ],
            }
        );
        // Five colours less the one None leaves four. Low is given twice and counts twice, so
        // balls go by entry and not by distinct colour.
        Assert.Equal(4, Balls());
        opening.Reset();
        game.Step();
        Assert.Equal(0, Balls());

        // Inactive balls are counted too, so Reset has to remove them; hiding them would not bring
        // the count to 0.
        int Balls() => opening.Node.FindAllInChildren<EffectBallAnimation>(includeInactive: true).Count;
    }
}
