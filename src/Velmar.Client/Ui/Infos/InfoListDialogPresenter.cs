/*
 * Binds the news dialog's controls to its model. The tab index drives ShowTab, which sets the
 * badges and then has the model refresh the list, while closing and the check box go straight to
 * the model.
 */
using Velmar.Common;
using Velmar.Infos;

namespace Velmar.Dialogs;

/// <summary>Shows the news under its tabs, each marked while it holds something new.</summary>
public sealed partial class InfoListDialogPresenter : DialogPresenterBase<InfoListDialogPresenter, InfoListDialogModel>
{
    /// <summary>
    /// A key's position is its tab's index, which is cast to InfoListType. The model makes one tab
    /// per value of that enum, so order and count here must follow it.
    /// </summary>
    static readonly string[] tabKeys = ["UpdateTabTitle", "BugTabTitle", "EventTabTitle"];

    readonly RectNode[] badges = [.. tabKeys.Select(_ => BadgeDot().At(Anchor.TopRight, -6, -6))];

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        model.AddTo(this);
        // The tab that the list opens on is shown afresh too.
        model.TabListModel.TabIndex.Subscribe(index => Start(() => ShowTab(index))).AddTo(this);
        tabListPresenter.Initialize(model.TabListModel);
        tabListPresenter.Run();
        iconListPresenter.Initialize(model.InfoIconListModel);
        iconListPresenter.Run();
        // The box does not flip itself: a click changes the model's value, and that value sets the
        // box, so the two cannot drift apart.
        var box = new CheckBoxModel { AutoStateChange = false };
        box.OnClick.Subscribe(_ => model.UpdateIsNotShowToday()).AddTo(this);
        model.IsNotShowToday.Subscribe(box.SetState).AddTo(this);
        notShowTodayButton.Initilize(box);
        notShowTodayButton.Run();
    }

    async Task ShowTab(int index)
    {
        foreach (var (tab, badge) in badges.Index())
            badge.IsActive = model.InfoIconListModel.IsNew((InfoListType)tab);
        await model.OnTab(index);
    }
}
