using Performances;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Quests.Dialogs;

/// <summary>A reward that is given only once, and whether it has been.</summary>
public class AcquiredRewardIconModel(ContentModel iconModel, bool isAcquired) : ScrollItemModelBase
{
    public ContentModel IconModel => iconModel;

    public bool IsAcquired => isAcquired;
}

/// <summary>Shows such a reward, ticked off if it has been given.</summary>
public class AcquiredRewardIconPresenter : ScrollItemPresenterBase
{
    /// <summary>The icon, which the performer holds and animates.</summary>
    readonly ContentPresenter contentPresenter;
    readonly AcquiredRewardIconContentPerformer performer;

    public AcquiredRewardIconPresenter()
        : this(icon => icon) { }

    /// <param name="around">Lays the icon out in the cell of a reward that shows more than its icon.</param>
    protected AcquiredRewardIconPresenter(Func<RectNode, RectNode> around)
    {
        Build(around(Box(Embed(out performer)).Square(Theme.IconSize)));
        contentPresenter = performer.ContentIconPresenter;
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var reward = (AcquiredRewardIconModel)model;
        contentPresenter.UpdateContent(reward.IconModel);
        performer.Initialize(reward.IsAcquired);
    }
}

/// <summary>
/// Such a reward with its name under its picture, where the pictures alone leave a player to tell a tool from a ticket:
/// the cell is as large as a named content's.
/// </summary>
public sealed class NamedAcquiredRewardIconPresenter : ScrollItemPresenterBase
{
    readonly AcquiredRewardIconPresenter icon;
    readonly Label rewardName;

    public NamedAcquiredRewardIconPresenter() =>
        Build(NamedContentScrollItemPresenter.NamedCell(Embed(out icon), out rewardName));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        icon.UpdateContent(model);
        rewardName.Text = ((AcquiredRewardIconModel)model).IconModel.Content.Name;
    }
}
