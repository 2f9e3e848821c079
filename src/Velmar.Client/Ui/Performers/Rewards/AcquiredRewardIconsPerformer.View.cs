namespace Performances;

public sealed partial class AcquiredRewardIconsPerformer
{
    public AcquiredRewardIconsPerformer()
    {
        scrollRect = new(Row().Gap(12).Padded(new(16, 0)).Along(Anchor.Left), Axis.Horizontal);
        Build(
            Box(
                    scrollRect.Content,
                    // A battle that brings none, as the training's do, says so: the panel under its heading stood bare.
                    Line(ResultPieces.Text("FirstClearNone"), TextLook.Caption).At(Anchor.Center).As(out none).Hidden()
                )
                .Touchable()
                .Clipped()
                .With(scrollRect)
        );
    }

    /// <summary>An icon with the room for its reward's name, in two lines, under it.</summary>
    static RectNode Named(AcquiredRewardIconContentPerformer icon, out Label name) =>
        Column(icon.Node, CellCaption(out name, TextLook.Caption, "rewardName"))
            .Gap(4)
            .Size(width: DropRewardContentPerformer.CellSize.X)
            .Aligned(Anchor.Top);
}
