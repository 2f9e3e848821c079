using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>What the dialogs about a unit that is given as a reward share.</summary>
public abstract class UnitDetailDialogModel(Content content, bool shouldBackgroundClose)
    : DialogModelBase(shouldBackgroundClose)
{
    const int MaxRarity = 5;

    public string Name => content.Name;
    public string Flavor => content.HasDescription ? content.Description : "";
    public RarityModel RarityModel { get; } = new(content.Rarity, MaxRarity);

    /// <summary>Null until it is prepared.</summary>
    public Sprite? Picture { get; private set; }

    protected abstract string PicturePath { get; }

    public Task Prepare()
    {
        AssetManager.Load<Sprite>(PicturePath, sprite => Picture = sprite);
        return AssetManager.Wait();
    }
}
