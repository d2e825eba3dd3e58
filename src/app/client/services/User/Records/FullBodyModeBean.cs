namespace Velto.Business.User;

/// <summary>Where the full-body pose model is, and how to check and read it.</summary>
public class FullBodyModeBean
{
    public string? secret_key;
    public string? model_file_url;
    public string? sha256;
}
