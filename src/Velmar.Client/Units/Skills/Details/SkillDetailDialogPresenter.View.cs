/*
 * Lays out the dialog: a row with icon and name, an empty column below it, and a footer whose
 * close button the Run method listens to.
 */
using Velmar.Decks;

namespace Velmar.Dialogs;

public sealed partial class SkillDetailDialogPresenter
{
    readonly RectNode skillRoot;
    readonly SkillIconPresenter skillIcon;
    readonly Label skillName;
    readonly RectNode detailTextRoot;
    readonly ButtonComponent closeButton;

    /// <summary>
    /// The nested calls assign the readonly fields through out arguments, which C# allows in a
    /// constructor but not in an ordinary method.
    /// </summary>
    public SkillDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("CommandSkillDetail"),
                body: Column(
                        Row(Embed(out skillIcon), Line(out skillName, TextLook.Button).Grow())
                            .Gap(20)
                            .As(out skillRoot),
                        Column().Gap(Theme.Unit).As(out detailTextRoot)
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}
