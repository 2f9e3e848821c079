namespace Velmar.Debugging;

/// <summary>
/// A test view of the basic kit pieces, as a dialog that opens crates: a tile, a slider, a check box, a change row and a
/// dialog's keys, each of which does something that can be seen.
/// </summary>
sealed partial class KitSample : RectComponent
{
    /// <summary>What a crate holds; the coins held are the player's, as the header behind shows them.</summary>
    const int CoinsEach = 400;

    /// <summary>Where there is no player, as when the sample stands alone.</summary>
    const int CoinsWithNoPlayer = 127_200;

    /// <summary>The crates that the sample starts with, and the most that one opening takes.</summary>
    const int CratesHeld = 12;

    const int MostAtOnce = 10;

    readonly RectNode frame;
    readonly Label title;
    readonly RichLabel message;
    readonly Label held;
    readonly Label opening;
    readonly BeforeAfter coinFigures;
    readonly Slider amount;
    readonly Toggle doubled;
    readonly Button reset;
    readonly Button open;
    int coins;
    int crates;

    static int CoinsHeld =>
        UserDataCache.Instance.UserData?.ShardUserParameter?.Gamecoin is > 0 and var held ? held : CoinsWithNoPlayer;

    int Reward => (int)amount.Value * CoinsEach * (doubled.Value ? 2 : 1);

    protected override void OnCreate()
    {
        title.Text = "Open crates";
        message.Text = $"Each holds {Formats.Count(CoinsEach)} coins.";
        amount.Step = 1;
        Restore();

        Observable.Merge(amount.Shown.AsUnitObservable(), doubled.Shown.AsUnitObservable()).Subscribe(_ => Show());
        reset.Clicked.Subscribe(_ => Restore());
        open.Clicked.Subscribe(_ =>
        {
            (coins, crates) = (coins + Reward, crates - (int)amount.Value);
            Show();
        });
        Arrive(frame);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Back))
            Restore();
    }

    void Restore()
    {
        (coins, crates, amount.Value, doubled.Value) = (CoinsHeld, CratesHeld, 3, false);
        Show();
    }

    void Show()
    {
        var taken = (int)amount.Value;
        (held.Text, opening.Text) = (Formats.Count(crates), Formats.Times(taken));
        coinFigures.Show(coins, coins + Reward);
        // Crates that are not held are not opened.
        open.IsInteractable = taken <= crates;
    }
}
