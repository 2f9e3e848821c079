using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;

namespace Velmar.Scenarios;

/// <summary>The game's message windows: the default one, and one of its kind for each area that a script creates.</summary>
sealed class TextAreaPresenter : RectComponent, IScriptCommandPresenter
{
    readonly GameTextAreaItemPresenter defaultTextAreaItemPresenter = new(TextAreaType.TextOnly, hasButton: true);
    readonly RectNode textRoot;
    readonly Button screenButton;
    readonly CanvasGroup canvasGroup;

    public TextAreaPresenter() =>
        Build(
            Box(
                    Box().Fill().Touchable().With(out screenButton),
                    defaultTextAreaItemPresenter.Node.Size(1140, 176).At(Anchor.Bottom, 0, Theme.Margin),
                    Box().Fill().As(out textRoot)
                )
                .Fill()
                .With(out canvasGroup)
        );

    public Node SceneObject => Node;

    public void Initialize(TextAreaModel model)
    {
        var area = model.CreateDefaultTextAreaItem(defaultTextAreaItemPresenter.Node.Rect);
        defaultTextAreaItemPresenter.Initialize(area, isDeformable: false, defaultbutton: null);
        model.OnCreate += Create;
        // Whichever window the reader taps, the message that is being read takes the tap.
        foreach (var button in new[] { screenButton, defaultTextAreaItemPresenter.Node.FindInChildren<Button>(true) })
            button?.Clicked.Subscribe(_ => model.OnInput()).AddTo(this);
        model.IsVisible.Subscribe(visible => canvasGroup.Alpha = visible ? 1 : 0).AddTo(this);
    }

    void Create(TextAreaItemModel itemModel)
    {
        var kind = (itemModel as GameTextAreaItemModel)?.Kind ?? TextAreaType.TextOnly;
        var view = new GameTextAreaItemPresenter(kind, hasButton: false);
        textRoot.AddChild(view.Node);
        view.Initialize(itemModel, isDeformable: kind != TextAreaType.FullWindow, screenButton);
    }
}

/// <summary>A message window of one kind: text only, with the speaker's face, or over the whole screen.</summary>
sealed class GameTextAreaItemPresenter : TextAreaItemPresenter
{
    const float IconSide = 128;

    readonly TextAreaType kind;
    readonly Image faceIcon = new() { Fit = ImageFit.Contain };
    readonly Shape nextPageIcon = new(new ShapeStyle(new Contour.Path("M0 0H24L12 14Z"), Theme.Amber));

    public GameTextAreaItemPresenter(TextAreaType kind, bool hasButton)
        : base(hasButton)
    {
        this.kind = kind;
        Node.AddChild(Of(nextPageIcon).Size(22, 14).At(Anchor.BottomRight, -36, 24).Hidden());
        if (kind == TextAreaType.FaceIconWindow)
        {
            Node.AddChild(
                Box(Of(faceIcon).Fill(new(6, 6)))
                    .With(new Shape(Surface.Well))
                    .Size(IconSide, IconSide)
                    .At(Anchor.Left, 24, 0)
            );
            messageText.Node.Fill(new(IconSide + 56, 32, 40, 32));
        }
        // Over the whole screen, the speaker's name stands above the text rather than in a corner.
        if (kind == TextAreaType.FullWindow)
            nameBackground.Node.At(Anchor.Center, 0, 110);
    }

    public override void Initialize(TextAreaItemModel model, bool isDeformable, Button? defaultbutton)
    {
        base.Initialize(model, isDeformable, defaultbutton);
        if (kind == TextAreaType.FullWindow)
        {
            Node.Fill();
            messageBackground.Alpha = 0.92f;
        }
        if (model is GameTextAreaItemModel game)
            game.FaceIcon.Subscribe(icon => (faceIcon.Sprite, faceIcon.Enabled) = (icon, icon is not null)).AddTo(this);
    }

    protected override IEnumerator UpdateMessage(TextAreaItemModel model)
    {
        nextPageIcon.Node.IsActive = false;
        yield return base.UpdateMessage(model);
        nextPageIcon.Node.IsActive = true;
    }

    protected override IEnumerator? Clear(TextAreaItemModel model)
    {
        nextPageIcon.Node.IsActive = false;
        return base.Clear(model);
    }
}
