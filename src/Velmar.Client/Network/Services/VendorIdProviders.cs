namespace VendorIdProvider;

/// <summary>Tells the server which device a request comes from.</summary>
public interface IVendorIdProvider
{
    string GetVendorId();
}

/// <summary>Chooses the provider for this platform.</summary>
public sealed class VendorIdProviderFactory
{
    public IVendorIdProvider Create() => new AndroidVendorIdProvider();
}

/// <summary>The device's own identifier, read once. On a desktop that is one drawn for the data folder.</summary>
public sealed class AndroidVendorIdProvider : IVendorIdProvider
{
    string? androidId;

    public string GetVendorId() => androidId ??= Device.Id;
}

/// <summary>For a platform that has no identifier.</summary>
public sealed class NonSupportPlatformVendorIdProvider : IVendorIdProvider
{
    public string GetVendorId() => "NonSupportPlatformVendorId";
}
