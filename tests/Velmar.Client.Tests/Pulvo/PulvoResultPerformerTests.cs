using Velmar.Contents;
using Velmar.Pulvo;
using Velmar.Units;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The colours of the pilots' and cards' opening, over the sample world's gacha 102.</summary>
public sealed class PulvoResultPerformerTests : IDisposable
{
    const int Renzo = 1008001;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>Answers each draw with the next of the given numbers.</summary>
    sealed class Rolls(params int[] rolls) : Random
    {
        int next;

        public override int Next(int minValue, int maxValue) => rolls[next++ % rolls.Length];
    }

    static SceneCardIntroMoviePerformerData Opening(int[] pilots, Random random)
    {
        var performer = new PulvoResultPerformer();
        var results = new PulvoResultRepository();
        performer.Initialize(results);
        var icons = new ContentModelFactory(Velmar.Contents.UnitDetailType.InitialStatus, ReferenceType.Master);
        performer.Prepare([
            .. pilots.Select(id =>
                (UnitIconModelBase)icons.Create(Game.ContentFactory.GetContent(ContentCategory.Pilot, id, 1)).IconModel
            ),
        ]);
        var data = PulvoDraws.OfOneKind(ContentCategory.Pilot, pilots, isNew: true);
        return performer.IntroData(data, random);
    }

    [Fact]
    public void A_draw_below_the_top_rarity_flies_low_and_draws_no_number_for_it()
    {
        var opening = Opening([1002001, 1005001], new Rolls(99));

        Assert.Equal(
            (SceneCardPulvoRankType.Low, SceneCardPulvoRankType.Low, false),
            (opening.CardFlyingEffectRank, opening.CardEvolutionEffectRank, opening.Evolves)
        );
        Assert.Equal([SceneCardPulvoRankType.Medium, SceneCardPulvoRankType.Low], opening.FlyingBallColors);
    }

    [Theory]
    // A featured top pilot rises late above 50, another above 30.
    [InlineData(Renzo, 50, false)]
    [InlineData(Renzo, 51, true)]
    [InlineData(1001001, 30, false)]
    [InlineData(1001001, 31, true)]
    public void A_top_draw_may_fly_in_one_rank_lower_and_rise(int pilot, int roll, bool rises)
    {
        var opening = Opening([pilot], new Rolls(roll, 4));

        Assert.Equal(SceneCardPulvoRankType.Medium, opening.CardEvolutionEffectRank);
        Assert.Equal(rises, opening.Evolves);
        Assert.Equal([SceneCardPulvoRankType.High], opening.FlyingBallColors);
    }

    [Theory]
    [InlineData(142, 925, 225, "DATA No. 142.925.225")]
    [InlineData(142.5f, 925, 225, "DATA No. 142.925.225")]
    [InlineData(143.5f, 5, 1000, "DATA No. 144.5.1000")]
    public void The_analysis_counts_its_data_number_in_three_rounded_parts(float x, float y, float z, string shown)
    {
        Assert.Equal(shown, ArvIndividualCutIntroductionPerformer.GetDataNumberString(new(x, y, z)));
    }

    [Fact]
    public void A_scene_card_s_cut_in_shows_its_name_and_its_rank_icon_alone()
    {
        var cut = game.Spawn(new SceneCardIndividualCutPerformer());
        cut.Initialize();

        cut.SetData(4, 3, "Hold the Line", null, bgSprite: null, isNew: false);

        Assert.Equal(
            ["Hold the Line"],
            cut.Node.FindAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")
        );
    }

    /// <summary>An Arv's cut-in shows one attribute icon of five and one weapon icon of four, the nearest for others.</summary>
    [Theory]
    // attribute, weapon attribute, attribute icon shown, weapon icon shown
    [InlineData(1, 1, 0, 0)]
    [InlineData(5, 4, 4, 3)]
    [InlineData(7, 0, 4, 0)]
    [InlineData(6, 9, 4, 3)]
    public void An_arv_s_cut_in_shows_one_icon_of_its_attribute_and_of_its_weapon(
        int attribute,
        int weaponAttribute,
        int attributeShown,
        int weaponShown
    )
    {
        var cut = game.Spawn(new ArvIndividualCutPerformer());
        cut.Initialize(ArvIndividualCutPerformer.PerformerType.ForeGround);

        cut.SetData(3, attribute, weaponAttribute, "Mule", "Long Hauler", bgSprite: null, isNew: false);

        Assert.Equal(
            [attributeShown],
            cut.attributeImages.Index().Where(icon => icon.Item.IsActive).Select(icon => icon.Index)
        );
        Assert.Equal(
            [weaponShown],
            cut.weaponAttributeImages.Index().Where(icon => icon.Item.IsActive).Select(icon => icon.Index)
        );
    }

    /// <summary>The plate's sub name is a label like the name: an Arv without one leaves it empty where it stands.</summary>
    [Theory]
    [InlineData("Long Hauler")]
    [InlineData("")]
    public void An_arv_s_cut_in_writes_its_sub_name_into_a_label_that_stays(string subName)
    {
        var cut = game.Spawn(new ArvIndividualCutPerformer());
        cut.Initialize(ArvIndividualCutPerformer.PerformerType.ForeGround);

        cut.SetData(3, 1, 1, "Mule", subName, bgSprite: null, isNew: false);

        var label = cut.Node.Subtree(includeInactive: true).Single(node => node.Name == "subNameText");
        Assert.Equal((true, subName), (label.IsActive, label.Get<TextGraphic>()!.Text));
    }

    [Fact]
    public void The_analysis_sounds_a_second_into_the_introduction_even_once_it_is_hidden()
    {
        game.Spawn(new Sounds.SoundManager());
        var introduction = game.Spawn(new ArvIndividualCutIntroductionPerformer());
        introduction.Initialize();
        introduction.Run();
        game.StepSeconds(0.5f);
        introduction.Node.IsActive = false;

        game.StepSeconds(0.7f);

        Assert.Contains(
            Sounds.SoundManager.Instance.GetSeSounds(),
            channel => channel.CueName == PulvoSe.GetSe(PulvoSeType.ArvAnalysis)
        );
    }

    [Theory]
    // rarity given, entry shown, seconds before a skip (0: none), times settled
    [InlineData(1, 0, 0f, 1)]
    [InlineData(5, 2, 0f, 1)]
    [InlineData(3, 1, 1f, 1)]
    [InlineData(4, 2, 3f, 1)]
    public void The_backdrop_shows_its_held_rarity_s_effects_and_settles_once_and_a_reset_hides_them_all(
        int rarity,
        int shown,
        float skipAfter,
        int settled
    )
    {
        var backdrop = game.Spawn(new PulvoResultBgPerformer());
        var times = 0;
        backdrop.OnCompletedAsObservable.Subscribe(_ => times++);
        backdrop.Initialize();
        backdrop.SetData(rarity, null!);
        backdrop.Run();
        game.StepSeconds(skipAfter == 0 ? 8 : skipAfter);
        if (skipAfter != 0)
            backdrop.Skip();
        game.StepSeconds(8);

        // Each entry's specks behind the picture, then each entry's before it.
        var motes = Motes(backdrop);
        Assert.Equal([shown], Shown(motes[3..]));
        Assert.Equal((true, settled), (motes[shown].IsActive, times));
        backdrop.PerformerReset();
        Assert.DoesNotContain(Motes(backdrop), node => node.IsActive);
    }

    static int[] Shown(Node[] nodes) => [.. Enumerable.Range(0, nodes.Length).Where(index => nodes[index].IsActive)];

    static Node[] Motes(PulvoResultBgPerformer backdrop) =>
        [.. backdrop.Node.Subtree().Where(node => node.Name == "Motes")];

    [Theory]
    [InlineData("!", "NoSerif", "")]
    [InlineData("Go", "PlayIn", "<color=#CC0000>G</color>o")]
    public void A_pilot_s_line_of_one_letter_counts_as_none_and_a_longer_one_opens_in_red(
        string line,
        string state,
        string shown
    )
    {
        var serif = game.Spawn(new PulvoResultCharacterSerifPerformer());
        serif.Initialize();
        game.Step();

        serif.SetData(Renzo, line);
        serif.Run();
        game.Step(3);

        Assert.Equal(
            (state, shown),
            (
                serif.Node.Get<Animator>()!.GetState().Name,
                serif.Node.FindAllInChildren<Label>(includeInactive: true).Single().Text
            )
        );
    }
}
