/*
 * Names the views of the three news dialogs and offers samples of two of them, the list and the
 * pop-up. The list's sample is made from entries built here, the pop-up's from a row of the master
 * table, and both go through their model's Prepare.
 */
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

    /// <summary>
    /// The list gets the ids 1 to 6 and an empty banner array, so its factory adds no carousel row.
    /// </summary>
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

    /// <summary>
    /// Entry reads the title at id - 1, so there must be one for each id that Samples asks for. Its
    /// hour is 12 - id: id 1 is dated 11:00 and id 6 is dated 06:00.
    /// </summary>
    static readonly string[] sampleTitles =
    [
        "A launch gift for every commander",
        "The Deep opens its first floors",
        "New pilots join the recruitment",
        "From Bronze to Nova: the ranks explained",
        "Maintenance is over: thank you for waiting",
        "Welcome to Velmar",
    ];

    /// <summary>Dated in the sample world's first morning, newest first, as the list orders them.</summary>
    static InfoData Entry(int id) =>
        new(id, sampleTitles[id - 1], id, id % 3, id, "", "", "", "", $"2030-04-01 {12 - id:D2}:00:00");
}
