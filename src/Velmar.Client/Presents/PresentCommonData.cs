using Velmar.Apis.PresentBox;
using Content = Velmar.Apis.Contents.Content;

namespace Velmar.Presents;

/// <summary>One present as the box keeps it, waiting or received.</summary>
public sealed class PresentCommonData
{
    public PresentCommonData(PresentData present)
        : this(present.PresentUniqueId, present.Present) { }

    /// <param name="id">For a log entry, its place in the log.</param>
    public PresentCommonData(int id, PresentLogData log)
        : this(id, log.Present) { }

    PresentCommonData(long id, PresentColumns present)
        : this(
            id,
            present.ContentCategory,
            present.ContentId,
            present.ContentQuantity,
            present.MessageId,
            present.Message ?? "",
            present.ReplaceMessage,
            present.CreatedAt,
            present.ExpireAt ?? ""
        ) { }

    public PresentCommonData(int id, Content content)
        : this(id, content.ContentCategory, content.ContentId, content.ContentQuantity, 0, "", null, "", "") { }

    PresentCommonData(
        long presentUniqueId,
        int contentCategory,
        int contentId,
        int contentQuantity,
        int messageId,
        string message,
        string[]? replaceMessage,
        string createdAt,
        string expireAt
    )
    {
        (PresentUniqueId, ContentCategory, ContentId, ContentQuantity) = (
            presentUniqueId,
            contentCategory,
            contentId,
            contentQuantity
        );
        (MessageId, Message, ReplaceMessage, CreatedAt, ExpireAt) = (
            messageId,
            message,
            replaceMessage,
            createdAt,
            expireAt
        );
    }

    public long PresentUniqueId { get; }
    public int ContentCategory { get; }
    public int ContentId { get; }
    public int ContentQuantity { get; }

    /// <summary>A row of the present texts, shown when the present has no message of its own.</summary>
    public int MessageId { get; }
    public string Message { get; }

    /// <summary>What fills the blanks "{0}", "{1}", ... of the message.</summary>
    public string[]? ReplaceMessage { get; }
    public string CreatedAt { get; }

    /// <summary>Empty when it never expires.</summary>
    public string ExpireAt { get; }

    public Content ToContent() => new(ContentCategory, ContentId, ContentQuantity);
}
