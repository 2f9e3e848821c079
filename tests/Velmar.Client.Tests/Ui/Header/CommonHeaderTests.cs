/*
 * Runs the common header against a stub asset manager and checks what it makes of the current
 * screen. The constructor initializes the shared model, then the presenter with that model, and
 * runs it for one step. The tests then hand the model a Declared screen and read its reactive
 * values, or let game time pass and read the scroll of the title. The stamina popup is tested
 * through its own model, on the same game clock.
 */
using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Ui.Header;

/// <summary>The common header follows what the current screen's model declares.</summary>
public sealed class CommonHeaderTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    /// <summary>
    /// This is one shared instance, not one for each test, so a test should declare its own screen
    /// before it reads a value.
    /// </summary>
    readonly CommonHeaderModel model = CommonHeaderModel.Instance;
    readonly CommonHeaderPresenter header;

    public CommonHeaderTests()
    {
        game.Spawn(new TutorialManager());
        model.Initialize(new StubAssetManager());
        header = game.Spawn(new CommonHeaderPresenter());
        header.Initialize(model);
        header.Run();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>"-" stands for an empty name.</summary>
    [Theory]
    [InlineData(true, "-", "-", true, "", false)]
    [InlineData(true, "Shop", "Home", true, "Shop", true)]
    [InlineData(false, "Shop", "-", true, "Shop", true)]
    [InlineData(true, "Shop", "-", false, "Shop", false)]
    public void The_user_values_need_their_area_and_the_title_frame_needs_a_title(
        bool userParams,
        string name,
        string key,
        bool titleRoot,
        string title,
        bool frame
    )
    {
        model.UpdateCurrentSceneModel(
            new Declared
            {
                UserParams = userParams,
                Name = name.Replace("-", ""),
                Key = key.Replace("-", ""),
                TitleRoot = titleRoot,
            }
        );

        // The frame needs both a title and the screen's consent: an empty name hides it in the
        // first row and TitleRoot in the last, where the title itself is still kept. The one flag
        // for user values drives all three areas alike.
        Assert.Equal(
            (title, frame, userParams, userParams, userParams),
            (
                model.HeaderTitle.CurrentValue,
                model.IsHeaderTitleRoot.CurrentValue,
                model.IsViewCoinRoot.CurrentValue,
                model.IsViewStoreItemRoot.CurrentValue,
                model.IsViewRankAndBattlePointRoot.CurrentValue
            )
        );
        // Declared says nothing about help, so the base model's answer stands.
        Assert.False(model.IsViewHelp.CurrentValue);
    }

    [Fact]
    public void A_long_title_rests_scrolls_a_half_second_a_letter_over_eleven_rests_and_starts_again()
    {
        var scroll = header.Node.FindAllInChildren<ScrollArea>(includeInactive: true).First();
        model.UpdateCurrentSceneModel(new Declared { Name = new string('W', 15) });
        game.Step();
        // Fifteen letters must overflow the area, or Share would divide by zero.
        Assert.True(scroll.MaxOffset > 0);

        // The waits add up, so the shares are read at 1.9, 2.9, 4.1, 6.9 and 7.1 seconds. Four
        // letters over eleven make a scroll of two seconds, from about the second to the fourth;
        // the title then rests at its end until about the seventh and jumps back.
        float[] shares = [.. new[] { 1.9f, 1, 1.2f, 2.8f, 0.2f }.Select(Share)];
        Assert.Equal([0, 0.5f, 1, 1, 0], shares, (a, b) => MathF.Abs(a - b) < 0.05f);

        model.SetHeaderTitle(new string('W', 11));
        game.StepSeconds(4);
        // Four seconds would have brought the longer title to its end, but eleven letters do not
        // scroll.
        Assert.Equal(0, scroll.Offset);

        float Share(float seconds)
        {
            game.StepSeconds(seconds);
            return scroll.Offset / scroll.MaxOffset;
        }
    }

    /// <summary>
    /// The stamina popup goes by itself three seconds after it showed, a second tap meanwhile not lengthening them, and
    /// its release ends its shown state too.
    /// </summary>
    [Fact]
    public void The_stamina_popup_goes_three_seconds_after_it_showed_and_its_release_ends_it()
    {
        var popup = new StaminaDetailPopupModel(new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond));
        var ended = false;
        // The second callback runs when the property completes, not when its value changes, so it
        // tells the release from a mere hiding.
        popup.IsView.Subscribe(_ => { }, _ => ended = true);

        popup.Show();
        game.StepSeconds(2);
        popup.Show();
        // By now 3.1 seconds have passed since the first Show. Had the second one restarted the
        // time, the popup would stay until the fifth second.
        game.StepSeconds(1.1f);
        Assert.False(popup.IsView.CurrentValue);

        popup.Dispose();
        Assert.True(ended);
    }

    /// <summary>
    /// A screen whose declarations a test can set one by one; the defaults leave both areas on and
    /// the names empty.
    /// </summary>
    sealed class Declared : SceneModelBase
    {
        public bool UserParams { get; init; } = true;
        public string Name { get; init; } = "";
        public string Key { get; init; } = "";
        public bool TitleRoot { get; init; } = true;

        public override bool IsViewUserParams => UserParams;
        public override string SceneName => Name;
        public override string SceneNameKey => Key;
        public override bool IsHeaderTitleRoot => TitleRoot;
    }
}
