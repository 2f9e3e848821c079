/*
 * Lays out the skill panel as a row of two columns and stores the nodes that Run binds later. The
 * level lines go into detailParent inside the right column, so switching right off hides them
 * together.
 */
namespace Velmar.ArvDetails;

public sealed partial class ArvSkillEffectsPresenter
{
    readonly Label skillName;
    readonly Image skillIcon;
    readonly RectNode detailParent;
    readonly Label detailText;
    readonly RectNode right;

    /// <summary>
    /// The canvasGroup attached here is ready because field initializers run before this
    /// constructor's body.
    /// </summary>
    public ArvSkillEffectsPresenter() =>
        Build(
            Row(
                    Column(
                            Row(SpriteImage(out skillIcon).Square(64), Line(out skillName, TextLook.Strong).Grow())
                                .Gap(2 * Theme.Unit),
                            Divider(),
                            Paragraph(out detailText),
                            Spacer()
                        )
                        .Gap(2 * Theme.Unit)
                        .Grow(),
                    Column(Column().Gap(Theme.Unit).As(out detailParent)).Grow().As(out right)
                )
                .Gap(3 * Theme.Unit)
                .Padded(new(24, 24))
                .On(Surface.Dialog)
                .With(canvasGroup)
        );
}
