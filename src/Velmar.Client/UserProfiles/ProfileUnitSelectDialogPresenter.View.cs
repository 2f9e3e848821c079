/*
 * Builds the dialog's view: a tab bar over two icon grids that share one box, with the close and
 * confirm keys below. Build fills the fields through its out arguments, so the tabs are tied to
 * their grids only after it. Run then binds these fields to the model.
 */
using System.Runtime.CompilerServices;
using Velmar.Scroll;

namespace Velmar.UserProfiles;

public sealed partial class ProfileUnitSelectDialogPresenter
{
    readonly TabListPresenter tabs;
    readonly ScrollView arvList;
    readonly ScrollView pilotList;
    readonly ButtonComponent confirm;
    readonly ButtonComponent close;

    /// <summary>
    /// The tab order must follow ProfileUnitType, Arv 0 and Character 1, because the model passes
    /// that number as the first tab to show.
    /// </summary>
    public ProfileUnitSelectDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UserProfileText>("UnitSelectTitle"),
                Column(
                        TabBar(
                            out tabs,
                            [TextOf<UserProfileText>("UnitTabArv"), TextOf<UserProfileText>("UnitTabPilot")]
                        ),
                        Box(UnitGrid(out arvList).As(out var arvs), UnitGrid(out pilotList).As(out var pilots))
                            .Size(height: 3 * (Theme.IconSize + Theme.Unit))
                    )
                    .Gap(12),
                CancelOrGo(out close, out confirm, TextOf<CommonText>("Decide"))
            )
        );
        (tabs.Presenters[0].ActiveObjects, tabs.Presenters[1].ActiveObjects) = ([arvs], [pilots]);
    }

    /// <summary>
    /// The name defaults to the caller's own argument text, so the two grids are named apart.
    /// </summary>
    static RectNode UnitGrid(out ScrollView list, [CallerArgumentExpression(nameof(list))] string name = "") =>
        ScrollGrid(
                out list,
                () => new ProfileUnitScrollItemPresenter(),
                ProfileUnitScrollItemPresenter.CellSize,
                columns: 5,
                widens: true,
                keepsLeft: true,
                name: name
            )
            .Fill();
}
