using Velmar.Sounds;

namespace Velmar.Dialogs;

/// <summary>
/// The standard opening: two lines shoot in, part sideways and then upwards and downwards, and the body unfolds between
/// them. Closing runs the frame back in.
/// </summary>
public sealed partial class DialogPerformer : DialogPerformerBase
{
    RectNode dialogRect = null!;
    CanvasGroup dialogCanvasGroup = null!;
    readonly CanvasGroup performerCanvasGroup;
    readonly Shape fade;
    readonly RectNode verticalLineParent;
    readonly RectNode horizontalLineParent;
    readonly RectNode verticalLineLeft;
    readonly RectNode verticalLineRight;
    readonly RectNode horizontalLineTop;
    readonly RectNode horizontalLineBottom;
    readonly RectNode[] blocks;

    /// <summary>The length of each of the three phases.</summary>
    const float MoveTime = 0.12f;

    readonly SoundComponent errorOpenSe = new SeComponent("SeCommon_Dialog_Error");
    readonly SoundComponent openSe = new SeComponent("SeCommon_Dialog_Open");
    readonly SoundComponent closeSe = new SeComponent("SeCommon_Dialog_Close");

    public static readonly Vector2 LineMargin = Vector2.Zero;
    public static readonly Vector2 BlockMargin = Vector2.Zero;

    static readonly Vector2[] corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    /// <summary>How far each line runs past the body's corners, so that the frame reads as crop marks.</summary>
    const float LineOverhang = 20;

    Sequence? opening;

    /// <summary>How far the frame is from the middle to the body's edges, as a share: the body's size follows its content.</summary>
    Vector2 spread;
    Vector2 placedReach;
    Vector2 placedSize;

    public override void Initialize(RectNode rectTransform)
    {
        (dialogRect, dialogCanvasGroup) = (rectTransform, rectTransform.Require<CanvasGroup>());
        dialogRect.AddChild(fade.Node).Fill();
        dialogRect.LocalScale = new(1, 0, 1);
        verticalLineParent.LocalPosition = new(0, verticalLineParent.Rect.Height, 0);
        horizontalLineParent.LocalPosition = new(horizontalLineParent.Rect.Width, 0, 0);
        ShowBlocks(false);
        performerCanvasGroup.Alpha = dialogCanvasGroup.Alpha = 1;
        performerCanvasGroup.BlocksTouches = dialogCanvasGroup.BlocksTouches = true;
    }

    public override void StartDialog(bool isErrorDialog) => Open(isErrorDialog, MoveTime);

    public override void StartDialogInstant(bool isErrorDialog) => Open(isErrorDialog, 0);

    public override void EndDialog() => Close(MoveTime);

    public override void EndDialogInstant() => Close(0);

    protected override void OnLateUpdate()
    {
        if (dialogRect is null)
            return;
        // The lines frame the dialog where it stands, which is below the middle of the screen, clear of the header.
        if (Node.AnchoredPosition != dialogRect.AnchoredPosition)
            Node.AnchoredPosition = dialogRect.AnchoredPosition;
        PlaceLengths();
        if (placedReach == Reach)
            return;
        var reach = placedReach = Reach;
        (verticalLineLeft.AnchoredPosition, verticalLineRight.AnchoredPosition) = (new(-reach.X, 0), new(reach.X, 0));
        (horizontalLineTop.AnchoredPosition, horizontalLineBottom.AnchoredPosition) = (
            new(0, reach.Y),
            new(0, -reach.Y)
        );
        for (var index = 0; index < blocks.Length; index++)
            blocks[index].AnchoredPosition = corners[index] * (reach + BlockMargin * spread);
    }

    Vector2 Reach => (dialogRect.Rect.Size / 2 + LineMargin) * spread;

    /// <summary>The lines span the body and a little more, not the whole screen.</summary>
    void PlaceLengths()
    {
        var size = dialogRect.Rect.Size;
        if (placedSize == size)
            return;
        placedSize = size;
        var (height, width) = (size.Y + 2 * (LineMargin.Y + LineOverhang), size.X + 2 * (LineMargin.X + LineOverhang));
        verticalLineLeft.SizeDelta = verticalLineRight.SizeDelta = new(1, height);
        horizontalLineTop.SizeDelta = horizontalLineBottom.SizeDelta = new(width, 1);
    }

    void Open(bool isErrorDialog, float phase)
    {
        (isErrorDialog ? errorOpenSe : openSe).Play();
        opening = new Sequence()
            .OnStart(OnStartDialog)
            .Append(verticalLineParent.MoveLocallyTo(Vector3.Zero, phase))
            .Join(horizontalLineParent.MoveLocallyTo(Vector3.Zero, phase).OnComplete(() => ShowBlocks(true)))
            .Append(SpreadTo(Axis.Horizontal, 1, phase))
            .Append(SpreadTo(Axis.Vertical, 1, phase))
            .Join(dialogRect.ScaleTo(1, phase))
            .Join(fade.FadeTo(0, phase).SetEase(Ease.InQuart))
            .OnComplete(() =>
            {
                // The frame stays on the body's edges, with a block at each corner, until the dialog closes.
                fade.Node.IsActive = false;
                OnStartCompleteDialog();
            });
    }

    void Close(float phase)
    {
        closeSe.Play();
        // An opening that ran on would unfold the body again, and report it open while it closes.
        opening?.Kill();
        new Sequence()
            .OnStart(OnCloseDialog)
            .AppendInterval(phase)
            .Append(performerCanvasGroup.FadeTo(0.5f, phase))
            .Join(SpreadTo(Axis.Vertical, 0, phase))
            .Join(dialogRect.ScaleTo(new Vector3(1, 0, 0), phase))
            .Append(performerCanvasGroup.FadeTo(0, phase))
            .Join(SpreadTo(Axis.Horizontal, 0, phase))
            .OnComplete(() =>
            {
                performerCanvasGroup.BlocksTouches = dialogCanvasGroup.BlocksTouches = false;
                OnCloseCompleteDialog();
            });
    }

    Tween SpreadTo(Axis axis, float share, float duration) =>
        Tween.To(() => spread.Along(axis), value => spread = spread.WithAlong(axis, value), share, duration);

    void ShowBlocks(bool areShown)
    {
        foreach (var block in blocks)
            block.IsActive = areShown;
    }
}
