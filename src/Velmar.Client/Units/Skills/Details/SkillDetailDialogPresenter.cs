using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class SkillDetailDialogPresenter : DialogPresenterBase<SkillDetailDialogPresenter, SkillDetailDialogModel>
{
    readonly RectNode skillRoot;
    readonly SkillIconPresenter skillIcon;
    readonly Label skillName;
    readonly RectNode detailTextRoot;
    readonly ButtonComponent closeButton;

    public SkillDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("CommandSkillDetails"),
                body: Column(
                        Row(Embed(out skillIcon), Line(out skillName, TextLook.Button).Grow())
                            .Gap(20)
                            .As(out skillRoot),
                        Column().Gap(Theme.Unit).As(out detailTextRoot)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        skillRoot.IsActive = model.SkillIcon is not null || model.SkillData.HasData;
        if (model.SkillIcon is { } icon)
        {
            skillIcon.Initialize(icon);
            skillIcon.Run();
        }
        skillIcon.Node.IsActive = model.SkillIcon is not null;
        skillName.Text = model.SkillData.Name;
        foreach (var detail in model.DetailTextModels)
        {
            detailTextRoot.AddChild(Embed(out SkillDetailTextPresenter line));
            line.Initialize(detail);
            line.Run();
            // A letter tells effects apart; a skill of one effect needs none.
            line.ShowsLetter = model.DetailTextModels.Count > 1;
        }
    }
}
