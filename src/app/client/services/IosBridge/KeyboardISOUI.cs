using Broadcasting_Mode.Scripts;
using Broadcasting_Mode.Scripts.Utils;

namespace Velto.HostClint.Common;

/// <summary>Asks the iOS side for its keyboard, and hands on what was typed.</summary>
public sealed class KeyboardISOUI : BaseSingleton<KeyboardISOUI>
{
    /// <summary>The iOS side addresses its answers to the scene object of this name.</summary>
    public const string ReceiverName = "KeyboardISOUI";

    public const int DigitKeyboard = 1;

    private DyIosAccreditUtils? _dyIosAccreditUtils;

    public void Start(int type)
    {
        if (_dyIosAccreditUtils is not { IsAlive: true })
        {
            _dyIosAccreditUtils = new SceneObject(ReceiverName).Add<DyIosAccreditUtils>();
        }

        _dyIosAccreditUtils.StartIosKeyboard($"{type}");
    }

    /// <summary>Follows <see cref="Start"/>, and replaces the listener before it.</summary>
    public void AddListener(Action<string> onText)
    {
        var hub = new IAndroidPushCallback();
        hub.OnKeyboardSuccessEvent += text => onText(text ?? "");
        _dyIosAccreditUtils?.AddListener(hub);
    }

    public void Stop()
    {
        if (_dyIosAccreditUtils is { IsAlive: true } receiver)
        {
            receiver.Owner.Destroy();
            Resources.ReleaseUnused();
        }

        _dyIosAccreditUtils = null;
    }
}
