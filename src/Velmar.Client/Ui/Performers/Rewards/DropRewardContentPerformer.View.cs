/*
 * Builds the treasure box and its animation. The constructor stacks the light, the closed box, the
 * open box, the reward icon and the flourish in one cell, then loads the sprites of each rarity
 * from an atlas. Of the two animators, anim plays the box and animBoxOpenEffect the flourish; the
 * box's clip raises _OnOpenEffect, and the subscription made in OnStart triggers the flourish in
 * answer.
 */
using Velmar;
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class DropRewardContentPerformer
{
    const float BoxSide = 104;

    /// <summary>The room a box takes in its row.</summary>
    public static readonly Vector2 CellSize = new(110, BoxSide);

    public DropRewardContentPerformer()
    {
        Build(
            Box(
                    Box(
                            SpriteImage(out imgScreenLight).Square(180),
                            SpriteImage(out AtlasImage closed).Fill(),
                            SpriteImage(out AtlasImage open).Fill(),
                            Embed(out rewardIconPresenter),
                            Box(Flourish(Theme.Amber, 80).As(out var flourish)).As(out var effect)
                        )
                        .Square(BoxSide)
                        .At(Anchor.Center)
                )
                .Size(CellSize.X, CellSize.Y)
        );
        (imgBoxes[(int)BoxType.Close], imgBoxes[(int)BoxType.Open]) = (closed, open);
        var atlas = PackagedResources.Require<SpriteAtlas>(AtlasPath);
        foreach (var image in imgBoxes.Append(imgScreenLight))
            image.SpriteAtlas = atlas;
        // Num only counts the rarities and has no sprites. The enum's value is the array index, so
        // Gold stores box_gold_close and box_gold_open at index 3.
        foreach (var rarity in Enum.GetValues<BoxRarity>().Where(rarity => rarity != BoxRarity.Num))
        {
            spriteCloseBoxes[(int)rarity] = atlas.Find(SpriteNameOf(BoxType.Close, rarity))!;
            spriteOpenBoxes[(int)rarity] = atlas.Find(SpriteNameOf(BoxType.Open, rarity))!;
        }
        spriteScreenLight = atlas.Find(ScreenLightName)!;
        animBoxOpenEffect = effect.Add(OneShot(new AnimationClip("Run").Fire(flourish, 0.01f)));

        // The closed box shakes and vanishes at 0.2 s, just as the open one reaches full opacity
        // and the opening event fires. The open box has faded by 0.55 s, which leaves the reward
        // that pops in from 0.35 s.
        var begin = new AnimationClip("Begin")
            .Animate(closed.Node, Property.Angle, (0, 0), (0.05f, 8), (0.1f, -8), (0.15f, 6), (0.2f, 0))
            .Animate(closed.Node, Property.IsActive, (0, true), (0.2f, false))
            .Animate(open.Node, Property.Opacity, (0.19f, 0), (0.2f, 1), (0.4f, 1), (0.55f, 0))
            .Animate(imgScreenLight.Node, Property.Opacity, (0.15f, 0), (0.3f, 1), (0.65f, 0))
            .Animate(imgScreenLight.Node, Property.Angle, (0.15f, 0), (0.65f, -40))
            .Raise(0.2f, nameof(_OnOpenEffect))
            .Pop(rewardIconPresenter.Node, 0.35f)
            .Raise(0.65f, nameof(_OnCompleteAnim));
        anim = AddAnimator(
            begin.Before("Closed").When(Trigger("Initialize")),
            new AnimatorState(begin).When(Trigger("Begin")),
            begin.Finished("Opened").When(Trigger("Skip"))
        );
    }
}
