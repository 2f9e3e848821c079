using Stowmere;
using Velmar.Titles;

namespace Velmar.Dialogs;

/// <summary>All about one title. Until it is earned, only the way to earn it is told.</summary>
public sealed class TitleDetailDialogModel(ITitleRepository repository, TitleEntity entity)
    : DialogModelBase(shouldBackgroundClose: true)
{
    const string Unknown = "? ? ?";

    public TitleIconModel IconModel { get; } = repository.GetIconModel(entity.TitleId, isSecret: false);

    public string TitleDetailName => entity.IsLock ? Unknown : entity.TitleDetailName;

    public string Description => entity.IsLock ? Unknown : entity.DescriptionText;

    public string UnlockText => entity.UnlockText;

    public void Prepare(IAssetManager assetManager) => IconModel.Prepare(assetManager);
}
