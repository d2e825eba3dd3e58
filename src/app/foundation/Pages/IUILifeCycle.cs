namespace Velto.Base;

/// <summary>The hooks that the page stack calls.</summary>
public interface IUILifeCycle
{
    void OnCreate();

    /// <summary>Another page now covers this one.</summary>
    void OnPause();

    /// <summary>After the creation, and whenever the page is on top again.</summary>
    void OnResume();

    void OnExit();
}
