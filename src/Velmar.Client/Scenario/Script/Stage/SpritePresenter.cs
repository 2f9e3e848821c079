/*
 * Binds a view to one SpriteModel and plays its changes. The model stores new values and raises an
 * event, and the handler here returns a routine, so a transition advances only while the script's
 * side steps that routine. Transitions run through Steps.Over, from what the view shows at the
 * start to what the model asks for. When the view is destroyed, UnbindModel removes the
 * subscriptions made by Initialize. CharacterPresenter adds a face and an emoticon, which change
 * at once through events of their own.
 */
using System.Collections;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Shows one picture of the stage, and turns each change into a steady transition.</summary>
partial class SpritePresenter : RectComponent, IScriptCommandPresenter
{
    protected readonly Image image = new();
    /// <summary>
    /// Null before Initialize and after UnbindModel, which makes a second unbinding do nothing.
    /// </summary>
    SpriteModel? spriteModel;

    public virtual Node SceneObject => Node;

    public virtual void Initialize(SpriteModel model)
    {
        (spriteModel, model.Presenter) = (model, this);
        // A virtual handler is subscribed as its override, so a character's model reaches
        // CharacterPresenter.ClearModel.
        model.OnUpdate += UpdateSprite;
        model.OnDisplayAnimation += DisplayAnimation;
        model.OnUpdateDarkness += UpdateDarkness;
        model.OnMaterial += UpdateMaterial;
        model.OnClearModel += ClearModel;
        model.OnRelease += Release;
        model.OnFirstSibling += SetFirstSibling;
        model.OnLastSibling += SetLastSibling;
    }

    protected override void OnDestroy() => ReleaseModel();

    protected virtual IEnumerator UpdateSprite(SpriteModel model)
    {
        // The picture changes at once; only scale, position and colour are blended.
        SetSprite(model.Sprite);
        // The start values are copied because each step overwrites the node. Reading them afresh
        // would blend from a moving start.
        var (scale, position, color) = (Node.LocalScale, Node.AnchoredPosition, image.Color);
        var toScale = model.Scale is { } size ? new(size, size, 0) : scale;
        var (toPosition, toColor) = (model.Position ?? position, model.Color ?? color);
        // With a duration of 2 and a frame of 0.5 seconds, the first step has progress 0.25, so a
        // move from 0 to 100 stands at 25. A duration of 0 skips the loop and lands on the target
        // at once. The duration is read from the model on each frame, so a later command can
        // change the pace of a running transition.
        yield return Steps.Over(
            () => model.Duration,
            progress =>
            {
                // A picture is flat: its depth is written as none.
                Node.LocalScale = Maths.LerpUnclamped(scale, toScale, progress) with
                {
                    Z = 0,
                };
                Node.AnchoredPosition = Maths.LerpUnclamped(position, toPosition, progress);
                SetColor(Color.Lerp(color, toColor, progress));
            }
        );
        // The blend lands a rounding away from the colour at its end.
        SetColor(toColor);
        yield return null;
    }

    protected virtual void SetSprite(Sprite? sprite)
    {
        (image.Sprite, image.Enabled) = (sprite, sprite is not null);
        image.SetNativeSize();
    }

    /// <summary>
    /// The model's colour already has the darkness multiplied in, so it is painted as it is,
    /// without a blend.
    /// </summary>
    protected virtual void UpdateDarkness(SpriteModel model) => SetColor(model.Color ?? image.Color);

    protected virtual IEnumerator ClearModel(SpriteModel model)
    {
        SetSprite(null);
        Node.AnchoredPosition = model.Position ?? Node.AnchoredPosition;
        yield return null;
    }

    protected virtual IEnumerator Release(SpriteModel model)
    {
        Node.Destroy();
        yield return null;
    }

    /// <summary>A show starts from clear and a hide from opaque, whatever was there.</summary>
    protected virtual IEnumerator DisplayAnimation(SpriteModel model)
    {
        // Both are copied at the start, so a later command cannot turn this fade round halfway. At
        // progress 0.25 a show has alpha 0.25 and a hide 0.75.
        var (color, isDisplay) = (image.Color, model.IsDisplay);
        yield return Steps.Over(
            () => model.Duration,
            progress => SetColor(color.WithAlpha(isDisplay ? progress : 1 - progress))
        );
        // Hands the final alpha back to the model, on the colour without darkness, from which
        // SetColor works out the darkened one again. Without this, moving a hidden picture would
        // blend it back to the model's old alpha and make it reappear.
        model.SetColor(model.NonDarkColor.WithAlpha(image.Alpha));
        yield return null;
    }

    /// <summary>Paints the picture; a character's face takes the same colour.</summary>
    protected virtual void SetColor(Color color) => image.Color = color;

    /// <summary>A mask may leave its own picture undrawn and still clip what it holds.</summary>
    public void ShowMaskGraphic(bool isShown) => image.Enabled = isShown && image.Sprite is not null;

    void UpdateMaterial(CanvasMaterial? material) => image.Material = material;

    void SetFirstSibling() => Node.SiblingIndex = 0;

    void SetLastSibling() => Node.MoveToFront();

    void ReleaseModel()
    {
        image.Sprite = null;
        UnbindModel();
    }

    /// <summary>The model's changes no longer reach this view.</summary>
    protected void UnbindModel()
    {
        if (spriteModel is not { } model)
            return;
        spriteModel = null;
        model.OnUpdate -= UpdateSprite;
        model.OnDisplayAnimation -= DisplayAnimation;
        model.OnUpdateDarkness -= UpdateDarkness;
        model.OnMaterial -= UpdateMaterial;
        model.OnClearModel -= ClearModel;
        model.OnRelease -= Release;
        model.OnFirstSibling -= SetFirstSibling;
        model.OnLastSibling -= SetLastSibling;
    }
}

/// <summary>Shows a character: its body, a face that covers the body, and an emoticon.</summary>
class CharacterPresenter : SpritePresenter
{
    readonly Image face = new() { Enabled = false };
    readonly Image emoticon = new() { Enabled = false };

    public CharacterPresenter() =>
        Node.Holding(Of(face, nameof(face)).Fill(), Of(emoticon, nameof(emoticon)).At(Anchor.Center));

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        // A plain SpriteModel is accepted too, and simply has no face or emoticon to follow.
        if (model is not CharacterModel character)
            return;
        character.OnUpdateFace += UpdateFace;
        character.OnUpdateEmoticon += UpdateEmoticon;
    }

    /// <summary>
    /// The emoticon is left out and keeps its own colour while body and face darken or fade.
    /// </summary>
    protected override void SetColor(Color color) => face.Color = image.Color = color;

    protected override IEnumerator ClearModel(SpriteModel model)
    {
        (face.Sprite, face.Enabled) = (null, false);
        (emoticon.Sprite, emoticon.Enabled) = (null, false);
        // This override is not an iterator, so the face and emoticon vanish at the call, while the
        // body is cleared when the returned routine is stepped.
        return base.ClearModel(model);
    }

    protected virtual void UpdateFace(Sprite? sprite) => (face.Sprite, face.Enabled) = (sprite, sprite is not null);

    protected virtual void UpdateEmoticon(CharacterModel.EmoticonData data)
    {
        (emoticon.Sprite, emoticon.Enabled) = (data.Sprite, true);
        emoticon.Node.AnchoredPosition = data.Position;
    }
}
