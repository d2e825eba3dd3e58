namespace Velto.Base;

public enum Languages
{
    CHINESE,
    ENGLISH,
}

/// <summary>Chooses the interface language from the system's.</summary>
public sealed class LanguageManager : MonoBaseSingleton<LanguageManager>
{
    private int _lastLanguage = -1;

    internal Languages? Language => _lastLanguage < 0 ? null : (Languages)_lastLanguage;

    public static void UpdateLanguage() => GetInstance().SelectLanguageBySystem();

    public void SelectLanguageBySystem()
    {
        bool simplifiedChinese = Application.Language.Split('-') is ["zh"] or ["zh", "CN" or "SG" or "Hans", ..];
        _lastLanguage = (int)(simplifiedChinese ? Languages.CHINESE : Languages.ENGLISH);
    }
}
