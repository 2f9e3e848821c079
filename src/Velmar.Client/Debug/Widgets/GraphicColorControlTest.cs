namespace Velmar.Test;

/// <summary>Greys out everything under a colour controller, and adds pictures that it then takes in.</summary>
public sealed class GraphicColorControlTest : RectComponent
{
    readonly Button activeButton;
    readonly Button inactiveButton;
    readonly Button addObject;
    readonly RectNode imageRoot;
    readonly RectNode atlasRoot;
    readonly GraphicColorController controller;
    readonly Label status;

    public GraphicColorControlTest() =>
        Build(
            TesterFrame.Screen(
                "Colour control",
                "Grey out the panel; pictures added later are greyed too",
                Column(
                        Card(
                                Line("Pictures", TextLook.Caption),
                                Row(AtlasSprite("icon_coin").Square(64)).Gap(8).As(out imageRoot),
                                Line("Atlas pictures", TextLook.Caption),
                                Row(AtlasSprite("icon_stone").Square(64)).Gap(8).As(out atlasRoot)
                            )
                            .With(controller = new GraphicColorController())
                            .Size(width: 640),
                        Row(
                                SmallButton(out activeButton, "Normal"),
                                SmallButton(out inactiveButton, "Greyed"),
                                SmallButton(out addObject, "Add pictures")
                            )
                            .Gap(16),
                        TesterFrame.Status(out status)
                    )
                    .Gap(24)
            )
        );

    protected override void OnStart()
    {
        activeButton.Clicked.Subscribe(_ => Active()).AddTo(this);
        inactiveButton.Clicked.Subscribe(_ => Inactive()).AddTo(this);
        addObject.Clicked.Subscribe(_ => AddObjecct()).AddTo(this);
        Report();
    }

    public void Active()
    {
        controller.SetControl(true);
        isGreyed = false;
        Report();
    }

    public void Inactive()
    {
        controller.SetControl(false);
        isGreyed = true;
        Report();
    }

    bool isGreyed;

    void Report() =>
        status.Text =
            $"{(isGreyed ? "Greyed" : "In its own colours")} · {imageRoot.Children.Count + atlasRoot.Children.Count} pictures";

    /// <summary>A plain picture and an atlas picture, each a copy of a template made here.</summary>
    public void AddObjecct()
    {
        Func<RectNode> image = () => Of(new Image { Sprite = Atlases.Sprite("icon_coin") }).Square(64);
        Func<RectNode> atlas = () => AtlasSprite("icon_stone").Square(64);
        imageRoot.AddChild(image());
        atlasRoot.AddChild(atlas());
        controller.SetAgain();
        Report();
    }
}
