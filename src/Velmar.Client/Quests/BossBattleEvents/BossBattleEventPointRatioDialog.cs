using System.Globalization;
using Stowmere;
using Velmar.Apis.Event.Type2;
using Velmar.Contents;
using Velmar.Dialogs;

namespace Velmar.BossBattleEvent;

/// <summary>
/// How the player's point bonus is made: the bonus now and its cap, and the event's units of each kind of bonus with
/// how many of each the player owns.
/// </summary>
public sealed class BossBattleEventPointRatioDialogModel(
    float currentRatio,
    float maxRatio,
    float mainRatio,
    float subRatio,
    ContentModel[] mainModels,
    ContentModel[] subModels
) : DialogModelBase
{
    public string CurrentBonus => Percent(currentRatio);

    public string MaxBonus => Percent(maxRatio);

    public string MainPointRatio => Percent(mainRatio);

    public string SubPointRatio => Percent(subRatio);

    public ContentModel[] MainModels => mainModels;

    public ContentModel[] SubModels => subModels;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var unit in mainModels.Concat(subModels))
            unit.Prepare(assetManager);
    }

    /// <summary>The units of a bonus, as contents counting how many the player owns, rarest first.</summary>
    public static ContentModel[] CreateScrollModels(EventBonusParamContents contents, ContentModelFactory factory) =>
        [
            .. contents
                .ArvList.Select(arv => ContentFactory.GetContent(ContentCategory.Arv, arv.ArvId, arv.Count))
                .Concat(
                    contents.PilotList.Select(pilot =>
                        ContentFactory.GetContent(ContentCategory.Pilot, pilot.CharacterId, pilot.Count)
                    )
                )
                .Concat(
                    contents.ScenecardList.Select(card =>
                        ContentFactory.GetContent(ContentCategory.SceneCard, card.ScenecardId, card.Count)
                    )
                )
                .OrderByDescending(content => content.Rarity)
                .ThenBy(content => content.ContentCategory)
                .ThenByDescending(content => content.Id)
                .Select(content => factory.Create(content)),
        ];

    static string Percent(float ratio) =>
        string.Format(
            GetText<QuestText>(QuestText.EventPointBonusFormat),
            [.. ratio.ToString("0.0", CultureInfo.InvariantCulture).Split('.')]
        );
}

/// <summary>The bonus and its cap over the two rows of event units.</summary>
public sealed partial class BossBattleEventPointRatioDialogPresenter
    : DialogPresenterBase<BossBattleEventPointRatioDialogPresenter, BossBattleEventPointRatioDialogModel>
{
    const int MostUnits = 5;

    readonly Label currentBonusText;
    readonly Label mainRatioText;
    readonly Label subRatioText;
    readonly ContentPresenter[] mainIcons = new ContentPresenter[MostUnits];
    readonly ContentPresenter[] subIcons = new ContentPresenter[MostUnits];
    readonly ButtonComponent closeButton;

    public BossBattleEventPointRatioDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventPointBonusCaption"),
                body: Column(
                        Row(
                                Line(TextOf<QuestText>("EventPointRatioNow"), TextLook.Body),
                                Line(out currentBonusText, TextLook.KeyNumber)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        Row(
                                Line(TextOf<QuestText>("EventPointRatioMain"), TextLook.Strong),
                                Line(out mainRatioText, TextLook.Strong)
                            )
                            .Gap(Theme.Unit),
                        Row([.. mainIcons.Select((_, slot) => Embed(out mainIcons[slot], $"main{slot}"))])
                            .Gap(Theme.Unit),
                        Row(
                                Line(TextOf<QuestText>("EventPointRatioSub"), TextLook.Strong),
                                Line(out subRatioText, TextLook.Strong)
                            )
                            .Gap(Theme.Unit),
                        Row([.. subIcons.Select((_, slot) => Embed(out subIcons[slot], $"sub{slot}"))]).Gap(Theme.Unit)
                    )
                    .Gap(12),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        currentBonusText.Text = string.Format(
            GetText<QuestText>("EventPointRatioOfMax"),
            model.CurrentBonus,
            model.MaxBonus
        );
        mainRatioText.Text = string.Format(GetText<QuestText>("EventPointRatioEach"), model.MainPointRatio);
        subRatioText.Text = string.Format(GetText<QuestText>("EventPointRatioEach"), model.SubPointRatio);
        Show(mainIcons, model.MainModels);
        Show(subIcons, model.SubModels);
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    static void Show(ContentPresenter[] icons, ContentModel[] units)
    {
        for (var slot = 0; slot < icons.Length; slot++)
        {
            icons[slot].Node.IsActive = slot < units.Length;
            if (slot < units.Length)
                icons[slot].UpdateContent(units[slot]);
        }
    }
}
