namespace Velmar.Banners;

/// <summary>A banner: its picture, and the screen that a tap on it leads to.</summary>
public class BannerEntity(int bannerId, string bannerPath, TransitionEntity transitionEntity)
{
    public int BannerId => bannerId;

    /// <summary>The load path of its sprite.</summary>
    public string BannerPath => bannerPath;

    public TransitionEntity TransitionEntity => transitionEntity;
}

/// <summary>Where a carousel's banners come from.</summary>
public interface IBannerRepository
{
    /// <summary>In the order in which they are shown.</summary>
    BannerEntity[] GetBannerEntities();
}
