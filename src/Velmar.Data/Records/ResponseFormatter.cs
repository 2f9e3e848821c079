using Velmar.Apis.CommonResponse;

namespace Velmar.Records;

/// <summary>The formatter of a typed response: its own members, if any, and then the envelope's.</summary>
public abstract class ResponseFormatter<TResponse>(RecordMember[] own)
    : RecordFormatter<TResponse>([.. own, .. Of(typeof(ResponseBase))!.Members])
    where TResponse : ResponseBase, new()
{
    readonly int first = own.Length;

    protected ResponseFormatter()
        : this([]) { }

    protected override TResponse Create(Slot[] slots) =>
        new()
        {
            ServerInfo = (Apis.CommonResponse.ServerInfo)slots[first].Reference!,
            ErrorInfo = (ErrorInfo?)slots[first + 1].Reference,
            Notices = (Notice[]?)slots[first + 2].Reference,
            UserData = (UserData?)slots[first + 3].Reference,
        };

    protected override void Store(TResponse record, Slot[] slots)
    {
        slots[first].Reference = record.ServerInfo;
        slots[first + 1].Reference = record.ErrorInfo;
        slots[first + 2].Reference = record.Notices;
        slots[first + 3].Reference = record.UserData;
    }
}

/// <summary>The formatter of a typed response with a payload.</summary>
public abstract class ResponseFormatter<TResponse, TPayload>()
    : ResponseFormatter<TResponse>([RecordMember.Of<TPayload>(nameof(ResponseBase<>.Action), "action")])
    where TResponse : ResponseBase<TPayload>, new()
{
    protected override TResponse Create(Slot[] slots)
    {
        var response = base.Create(slots);
        response.Action = (TPayload)slots[0].Reference!;
        return response;
    }

    protected override void Store(TResponse record, Slot[] slots)
    {
        base.Store(record, slots);
        slots[0].Reference = record.Action;
    }
}
