using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed class StoryShareCampaignDialogPresenter
    : DialogPresenterBase<StoryShareCampaignDialogPresenter, StoryShareCampaignDialogModel>
{
    readonly Label title;
    readonly Image banner;
    readonly RectNode body;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareCampaignDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Box(SpriteImage(out banner, ImageFit.Cover).Fill()).Clipped().Size(height: 220),
                    Paragraph(TextOf<StoryText>(StoryText.ShareDialogBody)),
                    Line(TextOf<StoryText>(StoryText.ShareReadFirst), TextLook.Caption).As(out body)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareDialogTitle);
        banner.Sprite = model.BannerSprite;
        body.IsActive = !model.IsAlreadyRead;
        executeButton.SetInteractable(model.IsAlreadyRead, isUseEnableColor: true);
        closeButton.OnClick.Subscribe(this, model.Close);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
