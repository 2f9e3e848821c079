using Velmar.Apis.AccountTransfer.Veskor;

namespace Velmar.Transfer;

/// <summary>The game server's side of linking an account to Veskor, and of taking one over.</summary>
public interface IAccountTransferRepository
{
    Task<RegisterResponse> Register(string authorizationCode);

    Task<ReleaseResponse> Release(string authorizationCode);

    Task<string> GetRegisterUrl();

    Task<string> GetReleaseUrl();

    Task<SignInConfirmResponse> SignInConfirm(string friendCode, string accessToken);

    Task<SignInResponse> SignIn(string authorizationCode);

    Task<string> GetSignInUrl();

    Task<bool> IsRegistered();
}
