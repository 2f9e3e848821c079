using Velmar.Decks;
using static Velmar.Toast.Growth;

namespace Velmar.Toast;

public abstract partial class SkillEnhanceResultToastPresenter<TPresenter>
{
    protected SkillEnhanceResultToastPresenter(int skillCount)
    {
        rows = [.. Enumerable.Range(0, skillCount).Select(_ => NewRow())];
        Build(
            BandToast(
                new EnhanceResultToastPerformer(),
                out windowButton,
                title: Headline(TextOf<UnitsText>("ResultSkillTitle")),
                body: WithSubject(out subject, BandRows([.. rows.Select(row => row.Root)]).Size(width: 760))
            )
        );
    }

    static SkillRow NewRow()
    {
        var caption = Row(
                Embed(out PassiveSkillIconPresenter icon).Square(56),
                Line(out Label name, TextLook.Strong).Grow(),
                BandCaption(TextOf<UnitsText>("ResultSkillLevel"))
            )
            .Gap(16);
        icon.Button.Enabled = false;
        return new(ChangeRow(caption, out var before, out var after).Size(height: 72), icon, name, before, after);
    }
}
