using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Sort;
using Velmar.Sorts;
using Velmar.Titles;
using Velmar.UserProfiles;

namespace Velmar.Friends;

sealed class FriendViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            FriendProfileDialogPresenter.View("Friends/FriendProfileDialog"),
            SortDialogPresenter.View("Sorts/SortDialog"),
        ];

    /// <summary>A duel rival of the sample world, with the pilot she shows and her id; and the players' sort.</summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<FriendProfileDialogPresenter, FriendProfileDialogModel>(
                () =>
                {
                    var progress = new ProgressModel();
                    progress.UpdateContent(new(30, 65, 10, 102, 7, 12, 9, 14, 11, 16, 12, 0, "2030-03-02 18:20:00"));
                    var entity = new ProfileEntity(
                        new TitleIconModel(new TitleFactory().GetEntity(2, isSecret: true), canClick: false),
                        10102,
                        1002001,
                        "483 221 907",
                        "Marta Quill",
                        12,
                        "Looking for a sparring partner on the salt flats.",
                        "",
                        48_215,
                        VisibleId: true
                    );
                    return new(1002001, 10102, new(entity), progress);
                },
                (model, assets) =>
                {
                    model.ProfileModel.TitleIconModel.Prepare(assets);
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            // The players' sort over the game's list of other players, the arena's opponents, which show the ranks
            // and the deck powers that it sorts by, to a player whose parties the arena lets in.
            Sample.OfDialog<SortDialogPresenter, SortDialogModel>(() => new(new FriendSortKeySelectorModel())) with
            {
                OverScreen = SceneDefine.PvpOpponent,
                World = ["unlock 100", "arena"],
            },
        ];
}
