/*
 * Builds the row of buttons numbered from 1, so the button at index 0 shows 1.
 */
namespace Velmar.Options;

public sealed partial class TextSpeedSelectPresenter
{
    public TextSpeedSelectPresenter(int count = 5)
    {
        buttons = [.. Enumerable.Range(1, count).Select(number => new TextSpeedButton(number))];
        Build(Row([.. buttons.Select(button => button.Node.Grow())]).Gap(Theme.Unit));
    }
}
