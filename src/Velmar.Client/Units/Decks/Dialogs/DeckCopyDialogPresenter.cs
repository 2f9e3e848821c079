using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Shows a <see cref="DeckCopyDialogModel"/>.</summary>
public sealed class DeckCopyDialogPresenter : DialogPresenterBase<DeckCopyDialogPresenter, DeckCopyDialogModel>
{
    readonly TabListPresenter copyTabs;
    readonly ScrollView scrollView;
    readonly ButtonComponent cancel;

    public DeckCopyDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<DeckText>("CopyTitle"),
                body: Column(
                        TabGroup(
                            out copyTabs,
                            Row([
                                .. Enumerable
                                    .Range(1, Glyphs.Attributes.Count)
                                    .Select(type =>
                                        Tab(TextOf<ArvAttributeText>($"Attribute_{type}"), AttributeMark(type)).Grow()
                                    ),
                            ])
                        ),
                        ScrollList(out scrollView, () => new DeckCopyScrollItemPresenter(), rowHeight: 116)
                            .Size(height: 400)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)))
            )
        );

    protected override void Run()
    {
        copyTabs.Initialize(model.TabListModel);
        copyTabs.Run();
        model.TabListModel.TabIndex.Subscribe(ShowTab).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Close);
    }

    void ShowTab(int index)
    {
        scrollView.UpdateContents(model.GetTab(index));
        scrollView.JumpTo(0);
    }
}

public sealed class DeckCopyScrollItemPresenter : ScrollItemPresenterBase
{
    readonly DeckCopyItemPresenter presenter;

    public DeckCopyScrollItemPresenter() => Build(Box(Embed(out presenter).Fill()));

    public override void UpdateContent(ScrollItemModelBase model) =>
        presenter.UpdateContent(((DeckCopyScrollItemModel)model).ItemModel);
}
