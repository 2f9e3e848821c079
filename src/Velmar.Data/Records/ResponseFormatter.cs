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

    protected override TResponse Create(Slot[] slots) => WithEnvelope(new(), slots);

    /// <summary>Sets the envelope's members from what was read.</summary>
    protected TResponse WithEnvelope(TResponse response, Slot[] slots)
    {
        response.ServerInfo = (Apis.CommonResponse.ServerInfo)slots[first].Reference!;
        response.ErrorInfo = (ErrorInfo?)slots[first + 1].Reference;
        response.Notices = (Notice[]?)slots[first + 2].Reference;
        response.UserData = (UserData?)slots[first + 3].Reference;
        return response;
    }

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
    /// <summary>The response made through its constructor that takes the payload alone.</summary>
    protected abstract TResponse New(TPayload action);

    protected override TResponse Create(Slot[] slots)
    {
        var action = (TPayload)slots[0].Reference!;
        var response = New(action);
        response.Action = action;
        return WithEnvelope(response, slots);
    }

    protected override void Store(TResponse record, Slot[] slots)
    {
        base.Store(record, slots);
        slots[0].Reference = record.Action;
    }
}
