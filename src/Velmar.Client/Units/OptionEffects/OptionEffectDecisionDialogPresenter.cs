using Velmar.ArvGrowing;
using Velmar.Contents;
using Velmar.Tutorials;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>Shows the present effects over the price: an item, or stones.</summary>
public sealed class OptionEffectDecisionDialogPresenter
    : DialogPresenterBase<OptionEffectDecisionDialogPresenter, OptionEffectDecisionDialogModel>
{
    readonly OptionEffectColumn effects = new(TextOf<UnitsText>("OptionCurrent"));
    readonly ContentOptionEffectPresenter item;
    readonly RectNode stones;
    readonly RichLabel consumeStone;
    readonly Label currentStone;
    readonly Label payedStone;
    readonly Label stoneDetail;
    readonly ButtonComponent specifiedCommercialCode;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public OptionEffectDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("OptionDrawTitle"),
                body: Column(
                        effects.Node,
                        Embed(out item),
                        Column(
                                Paragraph(out consumeStone, TextLook.Body),
                                BeforeAfterRow(TextOf<UnitsText>("OptionStonesHeld"), out currentStone, out payedStone),
                                Row(
                                    SmallButton(out specifiedCommercialCode, TextOf<StaminaCureText>("PurchaseNotice")),
                                    Line(out stoneDetail, TextLook.Caption).Aligned(Anchor.Right).Grow()
                                )
                            )
                            .Gap(Theme.Unit)
                            .As(out stones)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("OptionDraw"))
                )
            )
        );

    protected override void Run()
    {
        effects.Show(model.Effects);
        (item.Node.IsActive, stones.IsActive) = (!model.IsShowStone, model.IsShowStone);
        item.UpdateContent(model.Cost);
        (currentStone.Text, payedStone.Text) = (Formats.Count(model.UserStoneCount), Formats.Count(model.PayedStone));
        (consumeStone.Text, stoneDetail.Text) = (model.GetConsumeStoneText(), model.StoneCountDetail);
        specifiedCommercialCode.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.ShowSpecifiedCommercialCode())
        );
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (TutorialManager.Instance is { IsPlaying: true })
            new TutorialOptionEffectDecision(decision).Initialize(Performer);
    }
}
