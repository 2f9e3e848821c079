/*
 * Turns each account transfer call into one request to the game server. Methods that act on an
 * account send a typed request and return the whole response, while the three URL getters and
 * IsRegistered wait for the answer and unwrap a single value from its Action.
 */
using Velmar.Apis.AccountTransfer;
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Networks;

namespace Velmar.Transfer;

/// <inheritdoc/>
public sealed class AccountTransferRepository(IRequestFactory factory) : IAccountTransferRepository
{
    /// <summary>
    /// Created once and shared by all the calls of this repository.
    /// </summary>
    readonly IRequest request = factory.Create();

    public Task<RegisterResponse> Register(string authorizationCode) =>
        request.Send(new RegisterRequest(authorizationCode));

    public Task<ReleaseResponse> Release(string authorizationCode) =>
        request.Send(new ReleaseRequest(authorizationCode));

    /// <summary>
    /// Asks by path instead of sending a request object, as the other two URL getters do.
    /// </summary>
    public async Task<string> GetRegisterUrl() =>
        (await request.GetResponse<RegisterInfoResponse>(RegisterInfoRequest.ApiPath, "")).Action.LoginUrl;

    public async Task<string> GetReleaseUrl() =>
        (await request.GetResponse<ReleaseInfoResponse>(ReleaseInfoRequest.ApiPath, "")).Action.LoginUrl;

    /// <summary>
    /// The device's name is added here, so callers supply only the code and the token.
    /// </summary>
    public Task<SignInConfirmResponse> SignInConfirm(string friendCode, string accessToken) =>
        request.Send(new SignInConfirmRequest(friendCode, accessToken, Device.Name));

    public Task<SignInResponse> SignIn(string authorizationCode) => request.Send(new SignInRequest(authorizationCode));

    public async Task<string> GetSignInUrl() =>
        (await request.GetResponse<SignInInfoResponse>(SignInInfoRequest.ApiPath, "")).Action.LoginUrl;

    public async Task<bool> IsRegistered() => (await request.Send(new InfoRequest())).Action.IsRegisterAccountTransfer;
}
