using Velmar.Apis.App.Info;
using Velmar.Apis.Auths;
using Velmar.Apis.Users;
using Velmar.Saves;

namespace Velmar.Auth;

/// <summary>The exchanges that take the game from knowing one address to being logged in.</summary>
public interface ILoginRepository
{
    /// <summary>Learns the server's roots, and brings the asset catalog up to date.</summary>
    Task<AppInfoResponse> GetUrlInfo();

    /// <summary>Fetches the tutorial's progress and, once that is over, all of the player's state.</summary>
    Task<UserLoginData> Login();

    Task<UserLoginData> UserLogin();

    /// <summary>Gets the login token, first making an account if this device has none on this server.</summary>
    Task<LoginData> AuthLogin(IFileDirector fileDirector, RegulationVersion sendRegulationVersion);

    Task Advertisement();
}
