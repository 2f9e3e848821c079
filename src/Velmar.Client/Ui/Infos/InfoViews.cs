using Velmar.Apis.Info;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Dialogs;

namespace Velmar.Infos;

sealed class InfoViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            InfoListDialogPresenter.View("Infos/InfoListDialog"),
            InfoDetailDialogPresenter.View("Infos/InfoDetailDialog"),
            InfoPushDialogPresenter.View("Infos/InfoPushDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<InfoListDialogPresenter, InfoListDialogModel>(
                () => new(DialogModelBase.CreateAssetManager(), new([.. Enumerable.Range(1, 6).Select(Entry)], []), 1),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<InfoPushDialogPresenter, InfoPushDialogModel>(
                () => new(DatabaseManager.Instance.InfoPushMasterTable.FindByInfoPushId(1)),
                (model, assets) => model.Prepare(assets)
            ),
        ];

    static InfoData Entry(int id) =>
        new(id, $"Dispatch {id} from the front", id, id % 3, id, "", "", "", "", $"2026-12-2{id} 12:00:00");
}
