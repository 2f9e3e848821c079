using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.Rewards;

/// <summary>What the dialogs about a unit that is given as a reward share.</summary>
public abstract class UnitDetailDialogModel(Content content, bool shouldBackgroundClose)
    : DialogModelBase(shouldBackgroundClose)
{
    const int MaxRarity = 5;

    public string Name => content.Name;
    public string Flavor => content.Description;
    public RarityModel RarityModel { get; } = new(content.Rarity, MaxRarity);

    /// <summary>The unit's large picture; null until it is prepared.</summary>
    public abstract Sprite? Picture { get; }

    public Task Prepare()
    {
        OrderPicture();
        return AssetManager.Wait();
    }

    /// <summary>Orders the picture, and whatever else the dialog loads, from the dialog's asset manager.</summary>
    protected abstract void OrderPicture();
}
