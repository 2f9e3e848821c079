/*
 * Turns the contents received for a code into reward items, and shows each as an icon beside its
 * name. The dialog model makes one item per content; the item presenter displays whichever item
 * UpdateContent is given. Prepare should be awaited before the dialog is shown, as
 * SerialCodeInputDialogModel.Execute does.
 */
using Velmar.Contents;
using Velmar.Scroll;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs.SerialCodes;

/// <summary>What a code gave.</summary>
public sealed class SerialCodeReceiveDialogModel : DialogModelBase
{
    public SerialCodeReceiveDialogModel(ServerContent[] contents)
        : base(shouldBackgroundClose: true)
    {
        var factory = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        // Keeps the order and number of the contents; an empty array gives an empty list of
        // rewards.
        RewardListItemModels = Array.ConvertAll(
            contents,
            content => new SerialCodeRewardListItemModel(factory.Create(content))
        );
    }

    public SerialCodeRewardListItemModel[] RewardListItemModels { get; }

    public Task Prepare()
    {
        // All icons are prepared before the one Wait, so that it covers them together.
        foreach (var reward in RewardListItemModels)
            reward.IconModel.Prepare(AssetManager);
        return AssetManager.Wait();
    }
}

/// <summary>One of a code's rewards. Units come one at a time, and show no count.</summary>
public sealed class SerialCodeRewardListItemModel : ScrollItemModelBase
{
    /// <summary>
    /// The assignment yields the model itself, so SetShowCount acts on the very object passed in.
    /// </summary>
    public SerialCodeRewardListItemModel(ContentModel iconModel) =>
        (IconModel = iconModel).SetShowCount(!iconModel.IsUnit);

    public ContentModel IconModel { get; }

    public string RewardName => IconModel.Content.Name;
}

/// <summary>A reward and its name.</summary>
public sealed class SerialCodeRewardListItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter iconPresenter;
    readonly Label nameText;

    public SerialCodeRewardListItemPresenter() =>
        Build(
            Row(Embed(out iconPresenter), Line(out nameText, TextLook.Strong).Grow())
                .Gap(16)
                .Padded(Theme.Unit)
                .Aligned(Anchor.Center)
                .On(Surface.BandRow)
        );

    /// <summary>
    /// Sets both the icon and the name, so nothing of an earlier item stays if the row is used
    /// again. An item of another type makes the cast throw.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        var reward = (SerialCodeRewardListItemModel)model;
        iconPresenter.UpdateContent(reward.IconModel);
        nameText.Text = reward.RewardName;
    }
}
