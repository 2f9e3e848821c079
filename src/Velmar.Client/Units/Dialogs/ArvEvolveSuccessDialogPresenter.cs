using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class ArvEvolveSuccessDialogPresenter
    : DialogPresenterBase<ArvEvolveSuccessDialogPresenter, ArvEvolveSuccessDialogModel>
{
    readonly UnitIconPresenter icon;
    readonly Label arvName;
    readonly Label levelBefore;
    readonly Label levelAfter;
    readonly RarityPresenter currentOverLimit = new(starSize: 24);
    readonly RarityPresenter nextOverLimit = new(starSize: 24);
    readonly ButtonComponent back;
    readonly RectNode overLimitArrow;

    public ArvEvolveSuccessDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("EvolveSuccessTitle"),
                body: Column(
                        Row(
                                Embed(out icon),
                                Column(
                                        Line(out arvName, TextLook.Title),
                                        Row(
                                                currentOverLimit.Node,
                                                Glyph(Glyphs.ChevronRight, Theme.Dim, 18).As(out overLimitArrow),
                                                nextOverLimit.Node
                                            )
                                            .Gap(12)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(24),
                        BeforeAfterRow(TextOf<UnitsText>("ResultLevel"), out levelBefore, out levelAfter)
                    )
                    .Gap(20),
                footer: Row(NegativeButton(out back, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        (arvName.Text, levelBefore.Text, levelAfter.Text) = (
            model.UnitName,
            $"{model.CurrentLevel} / {model.CurrentMaxLevel}",
            $"{model.CurrentLevel} / {model.NextMaxLevel}"
        );
        icon.UpdateContent(model.IconModel);
        currentOverLimit.Initialize(model.CurrentOverLimitModel);
        currentOverLimit.Run();
        nextOverLimit.Initialize(model.NextOverLimitModel);
        nextOverLimit.Run();
        // A first break has no stars before it: the one it gives stands alone, with no arrow from nothing.
        currentOverLimit.Node.IsActive = overLimitArrow.IsActive = model.CurrentOverLimit > 0;
        back.OnClick.Subscribe(this, model.Close);
    }
}
