/*
 * Takes the device from the server's addresses to a logged-in session. GetUrlInfo stores the roots
 * and updates the assets, AuthLogin makes an account if none is saved and exchanges its id for a
 * token, and Login then reads the tutorial's progress and perhaps the player's state. Much of the
 * result is shared state: the addresses, asset manager and token go into singletons that other
 * requests use. The instance also swaps its own request after authentication, so calls made
 * through it later use the new one.
 */
using Velmar.Apis.App.Info;
using Velmar.Apis.Auths;
using Velmar.Apis.Users;
using Velmar.Infos;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tutorials;
using VendorIdProvider;

namespace Velmar.Auth;

/// <inheritdoc/>
public sealed class LoginRepository(IRequestFactory factory) : ILoginRepository
{
    readonly string signatureKey = Settings.Current.SignatureKey;
    /// <summary>
    /// Not readonly: Auth replaces it once the token is known.
    /// </summary>
    IRequest request = factory.Create();

    static string VendorId => new VendorIdProviderFactory().Create().GetVendorId();

    /// <summary>Empty unless the player allows it, and the attribution client has it at hand.</summary>
    static string AdvertisementId
    {
        get
        {
            var id = "";
            if (UserDataCache.Instance.UserData.PermitGetIdfa)
                AppAttribution.Instance.GetGoogleAdid(given => id = given);
            return id;
        }
    }

    static bool HasAccount => !string.IsNullOrEmpty(EnvironmentUserList.SavedUuid);

    /// <summary>Once past the tutorial's first battle, the account needs the downloaded assets: sets them up afresh.</summary>
    public static async Task UpdateUseAssetBundleLoad(bool isForce)
    {
        var accounts = new EnvironmentUserSaveData(SaveData.Instance);
        // Due once only: after the flag is saved, an unforced call returns at once. isForce passes
        // over both the flag and the progress.
        var isDue =
            !accounts.Data.UseAssetBundleLoad
            && TutorialManager.Instance.TutorialProgress >= TutorialProgress.Tutorial2_DeckEdit;
        if (!isForce && !isDue)
            return;
        accounts.SetUseAssetBundleLoad(true);
        await new LoginRepository(RequestFactory.Instance).GetUrlInfo();
        await Initializer.InitializerSplash();
    }

    public async Task<AppInfoResponse> GetUrlInfo()
    {
        var response = await request.Send(new AppInfoRequest(EnvironmentUserList.SavedUuid));
        var roots = response.Action;
        RequestFactory.Instance.SetRootUrl(roots);
        // The closing slash is cut, so "host/res/" is kept as "host/res" and paths can be joined
        // with one of their own.
        AssetManagerUtility.ResourceUrl = roots.ResUrl.TrimEnd('/');
        InfoRepository.InfoRootUrl = roots.InfoUrl;
        var assetManager = AssetManagerUtility.CreateAssetManager();
        ServerInfo.Instance.UrlList = roots;
        await AssetManagerUtility.UpdateVersion(response.ServerInfo.ResourceVersion);
        // Handed over only after the update has finished; if that throws, the factory keeps what
        // it had.
        RequestFactory.Instance.SetAssetManager(assetManager);
        return response;
    }

    public async Task<UserLoginData> Login()
    {
        // Taken before the first await, so the choice below rests on the state at the call.
        var userCreate = !HasAccount;
        var tutorial = TutorialManager.Instance;
        await tutorial.Initialize();
        // A device with no account has no progress to fetch, so only the local tutorial set-up
        // runs.
        if (!userCreate)
        {
            await tutorial.TutorialRepository.ExecuteTutorialStepGetRequest();
            await UpdateUseAssetBundleLoad(isForce: false);
        }
        // Before the opening tutorial is over, an empty result is returned and no user login is
        // sent.
        return tutorial.IsEndOpeningTutorial ? await UserLogin() : new();
    }

    public async Task<UserLoginData> UserLogin() =>
        (await request.Send(new UserLoginRequest(VendorId, AdvertisementId))).Action;

    public async Task<LoginData> AuthLogin(IFileDirector fileDirector, RegulationVersion sendRegulationVersion)
    {
        var userCreate = !HasAccount;
        // A version the caller chose is sent as it is; only a missing one is replaced by the
        // newest in the tables.
        if (sendRegulationVersion.IsNone)
            sendRegulationVersion = new(
                new RegulationRepository(RequestFactory.Instance).GetRegulationState().RegulationVersion
            );
        AppAttribution.Instance.Initialize();
        if (userCreate)
        {
            // The server's nonce comes first, because the creation request must carry both it and
            // its signature.
            var created = (await CreateUser((await GetNonce()).Action.Nonce)).Action;
            var accounts = new EnvironmentUserSaveData(fileDirector);
            // Must be saved before Auth, which loads the id from the save data again.
            accounts.SetUuid(created.Uuid);
            accounts.SetFriendCode(created.FriendCode);
            AppAttribution.Instance.SetSessionUserId($"{created.UserId}");
        }
        return await Auth(sendRegulationVersion.Version);
    }

    public Task Advertisement() =>
        request.Send(new UserAdvertisementRequest(VendorId, AdvertisementId, EnvironmentUserList.SavedUuid));

    Task<UserNonceResponse> GetNonce() =>
        request.GetResponse<UserNonceResponse>(UserNonceRequest.ApiPath, "", isPostConnect: false);

    Task<UserCreateResponse> CreateUser(string nonce) =>
        request.Send(new UserCreateRequest(nonce, GenerateSignature(nonce), Device.Model, Device.OperatingSystem));

    string GenerateSignature(string nonce) => NonceSignature.Of(nonce, signatureKey);

    async Task<LoginData> Auth(int sendRegulationVersion)
    {
        var login = (
            await request.Send(
                new LoginRequest(
                    // The list has been saved by now: one that cannot be read fails the login, as no account can be named.
                    SaveData.Instance.Load<EnvironmentUserList>(SaveDataPath.EnvironmentSaveDataPath).Uuid,
                    sendRegulationVersion
                )
            )
        ).Action;
        // The token goes into the shared factory before a new request is created from it; the
        // request made in the constructor predates the token.
        RequestFactory.Instance.SetToken(login.Token);
        request = RequestFactory.Instance.Create();
        return login;
    }
}
