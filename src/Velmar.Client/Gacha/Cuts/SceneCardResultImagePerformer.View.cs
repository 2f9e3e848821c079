using static Velmar.Engine.Condition;

namespace Velmar.Pulvo;

public sealed partial class SceneCardResultImagePerformer
{
    readonly Common.AnimatorController animatorController;
    readonly RawImage sceneImage = new();
    readonly Label nameText;

    /// <summary>The stars of each rarity, lowest first; one is shown.</summary>
    readonly IReadOnlyList<RectNode?> rarityObjects = CutPlate.RarityRows();

    readonly AtlasImage rankFrameImage;
    readonly RectNode newImageObject;
    readonly ButtonComponent nextButton;
    readonly Subject<Unit> OnCompleteAnimationSubject = new();

    /// <summary>The frame of each rarity, from the lowest.</summary>
    readonly IReadOnlyList<string> rankFrameNames = [.. RankFrameNames];

    readonly CutPlate plate;

    public SceneCardResultImagePerformer()
    {
        plate = new CutPlate([.. rarityObjects.OfType<RectNode>()]);
        (nameText, newImageObject) = (plate.NameText, plate.NewImage);
        Build(
            Pane(
                    Surface.Backdrop,
                    // The specks of light that stand behind every other cut-in of a draw.
                    Motes(Theme.Amber, new(1334, 750)),
                    Box(AtlasSprite(out rankFrameImage, fit: ImageFit.Sliced).Fill(), Of(sceneImage).Fill(Theme.Unit))
                        // Sized to end above the name plate and its stars, which stand at the foot of the screen;
                        // a taller screen draws it larger, whole, down towards them, rather than leave a band bare
                        // between the art and its name.
                        .At(Anchor.Top, y: -Theme.Margin)
                        .TallerOnTallScreens(ArtHeight, ArtGrowth)
                        .WiderOnTallScreens(ArtWidth, ArtGrowth * ArtWidth / ArtHeight)
                        .As(out var picture),
                    plate.Node.NamedAfter(nameof(plate)).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
                    PositiveButton(out nextButton, TextOf<PulvoText>("NextCard"))
                        .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                )
                .Fill()
        );
        var play = plate.Arrive(new AnimationClip("Play").FadeIn(Node).Pop(picture, 0.1f), 0.4f, markAt: 1.2f);
        var end = play.Still("End", play.Length)
            .FadeOut(Node, 0)
            .Raise(Theme.ArriveSeconds, nameof(animatorController.OnAnimationEvent), "OnComplete");
        Animate(
            play.Before("Stay").When(Trigger("Reset")),
            new AnimatorState(play).When(Trigger("Play")),
            new AnimatorState(end).When(Trigger("End"))
        );
        animatorController = Node.Add(new Common.AnimatorController(Anim));
    }

    const float ArtWidth = 848,
        ArtHeight = 482;

    /// <summary>The share of a taller screen's extra height that the art takes, which keeps it within the margins.</summary>
    const float ArtGrowth = 0.85f;
}
