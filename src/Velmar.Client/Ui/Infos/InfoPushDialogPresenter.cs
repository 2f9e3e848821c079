using Stowmere;
using Velmar.Database;
using Velmar.Database.Info;
using Velmar.Database.Transition;
using Velmar.Lock;

namespace Velmar.Dialogs;

/// <summary>Shows a pop-up's picture, and the way to its screen if it has one.</summary>
public sealed class InfoPushDialogPresenter : DialogPresenterBase<InfoPushDialogPresenter, InfoPushDialogModel>
{
    readonly ButtonComponent rightUpCloseButton;
    readonly ButtonComponent closeButton;
    readonly LockButtonComponent decideButton;
    readonly DefinedRichText decideButtonDefinedRichText;
    readonly Image banner;

    public InfoPushDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Large,
                body: Box(
                        SpriteImage(out banner, ImageFit.Contain).Fill(),
                        IconButton(out rightUpCloseButton, Glyphs.Cross).At(Anchor.TopRight, -Theme.Unit, -Theme.Unit)
                    )
                    .Size(height: 406),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    CaptionButton(
                            ButtonLook.Positive,
                            out decideButton,
                            out decideButtonDefinedRichText,
                            TextOf<InfoText>("Go")
                        )
                        .Holding(Glyph(Glyphs.Lock, Theme.Ink).At(Anchor.Left, 16).As(out var padlock))
                )
            )
        );
        decideButton.LockMark = padlock;
    }

    protected override void Run()
    {
        var leadsOn = model.InfoPushMaster.TransitionId > 0;
        (closeButton.Node.IsActive, decideButton.Node.IsActive) = (!leadsOn, leadsOn);
        rightUpCloseButton.OnClick.Merge(closeButton.OnClick).Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        banner.Sprite = model.Banner;
        if (model.TransitionMaster.SceneNameKey is { Length: > 0 } key)
            // As a wording, so that the screen's name gets the head letter every key has.
            new Wording(GetText<SceneNameText>(key)).ApplyTo(decideButtonDefinedRichText);
        decideButton.Initialize(model.LockPopupModel);
        decideButton.SetInteractable(model.LockPopupModel.IsUnlocked);
    }
}
