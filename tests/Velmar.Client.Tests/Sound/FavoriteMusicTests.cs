using Velmar.Sounds;

namespace Velmar.Client.Tests.Sound;

public sealed class FavoriteMusicTests : PackServingTests
{
    [Fact]
    public void A_feature_bundle_that_also_names_the_favourite_sheet_leaves_it_registered()
    {
        BgmResolver.SetFavoriteBgm(46);
        SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assets);
        game.Run(assets.Wait());
        Assert.NotNull(Mixer.FindSheet("Bgm_M046"));

        // The same sheet, listed without its wave bank.
        new Listing(new SoundFilePath("Sounds/Bgm/acb/Bgm_M046")).Release(assets);

        Assert.NotNull(Mixer.FindSheet("Bgm_M046"));
    }

    sealed class Listing(params SoundFilePath[] bgm) : SoundBundleBase(bgm);
}
