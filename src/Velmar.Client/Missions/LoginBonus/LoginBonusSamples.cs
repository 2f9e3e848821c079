using Velmar.LoginBonus;
using Velmar.Sounds;

namespace Velmar.Debugging;

sealed class LoginBonusSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            // Over home, where the day's bonuses are handed out.
            Sample.PlayingSeenOver(
                () => new LoginBonusPremiumDialogPresenter(),
                async view =>
                {
                    if (SoundManager.IsNull)
                        Scenes.Persistent.Add(new SoundManager().Node);
                    if (AndroidBackKeyManager.IsNull)
                        Scenes.Persistent.Add(new Node().Add(new AndroidBackKeyManager()).Node);
                    // The premium bonus: a month's pass gives its free stones each day; paid stones are only bought.
                    var dialog = new LoginBonusPremiumDialogModel([new((int)ContentCategory.FreeStoreCoin, 0, 50)]);
                    var assets = AssetManagerUtility.CreateAssetManager();
                    dialog.Prepare(assets);
                    await assets.Wait();
                    view.Initialize(dialog);
                    view.Run();
                }
            ) with
            {
                BestSeenAfter = 2,
            },
        ];
}
