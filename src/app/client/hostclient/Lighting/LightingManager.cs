using System.Globalization;

namespace Velto.HostClint.Common;

/// <summary>Keeps the user's lighting styles, applies the active one to the stage's lights, and mirrors them to the server.</summary>
public sealed partial class LightingManager : BaseSingleton<LightingManager>
{
    public const string Tag = "LightingManager";
    public const string KeyLightingParams = "LightSettingsFor2D";

    private const int MostUploadRetries = 4;

    private LiveLightBeans _lightSettings = new();
    private int _currentStyleIndex;
    private SceneObject? _lights;
    private int _userId;
    private int _uploadLightForNewUserIndex;
    private int _uploadTryTimes;

    /// <summary>The server is asked only while no styles are stored.</summary>
    /// <param name="lightGo">The parent of the four lights.</param>
    public void Init(SceneObject? lightGo, int userId)
    {
        (_lights, _userId) = (lightGo, userId);
        if (lightGo is null)
        {
            return;
        }

        if (Json.TryRead<LiveLightBeans>(Preferences.GetString(KeyLightingParams)) is { list: not null } stored)
        {
            Use(stored);
        }
        else
        {
            SettingLightUtils.GetUserLight(userId, UseServerStyles, _ => Use(CreateDefaultLightSettings()));
        }
    }

    public List<LiveLightBean> GetLightSettings() => _lightSettings.list;

    public int GetCurLightIndex() => _currentStyleIndex;

    /// <summary>The current style; null while none is active.</summary>
    public LiveLightBean? GetLights() => _lightSettings.list.ElementAtOrDefault(_currentStyleIndex);

    public void SetLightFromStyle()
    {
        _currentStyleIndex = _lightSettings.list.TakeWhile(style => style.is_activate != 1).Count();
        Log.Info($"SetLightFromStyle==========_currentStyleIndex:{_currentStyleIndex}");
        Log.Info($"SetLightFromStyle==========Count:{_lightSettings.list.Count}");
        if (GetLights() is { } active)
        {
            active.list?.ForEach(light => Apply(light, keepRoll: true));
            SaveLightSettings();
        }
    }

    public void SetLightStyle(int index)
    {
        foreach ((int position, LiveLightBean style) in _lightSettings.list.Index())
        {
            style.is_activate = position == index ? 1 : 0;
        }

        SetLightFromStyle();
    }

    /// <summary>Changes one value of a light of the current style. A number that is not whole changes nothing.</summary>
    /// <param name="paramKey">"active" (on for exactly "True"), "color", "intensity", "vertical_angle" or "horizontal_angle".</param>
    public void SetLight(int lightIndex, string paramKey, string paramValue)
    {
        if (_lights is null || GetLights()?.list.ElementAtOrDefault(lightIndex) is not { } light)
        {
            return;
        }

        int position = Array.IndexOf(ValueNames, paramKey);
        if (paramKey == "active")
        {
            light.is_activate = paramValue == bool.TrueString ? 1 : 0;
        }
        else if (paramKey == "color")
        {
            light.color = paramValue;
        }
        else if (int.TryParse(paramValue, CultureInfo.InvariantCulture, out int value))
        {
            light.list.ElementAtOrDefault(position)?.lightvalue = value;
        }

        Apply(light, keepRoll: position < 1);
        SaveLightSettings();
    }

    /// <summary>Goes back to the built-in styles, here and on the server.</summary>
    public void ResetLights()
    {
        Use(CreateDefaultLightSettings());
        SettingLightUtils.ClearUserLights(_userId, _ => UploadAllStyles(), null);
    }

    public void SaveLightSettings() => DataCacheHelper.SaveObject(KeyLightingParams, _lightSettings);

    /// <summary>Sends the current style to the server, under its own id when <paramref name="groupingID"/> is -1.</summary>
    public void SaveLightSettings(int groupingID, int groupingActivate)
    {
        if (GetLights() is { } style)
        {
            SettingLightUtils.UpdateUserLight(
                _userId, groupingID == -1 ? style.id : groupingID, groupingActivate, style.name, style, null, null);
        }
    }

    /// <summary>Uploads the styles one after the other, because the server numbers them as they come.</summary>
    public void RequestAddLightForNewUser()
    {
        if (_lightSettings.list.ElementAtOrDefault(_uploadLightForNewUserIndex) is { } style)
        {
            SettingLightUtils.AddUserLight(_userId, style.name, style.is_activate, style, _ => UploadNext(), _ => UploadAgain());
        }

        void UploadNext()
        {
            _uploadLightForNewUserIndex++;
            _uploadTryTimes = 0;
            RequestAddLightForNewUser();
        }

        void UploadAgain()
        {
            if (++_uploadTryTimes <= MostUploadRetries)
            {
                RequestAddLightForNewUser();
            }
        }
    }

    private void Use(LiveLightBeans styles)
    {
        _lightSettings = styles;
        SetLightFromStyle();
    }

    private void UseServerStyles(List<LiveLightBean>? styles)
    {
        if (styles is { Count: > 0 })
        {
            Use(new LiveLightBeans { list = styles });
            return;
        }

        Use(CreateDefaultLightSettings());
        UploadAllStyles();
    }

    private void UploadAllStyles()
    {
        _uploadLightForNewUserIndex = 0;
        RequestAddLightForNewUser();
    }

    private void Apply(MainLightBean setting, bool keepRoll)
    {
        // The stage may have gone while the server was asked.
        string name = LightNames.FirstOrDefault(each => each.Name == setting.name, LightNames[0]).SceneLight;
        if (_lights is not { IsAlive: true } root || root.Transform.Find(name)?.Owner.Get<Light>() is not { } light)
        {
            return;
        }

        light.Enabled = setting.is_activate == 1;
        light.Color = Color.TryParse(setting.color ?? "", out Color color) ? color : light.Color;
        if (setting.list is [var intensity, var vertical, var horizontal, ..])
        {
            light.Intensity = intensity.lightvalue / 100f;
            float roll = keepRoll ? light.Transform.LocalEulerAngles.Z : 0;
            light.Transform.LocalEulerAngles = new Vector3(vertical.lightvalue, horizontal.lightvalue, roll);
        }
    }
}
