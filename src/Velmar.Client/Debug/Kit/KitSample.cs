namespace Velmar.Debugging;

/// <summary>A test view with one of every basic kit piece, each of which does something that can be seen.</summary>
sealed partial class KitSample : RectComponent
{
    const int CoinsHeld = 127_200;
    const int CoinsEach = 400;

    readonly RectNode frame;
    readonly Label title;
    readonly RichLabel message;
    readonly Label coinsBefore;
    readonly Label coinsAfter;
    readonly Slider amount;
    readonly Dropdown tone;
    readonly TextInput pilotName;
    readonly Toggle doubled;
    readonly Button reset;
    readonly Button receive;
    int coins = CoinsHeld;

    int Reward => (int)amount.Value * CoinsEach * (doubled.Value ? 2 : 1);

    protected override void OnCreate()
    {
        tone.Options = ["Plain", "Formal"];
        (amount.Step, pilotName.MaxLength) = (1, 16);
        Restore();

        Observable.Merge(amount.Shown.AsUnitObservable(), doubled.Shown.AsUnitObservable()).Subscribe(_ => ShowCoins());
        Observable.Merge(tone.Shown.AsUnitObservable(), pilotName.Shown.AsUnitObservable()).Subscribe(_ => ShowWords());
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
        (coins, amount.Value, doubled.Value, pilotName.Value) = (CoinsHeld, 3, false, "");
        ShowCoins();
    }

    void ShowCoins() => (coinsBefore.Text, coinsAfter.Text) = ($"{coins:N0}", $"{coins + Reward:N0}");

    void ShowWords()
    {
        var name =
            $"<b><color=#{Theme.Text.ToHex()}>{Markup.Escape(pilotName.Value is "" ? "Ilse" : pilotName.Value)}</color></b>";
        (title.Text, message.Text) =
            tone.Value == 0
                ? ("Rewards received", $"These items were added to {name}'s inventory.")
                : ("Rewards granted", $"The following items have been placed in {name}'s inventory.");
    }
}
