namespace Velmar.Debugging;

/// <summary>A test view with one of every basic kit piece, each of which does something that can be seen.</summary>
sealed partial class KitSample : RectComponent
{
    /// <summary>What a crate holds; the coins held are the player's, as the header behind shows them.</summary>
    const int CoinsEach = 400;

    /// <summary>Where there is no player, as when the sample stands alone.</summary>
    const int CoinsWithNoPlayer = 127_200;

    readonly RectNode frame;
    readonly Label title;
    readonly RichLabel message;
    readonly Label coinsBefore;
    readonly Label coinsAfter;
    readonly Slider amount;
    readonly Dropdown tone;
    readonly TextInput commanderName;
    readonly Toggle doubled;
    readonly Button reset;
    readonly Button receive;
    int coins;

    static int CoinsHeld =>
        UserDataCache.Instance.UserData?.ShardUserParameter?.Gamecoin is > 0 and var held ? held : CoinsWithNoPlayer;

    int Reward => (int)amount.Value * CoinsEach * (doubled.Value ? 2 : 1);

    protected override void OnCreate()
    {
        tone.Options = ["Plain", "Formal"];
        (amount.Step, commanderName.MaxLength) = (1, 16);
        Restore();

        Observable.Merge(amount.Shown.AsUnitObservable(), doubled.Shown.AsUnitObservable()).Subscribe(_ => ShowCoins());
        Observable
            .Merge(tone.Shown.AsUnitObservable(), commanderName.Shown.AsUnitObservable())
            .Subscribe(_ => ShowWords());
        reset.Clicked.Subscribe(_ => Restore());
        receive.Clicked.Subscribe(_ =>
        {
            coins += Reward;
            ShowCoins();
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
        (coins, amount.Value, doubled.Value, commanderName.Value) = (CoinsHeld, 3, false, "");
        ShowCoins();
    }

    void ShowCoins() => (coinsBefore.Text, coinsAfter.Text) = ($"{coins:N0}", $"{coins + Reward:N0}");

    void ShowWords()
    {
        var owner = commanderName.Value is ""
            ? "your"
            : $"<b><color=#{Theme.Text.ToHex()}>{Markup.Escape(commanderName.Value)}</color></b>'s";
        (title.Text, message.Text) =
            tone.Value == 0
                ? ("Rewards received", $"These items were added to {owner} inventory.")
                : ("Rewards granted", $"The following items have been placed in {owner} inventory.");
    }
}
