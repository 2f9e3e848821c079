using System.Globalization;
using Velmar.BossBattleEvent;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.Dialogs;

/// <summary>The bonus reached above the table of steps.</summary>
public sealed class BossBattleEventRareWaveBonusInfoDialogPresenter
    : DialogPresenterBase<BossBattleEventRareWaveBonusInfoDialogPresenter, BossBattleEventRareWaveBonusInfoDialogModel>
{
    readonly Label bonusText;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButton;

    public BossBattleEventRareWaveBonusInfoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventRareWaveCaption"),
                body: Column(
                        HeadlineFigure(TextOf<QuestText>("EventRareWaveNow"), out bonusText),
                        Paragraph(TextOf<QuestText>("EventRareWaveDescription"), TextLook.Caption),
                        Row(
                                Line(TextOf<QuestText>("EventRareWavePointColumn"), TextLook.SmallCaption).Grow(),
                                Line(TextOf<QuestText>("EventRareWaveBonusColumn"), TextLook.SmallCaption)
                                    .Size(width: 140),
                                Spacer().Size(width: 140)
                            )
                            .Gap(2 * Theme.Unit)
                            .Padded(new(20, 0)),
                        ScrollList(out scrollView, () => new BossBattleEventRareWaveBonusInfoListItemPresenter(), 56)
                            .Size(height: 184)
                    )
                    .Gap(12),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        scrollView.Scroller.Inertia = false;
        scrollView.UpdateContents(model.BonusListItems);
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                scrollView.JumpTo(0, Alignment.Head);
                scrollView.Scroller.Inertia = true;
            })
            .AddTo(this);
        bonusText.Text = BossBattleEventRatioText.Format(
            GetText<QuestText>(QuestText.EventRareWaveBonusInfoDialogBonusFormat),
            model.CurrentBonus
        );
    }
}
