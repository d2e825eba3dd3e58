namespace Velto.Business.User;

/// <summary>Whether the server has switched a module on for the user.</summary>
public class UserConfigForModule
{
    public int id;
    public string? name;
    public int whether_enable;
}
