namespace Velto.Server;

/// <summary>Answers the app's version check. A reply without data means that there is nothing newer.</summary>
internal sealed class UpgradeEndpoint : IEndpointGroup
{
    public UpgradeOffer? Offer { get; set; }

    public void Map(Routes routes) => routes.ForAnyone("/api/configuration/getConfigApp", new(), _ => Describe(Offer));

    private static object? Describe(UpgradeOffer? offer)
    {
        return offer is null ? null : new
        {
            os = 0,
            version = offer.Version,
            is_update = 1,
            is_mandatory = offer.Mandatory ? 1 : 0,
            url = offer.Url,
            update_content = offer.Changes,
            version_name = offer.VersionName,
            app_name = offer.FileName,
        };
    }
}
