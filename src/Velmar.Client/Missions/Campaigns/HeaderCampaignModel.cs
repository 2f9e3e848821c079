/*
 * Decides whether the header shows its campaign button and what a press on it does. A screen
 * passes its kind to Update, which stores it and asks the repository whether such a campaign runs
 * now. OpenListDialog then opens the list through CampaignManager or shows a toast.
 */
using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Campaigns;

/// <summary>The header's campaign button: shown while a campaign of the screen's kind runs.</summary>
public sealed class HeaderCampaignModel : IDisposable
{
    const float ToastSeconds = 2;

    readonly ReactiveProperty<bool> available = new();
    readonly CampaignRepository repository;
    readonly CampaignManager manager;

    public HeaderCampaignModel(CampaignRepository repository)
    {
        this.repository = repository;
        manager = new(repository);
        Update(CampaignType.None);
    }

    public ReadOnlyReactiveProperty<bool> Available => available;

    public CampaignType CurrentType { get; private set; } = CampaignType.None;

    public void Update(CampaignType campaignType)
    {
        CurrentType = campaignType;
        // None needs its own arm: as a mask it is -1, whose complement is 0, so Matches would
        // accept every campaign.
        available.Value = campaignType switch
        {
            CampaignType.None => false,
            CampaignType.All => manager.Exists(),
            _ => repository.ExistsCampaign(campaignType, ServerInfo.Instance.NowTime.CurrentValue),
        };
    }

    /// <summary>
    /// Asks again for the same kind, as campaigns open and close with time while the value changes
    /// only on a call.
    /// </summary>
    public void Update() => Update(CurrentType);

    public void OpenListDialog()
    {
        // Checks the clock again at the press, since the last campaign may have closed after the
        // latest Update.
        if (manager.Exists())
            manager.OpenCampaignListDialog(CurrentType);
        else
            ShowNoCampaignToast();
    }

    public void ShowNoCampaignToast() =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<CampaignText>("NoCampaign"), ToastSeconds)));

    public void Dispose() => available.Dispose();
}

/// <summary>Opens the list of the running campaigns.</summary>
public sealed class CampaignManager(CampaignRepository repository)
{
    public bool Exists() => repository.ExistsCampaign(CampaignType.All, ServerInfo.Instance.NowTime.CurrentValue);

    /// <summary>Over whatever dialog is open; nothing waits for it.</summary>
    public void OpenCampaignListDialog(CampaignType type) =>
        Scope.Current.Start(() =>
            CampaignListDialogPresenter.Create(new(type, repository, isTouchBackgroundClose: true))
        );
}
