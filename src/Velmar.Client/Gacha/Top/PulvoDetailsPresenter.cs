using Stowmere;
using Velmar.Auth;
using Velmar.Dialogs;

namespace Velmar.Pulvo;

/// <summary>
/// The shown gacha's details: its appeal picture and end time, and what its rates and the notice under the law on
/// specified commercial transactions open.
/// </summary>
[ReadOnlyViews]
public sealed partial class PulvoDetailsModel(
    IPulvoTopRepository repository,
    IRegulationRepository regulationRepository
)
{
    readonly ReactiveProperty<Sprite?> sprite = new();
    readonly ReactiveProperty<string> endTime = new("");

    /// <summary>The characters of the seconds, which the end time leaves out.</summary>
    public const int CutSeconds = 3;

    /// <summary>The characters of the year; kept for a shorter date, which no screen shows yet.</summary>
    public const int CutYear = 5;

    public const string AppealPath = "2D/Pulvos/Appeal/img_pulvotop_appeal_";

    int pulvoId;
    int appealId;
    IAssetManager assetManager = null!;

    /// <summary>Downloads every listed gacha's appeal, so that choosing one shows its picture at once.</summary>
    public void Prepare(IAssetManager assetManager, IEnumerable<int> appealIds)
    {
        this.assetManager = assetManager;
        foreach (var id in appealIds.Where(id => id != 0))
            assetManager.Download(AppealPath + id);
    }

    /// <summary>Shows a gacha; its end time comes as the list gives it, with slashes, and loses its seconds.</summary>
    public void UpdatePulvo(int pulvoId, string endTime, int appealId)
    {
        (this.pulvoId, this.appealId) = (pulvoId, appealId);
        this.endTime.Value = endTime.Length > CutSeconds ? endTime[..^CutSeconds] : endTime;
        if (appealId == 0)
        {
            sprite.Value = null;
            return;
        }
        // A picture that comes after another gacha has been shown is that gacha's no more.
        assetManager.Load<Sprite>(
            AppealPath + appealId,
            loaded =>
            {
                if (this.appealId == appealId)
                    sprite.Value = loaded;
            }
        );
    }

    /// <summary>Queued: it opens once the dialogs open before it have gone.</summary>
    public Task OnSpecialCommercialCode() =>
        BigWebViewDialogPresenter.Queue(
            new WebViewDialogModel(
                GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
                regulationRepository.GetSpecifiedCommercialCodeURL(),
                shouldBackgroundClose: true,
                buttonText: ""
            )
        );

    public async Task OnLotteryDetails()
    {
        var info = await repository.GetPulvoInfo(pulvoId);
        await PulvoLotteryDetailsDialogPresenter.Create(new PulvoLotteryDetailsDialogModel(pulvoId, info, repository));
    }
}

/// <summary>
/// Keeps a layer over the banner at the banner's own shape: it grows or shrinks with the banner picture under it, which
/// is fitted whole into the space the screen leaves, so that on a taller screen the layer does not sit inside a larger
/// copy of the banner.
/// </summary>
public sealed class BannerFit : RectComponent
{
    /// <summary>The banner's own size, whose shape the appeal and the movie keep however the screen sizes the banner.</summary>
    public static readonly Vector2 BannerSize = new(780, 292);

    protected override void OnLateUpdate() => Fit(Node);

    public static void Fit(Node node)
    {
        if (node.Parent is not RectNode { Rect.Size: var room } || room.X <= 0 || room.Y <= 0)
            return;
        var scale = MathF.Min(room.X / BannerSize.X, room.Y / BannerSize.Y);
        if (node.LocalScale.X != scale)
            node.LocalScale = new(scale, scale, 1);
    }
}

/// <summary>
/// The appeal picture with the end time over its corner; the panel goes with a gacha that has no picture, and the screen
/// hides the whole view for a make-good.
/// </summary>
public sealed partial class PulvoDetailsPresenter : RectComponent
{
    PulvoDetailsModel model = null!;

    public void Initialize(PulvoDetailsModel model) => this.model = model;

    protected override void OnLateUpdate() => BannerFit.Fit(Node);

    public void Run()
    {
        model.EndTime.Subscribe(text => endTime.Text = text).AddTo(this);
        model
            .Sprite.Subscribe(sprite =>
            {
                appeal.Sprite = sprite;
                appeal.SetNativeSize();
                panel.IsActive = sprite is not null;
            })
            .AddTo(this);
    }
}
