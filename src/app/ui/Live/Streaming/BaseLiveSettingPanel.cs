/*
 * Shows the stream settings and applies what the user confirms. OnCreate wires the controls, and
 * OnResume brings labels, toggles and platform buttons up to date. The three settings take effect
 * differently: a resolution is sent off first and applied on success, a frame rate applies at the
 * press and is stored on confirming, and anti-aliasing is applied and stored on confirming. The
 * user's stored record is the shared state, and it may be missing.
 */
using System.Globalization;
using IOS;
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The stream settings: resolution, frame rate, anti-aliasing, the camera's window, and the platforms' buttons.</summary>
public abstract partial class BaseLiveSettingPanel(string path, bool portrait) : BasePanel(path, isPath: true)
{
    /// <summary>
    /// LiveSettingTemplate builds its chips from the same rows, so a toggle's name here always has
    /// its object on the page.
    /// </summary>
    internal static readonly (string Toggle, string Label, RESOLUTIN_MOBILE Preset)[] Resolutions =
    [
        ("Tog720P", "720P", RESOLUTIN_MOBILE.HD720P),
        ("Tog1080P", "1080P", RESOLUTIN_MOBILE.HD1080P),
        ("Tog2K", "2K", RESOLUTIN_MOBILE.HD2K),
    ];

    /// <summary>
    /// The samples are both the value applied and the value stored; 0 stands for off.
    /// </summary>
    internal static readonly (string Toggle, string Label, int Samples)[] AntiAliasings =
        [("TogClose", "关闭", 0), ("Tog2XMSAA", "2倍", 2), ("Tog4XMSAA", "4倍", 4), ("Tog8XMSAA", "8倍", 8)];

    private const int Framerate = 30;

    /// <summary>
    /// Each name is part of three object names: for MSAA these are BtnMSAA, Panel_MSAA and
    /// BtnMSAAConfirm, as LiveSettingTemplate.AddSetting makes them.
    /// </summary>
    private static readonly string[] Settings = ["Resolution", "Framerate", "MSAA"];

    /// <summary>
    /// This and the next two fields hold the choice that awaits confirming, and change together
    /// when a resolution toggle goes on.
    /// </summary>
    private int width = 1080;
    private int height = 1920;
    private string tempResolution = "1080P";

    private static UserConfigForFoundation? Stored => UserManager.GetUserConfigForFoundation();

    public static void ItemSelect(Label text, bool select) => text.Color = select ? new Color(1, 0, 0, 1) : Color.Black;

    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnBack").Clicked += LiveCommands.CloseSubPanel;
        GetButton("BtnPreviewWindow").Clicked += SwitchPreview;
        foreach (string setting in Settings)
        {
            Transform options = GetTransform($"Panel_{setting}");
            GetButton($"Btn{setting}").Clicked += () => options.Owner.SetActive(true);
            // Only folds the options away; the Wire methods add a second handler to the same
            // button, which does the setting's work.
            GetButton($"Btn{setting}Confirm").Clicked += () => options.Owner.SetActive(false);
        }

        // The handlers go on before RefreshUserSetting sets a toggle, so a change it raises also
        // reaches the awaiting choice.
        WireResolution();
        WireFramerate();
        WireAntiAliasing();
        WirePlatforms();

        // A new account starts on a lower resolution than its record says, and the stream must be what the label promises.
        ScreenSizeUtils.ApplyUserResolution();
        RefreshUserSetting();
    }

    public override void OnResume()
    {
        base.OnResume();
        RefreshUserSetting();
        FollowPush();
    }

    /// <summary>The stored width is read as a portrait one in either orientation; any other leaves the label as it is.</summary>
    public void RefreshUserSetting()
    {
        // ApplyResolution stores sizes from the portrait page alone, hence the upright comparison.
        // Without a record the width is null, which equals no preset, so the index is -1.
        int index = Array.FindIndex(Resolutions, each => SizeOf(each.Preset, upright: true).Width == Stored?.resolution_width);
        if (index >= 0)
        {
            ShowResolution(index);
        }

        ShowPreviewState();
        Array.ForEach(Settings, setting => GetTransform($"Panel_{setting}").Owner.SetActive(false));
    }

    public void DisplayResolutionText(int shownWidth)
    {
        // Compares in the page's own orientation, because the width comes from a choice made on
        // this page. A width that fits no preset is shown as 1080P.
        int index = Array.FindIndex(Resolutions, each => SizeOf(each.Preset, portrait).Width == shownWidth);
        ShowResolution(index >= 0 ? index : Array.FindIndex(Resolutions, each => each.Preset == RESOLUTIN_MOBILE.HD1080P));
    }

    private static (int Width, int Height) SizeOf(RESOLUTIN_MOBILE preset, bool upright) =>
        ScreenSizeUtils.GetInstance().GetCurDeviceResolution(preset, upright);

    /// <summary>Without a record, which a failed request at the login leaves, a choice holds until the app ends.</summary>
    private static void Store(Action<UserConfigForFoundation> change)
    {
        // Changes the record in place and then saves it; without a record the change is not run at
        // all.
        if (Stored is { } config)
        {
            change(config);
            UserManager.SaveUserConfigForFoundation(config);
        }
    }

    private void SwitchPreview()
    {
        LiveCommands.Raise(EventConstants.IS_PREVIEW_TYPE);
        // Can read the new state at once, because the command has been handled by the time Raise
        // returns.
        ShowPreviewState();
    }

    /// <summary>
    /// With no handler to ask, the result is null and the switch shows off.
    /// </summary>
    private void ShowPreviewState() => GetImage("imgHighlight").Owner.SetActive(LiveBaseItemMenu.PreviewWindowEvent?.Invoke() == true);

    private void ShowResolution(int index)
    {
        GetText("TxResolution").Text = Resolutions[index].Label;
        GetToggle(Resolutions[index].Toggle).IsOn = true;
    }

    private void WireResolution()
    {
        foreach ((string toggle, string label, RESOLUTIN_MOBILE preset) in Resolutions)
        {
            GetToggle(toggle).Changed += isOn =>
            {
                // A toggle going off raises this too and must not overwrite the choice of the one
                // going on.
                if (isOn)
                {
                    ((width, height), tempResolution) = (SizeOf(preset, portrait), label);
                }
            };
        }

        GetButton("BtnResolutionConfirm").Clicked += () => SendResolution(width, height);
    }

    private void SendResolution(int newWidth, int newHeight)
    {
        GetText("TxResolution").Text = tempResolution;
        var update = new Dictionary<string, string>
        {
            ["resolution_width"] = newWidth.ToString(CultureInfo.InvariantCulture),
            ["resolution_height"] = newHeight.ToString(CultureInfo.InvariantCulture),
        };
        // The sizes travel as parameters, so choosing another chip during the request does not
        // alter what gets applied.
        UserHelper.GetInstance().UpdateUserFoundationConfig(
            UserManager.GetUserInfo()?.user_id ?? 0,
            update,
            _ => ApplyResolution(newWidth, newHeight),
            _ => PanelManager.ShowTip("修改失败，请检查网络连接"));
    }

    private void ApplyResolution(int newWidth, int newHeight)
    {
        // The user may have logged out while the request was under way.
        if (IsSceneNodeNull())
        {
            return;
        }

        PanelManager.ShowTip("修改成功");
        // Only the portrait page writes the record, which keeps its width an upright one;
        // landscape just resizes the screen.
        if (portrait)
        {
            Store(config => (config.resolution_width, config.resolution_height) = (newWidth, newHeight));
            ScreenSizeUtils.GetInstance().SetFullScreenSizePortrait(newWidth, newHeight);
        }
        else
        {
            ScreenSizeUtils.GetInstance().SetFullScreenSizeLandscape(newWidth, newHeight);
        }

        DisplayResolutionText(newWidth);
    }

    private void WireFramerate()
    {
        Label choice = GetText("Tex30FPS");
        GetButton("Btn30FPS").Clicked += () =>
        {
            GetText("TxFramerate").Text = choice.Text;
            Application.TargetFrameRate = Framerate;
            ItemSelect(choice, true);
        };
        // Stores the rate in force, so confirming without pressing the option saves the current
        // one.
        GetButton("BtnFramerateConfirm").Clicked += () => Store(config => config.target_render_frame_rate = Application.TargetFrameRate);
    }

    private void WireAntiAliasing()
    {
        // The level in force is the stored one, which the login applied; the template's "off" would be untrue.
        foreach ((string toggle, string label, int samples) in AntiAliasings)
        {
            // A stored 4 turns on Tog4XMSAA alone. Without a record every toggle goes off, and the
            // label keeps the template's text.
            GetToggle(toggle).IsOn = samples == Stored?.anti_aliasing_mobile;
        }

        ShowAntiAliasing();
        GetButton("BtnMSAAConfirm").Clicked += () =>
        {
            if (ShowAntiAliasing() is int samples)
            {
                RendaxSettingConfig.SetAntiAliasing(samples);
                Store(config => config.anti_aliasing_mobile = samples);
            }
        };
    }

    /// <summary>Puts the chosen option on the label and gives its samples; null when none is chosen.</summary>
    private int? ShowAntiAliasing()
    {
        // When nothing is on, Find returns a default tuple whose samples are 0, the same as for
        // TogClose. The null label tells the two apart.
        if (Array.Find(AntiAliasings, each => GetToggle(each.Toggle).IsOn) is not (_, { } label, int samples))
        {
            return null;
        }

        GetText("TxMSAA").Text = label;
        return samples;
    }
}
