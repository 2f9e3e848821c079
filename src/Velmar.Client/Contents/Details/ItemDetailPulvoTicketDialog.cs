using Velmar.Contents;
using Velmar.Rewards;

namespace Velmar.ItemList;

/// <summary>The details of a ticket for the draw.</summary>
public sealed class ItemDetailPulvoTicketDialogModel(Content content, bool shouldBackgroundClose = true)
    : ItemDetailDialogModel(content, showObtainableRoot: true, shouldBackgroundClose)
{
    public Task OpenPulvo() => LeaveFor(SceneDefine.Pulvo);

    public override Task ReOpen() => ItemDetailPulvoTicketDialogPresenter.PrepareAndQueue(new(Content));
}

public sealed class ItemDetailPulvoTicketDialogPresenter
    : ContentDialogPresenter<ItemDetailPulvoTicketDialogPresenter, ItemDetailPulvoTicketDialogModel>
{
    readonly ButtonComponent positive;

    public ItemDetailPulvoTicketDialogPresenter() =>
        buttons.AddChild(PositiveButton(out positive, TextOf<CommonText>(CommonText.Use)));

    protected override void Run()
    {
        base.Run();
        positive.OnClick.Subscribe(this, () => model.OpenPulvo().Forget());
    }
}
