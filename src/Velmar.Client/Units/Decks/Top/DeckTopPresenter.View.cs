/*
 * Builds the deck top's layout: a full background with the deck list below the header. The name
 * panel and the deck limit form the list's title, and the quest's enemy attribute and recommended
 * power form its conditions.
 */
using Velmar.Dungeons;

namespace Velmar.Decks;

public sealed partial class DeckTopPresenter
{
    readonly DeckNameSelectPresenter nameSelectPresenter;
    readonly Image background;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly AtlasImage enemyAttribute;
    readonly ButtonComponent enemyAttributeButton;
    /// <summary>
    /// Holds just the recommended power with its caption, so switching it off hides both.
    /// </summary>
    readonly RectNode teamPowerAndRecommendPowerRoot;
    readonly Label recommendCombatPower;

    public DeckTopPresenter()
    {
        var conditions = Row(
                Captioned("EnemyAttribute", AtlasSprite(out enemyAttribute).Square(32))
                    .Pressable(out enemyAttributeButton),
                Captioned("RecommendPower", Line(out recommendCombatPower, TextLook.Title))
                    .As(out teamPowerAndRecommendPowerRoot)
            )
            .Gap(2 * Theme.Unit);
        var title = Row(Embed(out nameSelectPresenter), Embed(out dungeonDeckLimitPresenter)).Gap(Theme.Margin);
        // Created before Build, which places its node; title and conditions are handed over
        // because the list presenter lays them out.
        DeckListPresenter = new(title, conditions);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                DeckListPresenter.Node.BelowHeader(left: 0, right: 0, bottom: 14)
            )
        );

        static RectNode Captioned(string key, RectNode value) =>
            Column(Line(TextOf<DeckText>(key), TextLook.SmallCaption), value).Gap(4).Aligned(Anchor.Center);
    }
}
