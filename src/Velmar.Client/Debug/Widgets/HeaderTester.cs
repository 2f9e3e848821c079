using Velmar.Apis.CommonResponse;
using Velmar.Test;

namespace Velmar;

/// <summary>
/// A header at fixed values: rank, combat power towards the next rank, coins and stones. The header and its model are
/// the tester's own, so the game's one header, which the tester's may be opened over, keeps its values, and closing the
/// tester leaves it as it was.
/// </summary>
public sealed class HeaderTester : RectComponent
{
    readonly TesterHeaderPresenter presenter;
    HeaderModel? model;
    public int rank = 12;
    public int exp = 184_500;
    public int nextExp = 220_000;
    public int maxPoint = 120;
    public int point = 45;
    public int coin = 1_234_567;
    public int storeItem = 3_480;
    public int pointRecoveryMinute = 4;

    public HeaderTester() =>
        Build(
            TesterFrame.Screen(
                "Header",
                "A header of the tester's own at fixed values; the game's header keeps its own",
                Box(Embed(out presenter).Fill()).Size(920, Theme.HeaderHeight)
            )
        );

    protected override void OnStart()
    {
        model = new FixedHeaderModel();
        model.SetParameter(rank, exp, nextExp, coin, storeItem);
        presenter.Initialize(model);
        presenter.Run();
    }

    /// <summary>Holds the values it is given: the player's own, which every answer of the server brings, pass it by.</summary>
    sealed class FixedHeaderModel : HeaderModel
    {
        public override void UpdateUserData(UserData data) { }
    }
}

/// <summary>The header that <see cref="HeaderTester"/> shows: the rank badge and combat power beside the purses.</summary>
public sealed class TesterHeaderPresenter : HeaderPresenter
{
    const float BadgeScale = Theme.HeaderHeight / Theme.IconSize;

    readonly RankPresenter rankPresenter;
    readonly Label rankText;
    readonly Label combatPower;
    HeaderModel header = null!;
    HeaderRankModel? rankModel;

    public TesterHeaderPresenter()
    {
        Build(
            Row(
                    Box(Embed(out rankPresenter).Square(Theme.IconSize).At(Anchor.Center)).Square(Theme.HeaderHeight),
                    Column(Line(out rankText, TextLook.Strong), Line(out combatPower, TextLook.Caption)),
                    Spacer(),
                    CoinPurse(),
                    StonePurse()
                )
                .Gap(12)
                .Aligned(Anchor.Center)
                .Padded(new(Theme.Margin, 0))
                .On(Surface.Hud)
                .Fill()
        );
        // The badge is drawn for the rank list's size; in the strip it stands at the strip's height.
        rankPresenter.Node.LocalScale = new(BadgeScale, BadgeScale, 1);
    }

    public override void Initialize(HeaderModel header)
    {
        base.Initialize(this.header = header);
        rankPresenter.Initialize(rankModel = new HeaderRankModel(header.Rank));
    }

    public override void Run()
    {
        base.Run();
        rankPresenter.Run();
        Follow(header.Rank, rank => rankText.Text = $"Rank {rank}");
        Follow(
            header.MaxTotalCombatPower.CombineLatest(header.NextRankTotalCombatPower, (power, next) => (power, next)),
            values => combatPower.Text = $"Combat power {values.power:#,0} / {values.next:#,0}"
        );
    }

    protected override void OnDestroy()
    {
        rankModel?.Dispose();
        base.OnDestroy();
    }
}
