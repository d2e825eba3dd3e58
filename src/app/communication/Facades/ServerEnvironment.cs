namespace Velto.Communication;

/// <summary>Which of the maker's environments this build talks to.</summary>
public static class ServerEnvironment
{
    public static bool IsTest => false;
}
