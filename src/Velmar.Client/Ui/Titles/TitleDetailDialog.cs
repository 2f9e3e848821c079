using Stowmere;
using Velmar.Titles;

namespace Velmar.Dialogs;

/// <summary>All about one title. Until it is earned, only the way to earn it is told.</summary>
public sealed class TitleDetailDialogModel(ITitleRepository repository, TitleEntity entity) : DialogModelBase
{
    const string Unknown = "? ? ?";

    public TitleIconModel IconModel { get; } = repository.GetIconModel(entity.TitleId, isSecret: false);

    public string TitleDetailName => entity.IsLock ? Unknown : entity.TitleDetailName;

    public string Description => entity.IsLock ? Unknown : entity.DescriptionText;

    public string UnlockText => entity.UnlockText;

    public void Prepare(IAssetManager assetManager) => IconModel.Prepare(assetManager);
}

/// <summary>Shows a title's plate over its texts.</summary>
public sealed class TitleDetailDialogPresenter
    : ClosableDialogPresenter<TitleDetailDialogPresenter, TitleDetailDialogModel>
{
    readonly TitleIconPresenter titleIcon;
    readonly Label titleDetailName;
    readonly Label unlockText;
    readonly Label description;

    public TitleDetailDialogPresenter() =>
        Build(
            DialogSize.Small,
            TextOf<TitleText>("DetailDialogTitle"),
            Column(
                    Row(Embed(out titleIcon), Line(out titleDetailName, TextLook.Strong).Grow())
                        .Gap(20)
                        .Aligned(Anchor.Left),
                    Paragraph(out description),
                    Heading(TextOf<TitleText>("Condition")),
                    Paragraph(out unlockText)
                )
                .Gap(16)
        );

    protected override void Run()
    {
        base.Run();
        titleIcon.Show(model.IconModel);
        (titleDetailName.Text, description.Text) = (model.TitleDetailName, model.Description);
        unlockText.Text = model.UnlockText;
    }
}
