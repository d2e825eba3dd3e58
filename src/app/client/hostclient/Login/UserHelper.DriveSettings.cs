/*
 * Settles the drive parameters from the stored configuration and, where full-body mode is allowed,
 * from a server request for its model. Every path ends in UseFullBodyModel and then
 * CheckDriveMode, which keeps the full-body setup or falls back to the upper body. The parameters
 * object is fetched once and filled in over these steps, partly after a reply, so the mode is
 * final only when CheckDriveMode has run.
 */
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using XJ.RTC;

namespace Velto.HostClint.Common;

// How the avatar is driven, as far as the server decides it.
public sealed partial class UserHelper
{
    private const int SquareResolution = 3;

    /// <summary>From now on the avatar's own trackers get every camera frame too.</summary>
    public static void RegisterRtcTxListener() => RtcManager.GetInstance().RegisterVideoPreProcessor(OnVideoFrameCaptured);

    public static void UnRegisterRtcTxListener() => RtcManager.GetInstance().RegisterVideoPreProcessor(null);

    private static void OnVideoFrameCaptured(CaptureVideoFrame frame) =>
        VeltoDriveManager.OnVideoFrameCaptured(frame.width, frame.height, (int)frame.format, frame.buffer!, frame.timestamp);

    /// <summary>
    /// Needs FullBodyModeAllow and the model's address to be set already. For example, with the
    /// mode allowed but the request failed, the address is null and ModeDancing becomes
    /// ModeUpperBody.
    /// </summary>
    private static void CheckDriveMode(AvatarControllerParams parameters)
    {
        if (parameters.Body is { FullBodyModeAllow: true, FullBodyModelRemoteUrl: not null })
        {
            if (parameters.DriveMode is AvatarControllerParams.ModeDancing or AvatarControllerParams.ModeTarnic)
            {
                // The resolution is chosen before the encoder is switched and before the trackers
                // start to receive frames.
                RtcManager.GetInstance().SetResolution(SquareResolution);
                RtcManager.GetInstance().SwitchEncodingResolution();
                RegisterRtcTxListener();
            }
        }
        else if (parameters.DriveMode == AvatarControllerParams.ModeDancing)
        {
            // The reply can come after the model was bound in the full-body mode, whose sources must then follow the fallback too.
            parameters.DriveMode = AvatarControllerParams.ModeUpperBody;
            VeltoDriveManager.SetDriveMode(AvatarControllerParams.ModeUpperBody);
        }

        // The fallback above changes only ModeDancing, so ModeTarnic reaches this point with or
        // without a full-body model.
        if (parameters.DriveMode == AvatarControllerParams.ModeTarnic)
        {
            VeltoDriveManager.StartTarnic();
        }
    }

    private static void UseFullBodyModel(AvatarControllerParams parameters, FullBodyModeBean? model)
    {
        // Assigned even when there is no model: the null clears an earlier address, and that alone
        // rules out full-body mode. The key and the hash may then keep old values.
        parameters.Body.FullBodyModelRemoteUrl = model?.model_file_url;
        if (model is not null)
        {
            (parameters.Body.FullBodyModelKey, parameters.Body.FullBodyModelSha256) = (model.secret_key, model.sha256);
        }

        CheckDriveMode(parameters);
    }

    private void InitDriveParams()
    {
        AvatarControllerParams parameters = VeltoDriveManager.GetAvatarControllerParams(_avatarName);
        UserConfigForFoundation? config = UserManager.GetUserConfigForFoundation();
        if (config is not null)
        {
            parameters.UnDriveFrameDelayTime = config.undrive_frame_delay_time;
            parameters.Body.IsLockUpperBody = config.lock_upper_body == 1;
        }

        // Without a configuration the comparison is null == 1, which is false, so full-body mode
        // has to be granted explicitly.
        parameters.Body.FullBodyModeAllow = config?.allow_fullbody_mode == 1;
        parameters.face.hasTargetFace = !string.IsNullOrEmpty(UserManager.GetUserConfigForScene()?.face_landmark_url);
        if (parameters.Body.FullBodyModeAllow)
        {
            PostAsUser(
                NetParamsBuilderForUser.CheckFullBodyMode,
                body => UseFullBodyModel(parameters, ServerRequests.DataOf<FullBodyModeBean>(body)),
                _ => UseFullBodyModel(parameters, null));
        }
        else
        {
            // No request is needed here, but the call still has to be made so that a dancing mode
            // falls back.
            UseFullBodyModel(parameters, null);
        }
    }
}
