using System.Text.RegularExpressions;

namespace Velto.Base;

/// <summary>Checks of what the user types.</summary>
public static partial class VerifyUtils
{
    public const string VerifyPhoneNumPattern = @"^1[3-9][0-9]{9}\z";

    public static bool VerifyPhoneNum(string text) => PhoneNumber().IsMatch(text);

    [GeneratedRegex(VerifyPhoneNumPattern)]
    private static partial Regex PhoneNumber();
}
