/*
 * Reads and writes a user's stage through the two routes that Map registers. Describe joins the
 * stored SceneSettings and CalibrationSettings with the current character and background; Update
 * writes back to those two records. The chosen character lies in SceneSettings too, but
 * CharacterEndpoints changes it, not this class.
 */
namespace Velto.Server;

/// <summary>The scene record that follows a user from device to device: character, background and calibration.</summary>
internal sealed class SceneEndpoints(ServerContext server) : IEndpointGroup
{
    private static readonly FieldLayout Changes = new(
        "user_id", "face_landmark_url", "land_mark_md5", "shelter_landmark_url", "shelter_landmark_md5", "virtual_bg", "is_3d");

    public void Map(Routes routes)
    {
        routes.ForUser("/api/virtual_config/getUserCloudConfig", Describe);
        routes.ForUser("/api/virtual_config/updateUserCloudConfig", Changes, Update);
    }

    private object Describe(User user)
    {
        var scene = server.Settings.Read<SceneSettings>(user.Id);
        var calibration = server.Settings.Read<CalibrationSettings>(user.Id);
        // Current gives null when there is no character to offer at all. The blank one then yields
        // id 0, type 0, sex 2 (the record's default) and the file list "[]".
        var character = server.Characters.Current(user.Id) ?? new Character { Name = "" };
        return new
        {
            virtual_id = character.Id,
            character_type = (int)character.Kind,
            custom_character_id = character.Id,
            glb_dow_url = character.FileList(),
            character_sex = character.Sex,
            character_config = character.ConfigUrl,
            character_address = character.ModelUrl,
            source = character.Source,
            start_color = character.StartColor,
            end_color = character.EndColor,
            materials_name = character.MaterialsName,
            virtual_bg = server.Backgrounds.Resolve(scene.Background),
            is_3d = scene.Is3d,
            volume_size = 200,
            face_landmark_url = calibration.FaceUrl,
            land_mark_md5 = calibration.FaceMd5,
            shelter_landmark_url = calibration.ShelterUrl,
            shelter_landmark_md5 = calibration.ShelterMd5,
        };
    }

    private string Update(User user, ApiRequest request)
    {
        // The is_3d flag is stored only along with virtual_bg; sent without it, the flag changes
        // nothing.
        if (request.Has("virtual_bg"))
        {
            // Change reads the record afresh and saves it whole, so the CharacterId in it
            // survives. If reading is_3d throws, the new background is not stored either.
            server.Settings.Change<SceneSettings>(user.Id, scene =>
            {
                scene.Background = request.Text("virtual_bg");
                scene.Is3d = request.Number("is_3d");
            });
        }

        // The presence of face_landmark_url decides for all four calibration values, which are
        // replaced together.
        if (request.Has("face_landmark_url"))
        {
            server.Settings.Change<CalibrationSettings>(user.Id, calibration =>
            {
                calibration.FaceUrl = request.Text("face_landmark_url");
                calibration.FaceMd5 = request.Text("land_mark_md5");
                calibration.ShelterUrl = request.Text("shelter_landmark_url");
                calibration.ShelterMd5 = request.Text("shelter_landmark_md5");
            });
        }

        return "";
    }
}
