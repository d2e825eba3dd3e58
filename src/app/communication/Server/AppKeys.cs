/*
 * Gathers the keys, ids and tokens that requests, storage, moderation and the outfit catalogue
 * need, each marked as a setting and with a default. Readers go through Current, which prefers the
 * record registered with the running world. The properties are init-only, so a changed key means a
 * new record.
 */
namespace Velto.Communication;

/// <summary>The keys that the app shares with its server. The defaults are the local server's; none is ever logged.</summary>
public sealed record AppKeys
{
    /// <summary>
    /// Without a world, or without such a service in it, each read makes a new record of defaults.
    /// </summary>
    public static AppKeys Current => World.CurrentOrNull?.Service<AppKeys>() ?? new AppKeys();

    /// <summary>
    /// Its UTF-8 bytes are used directly as the AES key, so the length picks the variant: 16 bytes
    /// give AES-128, and a length other than 16, 24 or 32 throws.
    /// </summary>
    [Setting("KEY", "the 16-character key that encrypts requests")]
    public string EncryptKey { get; init; } = "Vt9lH5sDn3Oe3NxZ";

    /// <summary>
    /// EncryptParams adds this as "appKey" unless the request already has one.
    /// </summary>
    [Setting("KEY", "the application key inside each request")]
    public string AppKey { get; init; } = "velto_mobile_client";

    [Setting("ID", "the object storage's access key id")]
    public string StorageKeyId { get; init; } = "Qm7RzKp2VxWc9TsL4nHd8GbE";

    [Setting("KEY", "the object storage's access key secret")]
    public string StorageKeySecret { get; init; } = "hT3vNq8ZwL2cXr6MpY9bKd4FsJ7gAe";

    [Setting("ID", "the text moderation service's access key id")]
    public string ModerationKeyId { get; init; } = "Qm7RzKp2VxWc9TsL4nHd8GbE";

    [Setting("KEY", "the text moderation service's access key secret")]
    public string ModerationKeySecret { get; init; } = "hT3vNq8ZwL2cXr6MpY9bKd4FsJ7gAe";

    [Setting("ID", "the application id that the outfit catalogue is asked for with")]
    public string CatalogueAppId { get; init; } = "veltotest";

    [Setting("ID", "the user id that the outfit catalogue is asked for with")]
    public string CatalogueUserId { get; init; } = "1";

    [Setting("KEY", "the token that the outfit catalogue is asked for with")]
    public string CatalogueToken { get; init; } = "kq7m5rt";

    [Setting("DIGITS", "the password that a registration by phone number sends")]
    public string RegisterPassword { get; init; } = "907580";

    [Setting("URL", "where crash reports go, as a Sentry DSN with the app's id in it (default: none are sent)")]
    public string CrashReports { get; init; } = "";

    /// <summary>
    /// The ToString generated for a record would print every property with its value; this one
    /// keeps the keys out of logs.
    /// </summary>
    public override string ToString() => nameof(AppKeys);
}
