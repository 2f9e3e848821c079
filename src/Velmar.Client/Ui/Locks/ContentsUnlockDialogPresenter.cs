namespace Velmar.Dialogs;

/// <summary>Announces an unlock.</summary>
public sealed partial class ContentsUnlockDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>
{
    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        emblem.DestroyChildren();
        emblem.AddChild(Glyph(MarkOf((MainContentsUnlockIds)model.UnlockId), Theme.Amber, 64).Fill());
        ShowSequence(sequence, model.SequenceText);
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }

    /// <summary>The marks of the quests' tiles and of the units' keys, which a player meets the content under.</summary>
    static Contour MarkOf(MainContentsUnlockIds content) =>
        content switch
        {
            MainContentsUnlockIds.PvPBattle => Glyphs.Shield,
            MainContentsUnlockIds.EnhanceItemQuest
            or MainContentsUnlockIds.EpiphanyItemQuest
            or MainContentsUnlockIds.GameCoinQuest => Glyphs.ArrowUp,
            MainContentsUnlockIds.BossBattleQuest => Glyphs.Warning,
            MainContentsUnlockIds.Dungeon => Glyphs.Tent,
            MainContentsUnlockIds.UnitEnhance
            or MainContentsUnlockIds.UnitOverLimit
            or MainContentsUnlockIds.UnitOption
            or MainContentsUnlockIds.UnitLinkEnhance => Glyphs.Helm,
            _ => Glyphs.Star,
        };
}
