using Velmar.Scroll;

namespace Velmar.UserProfiles;

public sealed partial class ProfileUnitSelectDialogPresenter
{
    readonly TabListPresenter tabs;
    readonly ScrollView arvList;
    readonly ScrollView pilotList;
    readonly ButtonComponent confirm;
    readonly ButtonComponent close;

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
                        Box(
                                ScrollList(
                                        out arvList,
                                        () => new ProfileUnitScrollItemPresenter(),
                                        ProfileUnitScrollItemPresenter.RowHeight
                                    )
                                    .Fill()
                                    .As(out var arvs),
                                ScrollList(
                                        out pilotList,
                                        () => new ProfileUnitScrollItemPresenter(),
                                        ProfileUnitScrollItemPresenter.RowHeight
                                    )
                                    .Fill()
                                    .As(out var pilots)
                            )
                            .Size(height: 3 * (ProfileUnitScrollItemPresenter.RowHeight + Theme.Unit))
                    )
                    .Gap(12),
                CancelOrGo(out close, out confirm, TextOf<CommonText>("Decide"))
            )
        );
        (tabs.Presenters[0].ActiveObjects, tabs.Presenters[1].ActiveObjects) = ([arvs], [pilots]);
    }
}
