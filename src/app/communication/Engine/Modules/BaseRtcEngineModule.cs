namespace XJ.RTC;

/// <summary>A part of the engine with a duty of its own. It is in the engine's module list until it is destroyed.</summary>
public abstract class BaseRtcEngineModule(IRtcEngineApi? engine) : ILifecylce
{
    /// <summary>Null once the module is destroyed.</summary>
    protected IRtcEngineApi? mRtcEngineApi = engine;

    public abstract void OnCreate();

    /// <summary>An override calls this last.</summary>
    public virtual void OnDestroy()
    {
        mRtcEngineApi?.OnComponentDestroy(this);
        mRtcEngineApi = null;
    }

    public virtual void onTansConnectStateChange(bool connected)
    {
    }
}
