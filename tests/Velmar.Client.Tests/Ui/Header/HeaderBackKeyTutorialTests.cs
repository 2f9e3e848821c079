/*
 * Runs the tutorial command for the back button over a home screen built from probe types. The
 * constructor serves a view asset for the home path, connects, starts the tutorial and the header,
 * and loads the scene. The button's click and the probe model's Back both write to one static
 * list, from which the test reads what the press set off.
 */
using System.Text;
using Stowmere;
using Velmar.Client.Tests.App;
using Velmar.Defines;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Ui.Header;

/// <summary>The tutorial's step that teaches the header's back button.</summary>
public sealed class HeaderBackKeyTutorialTests : AppTest
{
    /// <summary>
    /// The served asset holds this name and ProbeViews registers its builder under it, so the two
    /// must agree.
    /// </summary>
    const string ProbeView = "HeaderProbes/Home";

    /// <summary>What the button and the screen it goes back from did.</summary>
    static readonly List<string> presses = [];

    readonly TutorialManager tutorial;
    readonly CommonHeaderPresenter header;

    public HeaderBackKeyTutorialTests()
    {
        // The list is static so that the probe model can reach it, and therefore outlives a test.
        presses.Clear();
        // Nothing here names ProbeViews; it is reached through the types of this assembly.
        GameTypes.Include(GetType().Assembly);
        // Single fails unless exactly one scene path ends in "/Home".
        var path = TransitionManager.GetScenePaths().Single(path => path.EndsWith("/Home", StringComparison.Ordinal));
        Server.Add(path, AssetBundle.Pack(new StoredAsset(path, AssetKinds.View, Encoding.UTF8.GetBytes(ProbeView))));
        Connect();
        tutorial = game.Spawn(new TutorialManager());
        var model = CommonHeaderModel.Instance;
        model.Initialize(new StubAssetManager());
        header = game.Spawn(new CommonHeaderPresenter());
        header.Initialize(model);
        header.Run();
        game.Run(TransitionInstructor.Instance.LoadScene(SceneDefine.Home));
        BackButton.Get<ButtonComponent>()!.OnClick.Subscribe(_ => presses.Add("back"));
        game.Step();
    }

    /// <summary>The first button of the strip.</summary>
    RectNode BackButton => (RectNode)header.Node.FindAllInChildren<ButtonComponent>().First().Node;

    RectNode[] LitHoles() => [.. tutorial.Node.FindAllInChildren<UnMask>().Select(hole => (RectNode)hole.Node)];

    [Fact]
    public void It_lights_the_back_button_a_little_wider_and_ends_with_the_press_that_goes_back()
    {
        var step = tutorial.ExecuteCommand(TutorialCommandKey.HeaderBackKey);
        game.Step();
        var hole = Assert.Single(LitHoles()).ScreenRect;
        var button = BackButton.ScreenRect;
        // The 5 is the whole surplus across the width, not one for each side.
        Assert.Equal(button.Width + 5, hole.Width, 0.5f);
        Assert.Equal(button.Height + 5, hole.Height, 0.5f);

        // A touch at this point leaves the step waiting; the tap on the button ends it.
        game.Touch(new Vector2(667, 375));
        Assert.False(step.IsCompleted);
        game.Tap(BackButton);
        game.Run(step);

        Assert.Empty(LitHoles());
        // The entries are sorted first, so the test demands each exactly once but not which came
        // first.
        Assert.Equal(["back", "screen back"], presses.Order());
    }

    sealed class ProbeModel : SceneModelBase
    {
        public override Task Back()
        {
            presses.Add("screen back");
            return Task.CompletedTask;
        }
    }

    sealed class ProbeScreen : SceneBase
    {
        public override ISceneModelBase SceneModel { get; } = new ProbeModel();
    }

    sealed class ProbeViews : IViewSet
    {
        public IEnumerable<ViewBuilder> Views => [ViewBuilder.Scene(ProbeView, () => new ProbeScreen())];
    }
}
