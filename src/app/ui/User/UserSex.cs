namespace IOS;

/// <summary>The server's numbers for a user's gender.</summary>
internal static class UserSex
{
    public const int Secret = 0;
    public const int Male = 1;
    public const int Female = 2;

    public static string TextOf(int sex) => sex switch { Secret => "保密", Male => "男", _ => "女" };
}
