using static Velmar.Units.UnitIconModelBase;

namespace Velmar.Units;

/// <summary>The icon of a unit of any kind. It is square, and may be given any other size.</summary>
public partial class UnitIconPresenter : IconPresenterBase
{
    readonly Label text;
    readonly RectNode valueTextBackground;
    readonly RectNode lockIcon;
    readonly RarityPresenter rarityPresenter;
    readonly LinkLevelPresenter linkLevelPresenter;
    readonly AtlasImage rightTypeIcon;
    readonly AtlasImage upperLeftTypeIcon;
    readonly AtlasImage lowerLeftIcon;
    readonly AtlasImage flameImage;
    readonly RectNode newIcon;
    readonly RectNode filterImage;
    readonly RectNode isSameSkillIcon;

    public Image Image => iconImage;

    public override void UpdateContent(IconModelBase icon)
    {
        Initialize();
        base.UpdateContent(icon);
        // The picture is made taller by as much as it is shifted, so that it still covers the frame.
        Follow(icon.ImageOffset, offset => iconImage.Node.Height = 2 * MathF.Abs(offset));
        if (icon is not UnitIconModelBase unit)
            return;

        // Badges and the lock mark go by the flags as they are now; the value line and the type icons read them
        // again whenever they change.
        var flags = unit.HideFlags;
        rarityPresenter.Initialize(unit.RarityModel);
        rarityPresenter.Run();
        rarityPresenter.Node.IsActive = !flags.HasFlag(IconDecorHideFlags.Rarity);
        linkLevelPresenter.Initilize(unit.LinkLevelModel);
        linkLevelPresenter.Run();
        linkLevelPresenter.Node.IsActive =
            unit.LinkLevelModel is not null && !flags.HasFlag(IconDecorHideFlags.LinkLevel);

        Follow(unit.IsLock, isLock => lockIcon.IsActive = isLock && !flags.HasFlag(IconDecorHideFlags.Lock));
        Follow(
            unit.ValueText,
            value => (text.Text, valueTextBackground.IsActive) = (value, Shows(IconDecorHideFlags.ValueText))
        );
        Follow(unit.FlameName, flameImage.SetSprite);
        FollowTypeIcon(unit.RightTypeIconName, rightTypeIcon, IconDecorHideFlags.RightTypeIcon);
        FollowTypeIcon(unit.UpperLeftTypeIconName, upperLeftTypeIcon, IconDecorHideFlags.UpperLeftTypeIcon);
        FollowTypeIcon(unit.LowerLeftTypeIconName, lowerLeftIcon, IconDecorHideFlags.LowerLeftTypeIcon);
        Follow(unit.IsShowNewIcon, newIcon.SetActive);
        Follow(unit.IsShowFilterImage, filterImage.SetActive);
        Follow(unit.IsSameSkillIcon, isSameSkillIcon.SetActive);
        Follow(unit.IsGrayscale, ShowGray);
        Follow(unit.Notice, notice => MakeRoomForNotice(notice != ""));

        bool Shows(IconDecorHideFlags decoration) => !unit.HideFlags.HasFlag(decoration);

        void FollowTypeIcon(Observable<string> names, AtlasImage image, IconDecorHideFlags decoration) =>
            Follow(
                names,
                name =>
                {
                    image.SetSprite(name);
                    image.Node.IsActive = name != "" && Shows(decoration);
                }
            );
    }

    /// <summary>
    /// Lifts the marks of the row over the value line above the notice band while a word lies there, so that the lock,
    /// the type mark and the check stay in sight. Presenters that lay their own word in that band call this too.
    /// </summary>
    public void MakeRoomForNotice(bool isShown)
    {
        var lift = isShown ? NoticeClearance - MarksRow : 0;
        lockIcon.AnchoredPosition = lockIcon.AnchoredPosition with { Y = LockY + lift };
        rightTypeIcon.Node.AnchoredPosition = rightTypeIcon.Node.AnchoredPosition with { Y = RightTypeY + lift };
        isSameSkillIcon.AnchoredPosition = isSameSkillIcon.AnchoredPosition with { Y = SameSkillY + lift };
    }

    void ShowGray(bool isGray)
    {
        var material = isGray ? new CanvasMaterial(CanvasShader.BuiltIn("Grayscale")) : null;
        flameImage.Material = lowerLeftIcon.Material = iconImage.Material = material;
        SetGrayscale(material);
        rarityPresenter.SetGrayscale(material);
    }
}
