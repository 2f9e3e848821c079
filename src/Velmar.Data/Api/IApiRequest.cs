using Velmar.Apis.CommonResponse;

namespace Velmar.Apis;

/// <summary>The request of an endpoint, from which a client call and a server handler both infer the response's type.</summary>
public interface IApiRequest<out TResponse>
    where TResponse : ResponseBase
{
    string Path { get; }

    TResponse NewResponse();
}
