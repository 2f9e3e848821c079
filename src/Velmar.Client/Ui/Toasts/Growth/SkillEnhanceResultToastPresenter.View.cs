/*
 * Builds a band with as many skill rows as the subclass asks for. NewRow creates each row and
 * returns its root, icon and labels in one record; the roots go into the band and the records stay
 * for Run to fill.
 */
using Velmar.Decks;

namespace Velmar.Toast;

public abstract partial class SkillEnhanceResultToastPresenter<TPresenter>
{
    protected SkillEnhanceResultToastPresenter(int skillCount)
    {
        // Stored as an array before use: a lazy query would call NewRow again at each enumeration,
        // and Run would fill rows that are not in the band.
        rows = [.. Enumerable.Range(0, skillCount).Select(_ => NewRow())];
        Build(
            BandToast(
                new EnhanceResultToastPerformer(),
                out windowButton,
                title: Headline(TextOf<UnitsText>("ResultSkillTitle")),
                body: BandRows([.. rows.Select(row => row.Root)]).Size(width: 760)
            )
        );
    }

    static SkillRow NewRow()
    {
        var caption = Row(
                Embed(out PassiveSkillIconPresenter icon).Square(56),
                BandCaption(TextOf<UnitsText>("ResultSkillLevel")).Grow()
            )
            .Gap(16);
        // Disabled so that the icon does not take touches in the toast.
        icon.Button.Enabled = false;
        return new(ChangeRow(caption, out var before, out var after).Size(height: 72), icon, before, after);
    }
}
