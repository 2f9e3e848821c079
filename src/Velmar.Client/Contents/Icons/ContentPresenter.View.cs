/*
 * Lays an item icon, a unit icon and a count in one square; the unit icon starts hidden until a
 * model is shown.
 */
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Contents;

public partial class ContentPresenter
{
    readonly ItemIconPresenter itemIcon;
    readonly Label countText;
    readonly Node countRoot;

    protected ContentPresenter(UnitIconPresenter unitIcon)
    {
        // IconCount runs before With's argument is evaluated, so the size setter receives a label
        // that exists. Sizes go by length without commas: 12,345 has five characters and gets 18,
        // 1,234,567 has seven and gets 16. Past nine the last size stays.
        Build(
            Box(
                    Embed(out itemIcon),
                    (this.unitIcon = unitIcon).Node.Named(nameof(unitIcon)).Hidden(),
                    IconCount(out countText)
                        .With(
                            countTextSizeSetter = new(
                                countText,
                                (1, 20),
                                (2, 20),
                                (3, 20),
                                (4, 20),
                                (5, 18),
                                (6, 18),
                                (7, 16),
                                (8, 16),
                                (9, 14)
                            )
                        )
                )
                .Square(Theme.IconSize)
        );
        // The count is its own root: it stands alone in the icon's corner.
        countRoot = countText.Node;
    }
}
