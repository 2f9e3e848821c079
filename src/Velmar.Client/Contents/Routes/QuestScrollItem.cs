using Velmar.Quests;
using Velmar.Scroll;

namespace Velmar.ObtainableRoot;

/// <summary>A quest and its mode, side by side.</summary>
public sealed record ObtainingQuestEntity(QuestType QuestType, IQuestEntity QuestEntity);

/// <summary>A quest in a list of routes, named and judged open when the row is made.</summary>
public sealed class QuestScrollItemModel(IQuestEntity entity) : ScrollItemModelBase
{
    readonly Subject<Unit> onClick = new();

    public string QuestName { get; } = entity.DetailedQuestName;

    public bool IsUnlock { get; } = entity.IsUnlocked;

    public IQuestEntity Entity => entity;

    public Observable<Unit> OnClick => onClick;

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>Such a quest's row: its name, and a padlock while it is closed.</summary>
public sealed class QuestScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ButtonComponent buttonComponent;
    readonly Label questName;
    readonly RectNode lockIcon;
    readonly SerialDisposable disposable = new();

    public QuestScrollItemPresenter() =>
        Build(
            Box(
                Row(Line(out questName, TextLook.Strong).Grow(), Glyph(Glyphs.Lock, Theme.Dim).As(out lockIcon))
                    .Padded(new(20, 0))
                    .On(Surface.Negative)
                    .Fill()
                    .Pressable(out buttonComponent)
            )
        );

    /// <summary>Rows of other kinds are left as they are.</summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not QuestScrollItemModel row)
            return;
        (questName.Text, lockIcon.IsActive) = (row.QuestName, !row.IsUnlock);
        disposable.Disposable = buttonComponent.OnClick.Subscribe(_ => row.Click());
    }

    protected override void OnDestroy() => disposable.Dispose();
}
