using Stowmere;
using Velmar.Database.Help;

namespace Velmar.Helps;

public enum HelpContentType
{
    Text = 1,
    Image,
}

/// <summary>A block of a help entry: the key of a text, or the name of a picture.</summary>
public sealed record HelpContentData(int HelpContentId, HelpContentType HelpContentType, string HelpContentValue);

/// <summary>A help title.</summary>
public sealed record HelpItemData(int Id, string Name);

/// <summary>A heading of the help that folds open.</summary>
public abstract class HelpItemModelBase(int id, string name)
{
    readonly Subject<Unit> onClick = new();
    readonly Subject<Unit> onOpen = new();
    readonly Subject<Unit> onClose = new();
    readonly Subject<RectNode> onLayout = new();
    bool isOpen;

    public int Id => id;

    public string Name => name;

    public Observable<Unit> OnClick => onClick;

    /// <summary>Emits also when it was open already, so that a link still brings it into view.</summary>
    public Observable<Unit> OnOpen => onOpen;

    public Observable<Unit> OnClose => onClose;

    /// <summary>Its view has been laid out anew.</summary>
    public Observable<RectNode> OnLayout => onLayout;

    /// <summary>Closes all of them but the one with that id, and then opens or toggles that.</summary>
    public static void OpenOnly(IReadOnlyList<HelpItemModelBase> siblings, int id, bool isToggle)
    {
        foreach (var other in siblings.Where(item => item.Id != id))
            other.Close();
        siblings.FirstOrDefault(item => item.Id == id)?.Open(isToggle);
    }

    public void Click() => onClick.OnNext(Unit.Default);

    public void Open(bool isToggle)
    {
        if (isToggle && isOpen)
        {
            Close();
            return;
        }
        isOpen = true;
        onOpen.OnNext(Unit.Default);
    }

    public void Close()
    {
        if (!isOpen)
            return;
        isOpen = false;
        onClose.OnNext(Unit.Default);
    }

    public void Layout(RectNode view) => onLayout.OnNext(view);
}

/// <summary>A title, with its sub-titles.</summary>
public sealed class HelpItemModel(HelpItemData helpItemData, HelpSubItemModel[] helpSubItemModels)
    : HelpItemModelBase(helpItemData.Id, helpItemData.Name)
{
    public HelpItemData HelpItemData => helpItemData;

    public HelpSubItemModel[] HelpSubItemModels => helpSubItemModels;

    public void Open(int helpSubTitleId, bool isToggle) => OpenOnly(helpSubItemModels, helpSubTitleId, isToggle);
}

/// <summary>A sub-title, with its texts and pictures.</summary>
public sealed class HelpSubItemModel(HelpSubTitleMaster row, HelpContentData[] helpContentDataArray)
    : HelpItemModelBase(row.HelpSubTitleId, GetText<HelpText>(row.NameKey))
{
    const string PictureRoot = "2D/Helps/";

    readonly Subject<int> onClickTitle = new();
    readonly Subject<int> onClickSubTitle = new();

    public int HelpTitleId => row.HelpTitleId;

    public int HelpSubTitleId => Id;

    public HelpContentData[] HelpContentDataArray => helpContentDataArray;

    /// <summary>Each block's text or sprite, by its id.</summary>
    public Dictionary<int, object?> ObjectDictionary { get; } = [];

    public Observable<int> OnClickTitle => onClickTitle;

    public Observable<int> OnClickSubTitle => onClickSubTitle;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var (id, type, value) in helpContentDataArray)
            if (type == HelpContentType.Text)
                ObjectDictionary[id] = GetText<HelpText>(value);
            else if (type == HelpContentType.Image)
                assetManager.Load<Sprite>(PictureRoot + value, sprite => ObjectDictionary[id] = sprite);
    }

    public void ClickTitle(int id) => onClickTitle.OnNext(id);

    public void ClickSubTitle(int id) => onClickSubTitle.OnNext(id);

    /// <summary>Follows a link such as <c>HelpTitleId=12</c> or <c>HelpSubTitleId=34</c>. Any other does nothing.</summary>
    public void FollowLink(string link)
    {
        var pieces = link.Split('=');
        if (!int.TryParse(pieces.Length > 1 ? pieces[1] : "0", out var id))
            return;
        if (link.Contains(nameof(HelpTitleId)))
            ClickTitle(id);
        else if (link.Contains(nameof(HelpSubTitleId)))
            ClickSubTitle(id);
    }
}
