/*
 * Tries a colour controller on a card that holds two rows of pictures. The controller is attached
 * to the card, and both rows lie under it, while the buttons stand in a row outside. Two buttons
 * switch the controller between its states, and the third grows the rows and makes the controller
 * look again.
 */
namespace Velmar.Test;

/// <summary>Darkens everything under a colour controller, and adds pictures that it then takes in.</summary>
public sealed class GraphicColorControlTest : RectComponent
{
    readonly Button activeButton;
    readonly Button inactiveButton;
    readonly Button addObject;
    /// <summary>
    /// Lies under the controller's card, as atlasRoot does; a picture added elsewhere would not be
    /// among its descendants.
    /// </summary>
    readonly RectNode imageRoot;
    readonly RectNode atlasRoot;
    readonly GraphicColorController controller;

    public GraphicColorControlTest() =>
        Build(
            TesterFrame.Screen(
                "Colour control",
                "Darken a panel as a spent reward is, pictures added later included",
                Column(
                        Row(
                                Card(
                                        Heading("Under the controller"),
                                        Line("Pictures", TextLook.Caption),
                                        Row(Coin()).Gap(8).As(out imageRoot),
                                        Line("Atlas pictures", TextLook.Caption),
                                        Row(Stone()).Gap(8).As(out atlasRoot)
                                    )
                                    .With(controller = new GraphicColorController())
                                    .Grow()
                            )
                            .Gap(16)
                            // As wide as the summary line above, so that the card shares both edges with the text
                            // and the keys under it.
                            .Size(width: 644),
                        Row(
                                SmallButton(out activeButton, "Normal"),
                                SmallButton(out inactiveButton, "Darkened"),
                                SmallButton(out addObject, "Add pictures")
                            )
                            .Gap(16)
                    )
                    .Gap(24)
            )
        );

    /// <summary>
    /// Builds a node on each call, so the caller can place it without taking it from another
    /// parent.
    /// </summary>
    static RectNode Coin() => AtlasSprite("icon_coin").Square(64);

    static RectNode Stone() => AtlasSprite("icon_stone").Square(64);

    protected override void OnStart()
    {
        activeButton.Clicked.Subscribe(_ => Active()).AddTo(this);
        inactiveButton.Clicked.Subscribe(_ => Inactive()).AddTo(this);
        addObject.Clicked.Subscribe(_ => AddObjecct()).AddTo(this);
    }

    /// <summary>
    /// True is the normal look and false the darkened one, as the captions of the two buttons have
    /// it.
    /// </summary>
    public void Active() => controller.SetControl(true);

    public void Inactive() => controller.SetControl(false);

    /// <summary>A plain picture and an atlas picture, each a copy of a template made here.</summary>
    public void AddObjecct()
    {
        // Sets the sprite on an Image directly, whereas the other picture goes through
        // AtlasSprite, so one press covers both ways of making one.
        Func<RectNode> image = () => Of(new Image { Sprite = Atlases.Sprite("icon_coin") }).Square(64);
        Func<RectNode> atlas = Stone;
        imageRoot.AddChild(image());
        atlasRoot.AddChild(atlas());
        // Comes after both additions, so that a single call takes in the two new pictures.
        controller.SetAgain();
    }
}
