using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Edits the head picture, the nickname and the gender.</summary>
public sealed partial class UserInfoPanel() : BasePanel(AllAddressPanels.USER_INFO_PANEL)
{
    private const int UpdateSex = 0;
    private const int UpdateHeadPicture = 1;
    private const int UpdateNickname = 2;

    // In the order of the enumeration.
    private static readonly (string Toggle, int Sex)[] Genders =
        [("TogMale", UserSex.Male), ("TogFemale", UserSex.Female), ("TogSecret", UserSex.Secret)];

    private Gender UserGender;

    public enum Gender
    {
        EMale,
        EFemale,
        ESecret,
    }

    public override void OnCreate()
    {
        GetButton("BtnBack").Clicked += () => PanelManager.Close(this);
        GetButton("BtnHeadicon").Clicked += ChooseHeadPicture;
        WireNickname();
        WireGender();
        ShowStoredProfile();
    }

    private void WireNickname()
    {
        SceneObject group = GetTransform("BtnBackLast").Parent!.Owner;
        InputField field = this.UnlockAt(1, "InpNickName", "BtnSaveName");
        GetButton("BtnBackLast").Clicked += () => group.SetActive(false);
        GetButton("BtnDelete").Clicked += () => Edit("");
        GetButton("BtnNickName").Clicked += () => Edit(GetText("TxtUsername").Text);
        GetButton("BtnSaveName").Clicked += () =>
        {
            group.SetActive(false);
            GetText("TxtUsername").Text = field.Text;
            SetUpadateSex(0, "", field.Text, UpdateNickname);
        };
        group.SetActive(false);

        void Edit(string text)
        {
            group.SetActive(true);
            field.Text = text;
            field.Focus();
        }
    }

    private void WireGender()
    {
        SceneObject group = GetTransform("GtoupGender").Owner;
        foreach (Gender gender in Enum.GetValues<Gender>())
        {
            GetToggle(Genders[(int)gender].Toggle).Changed += on => UserGender = on ? gender : UserGender;
        }

        GetButton("BtnGender").Clicked += () => group.SetActive(true);
        GetButton("BtnSave").Clicked += () =>
        {
            int sex = Genders[(int)UserGender].Sex;
            GetText("TxtGender").Text = UserSex.TextOf(sex);
            SetUpadateSex(sex, "", "", UpdateSex);
            group.SetActive(false);
        };
        group.SetActive(false);
    }

    private void ChooseHeadPicture()
    {
        if (PictureAccess.HeadPicture.CheckOrExplain())
        {
            DialogManager.GetInstance().ShowDialogPhotoChoosePanel(address => SetUpadateSex(0, address, "", UpdateHeadPicture));
        }
    }

    private void ShowStoredProfile()
    {
        if (!this.IsOpen || UserManager.GetUserInfo() is not { } user)
        {
            return;
        }

        (GetText("TxtUsername").Text, GetText("TxtGender").Text) = (user.nickname ?? "", UserSex.TextOf(user.sex));
        RequestHelperForBg.WebLoadImageUrl(GetImage("ImgHeadicon"), user.icon_url, UserBasePanel.PictureSize);
        foreach ((string toggle, int sex) in Genders)
        {
            GetToggle(toggle).IsOn = sex == user.sex;
        }
    }

    private void SetUpadateSex(int sex, string zoom_path, string nickName, int type)
    {
        if (UserManager.GetUserInfo() is { } user)
        {
            ServerCall.PostForUser(NetParamsBuilderForUser.UpdateUserInfo(user.user_id, type, sex, zoom_path, nickName), Saved, Failed);
        }

        void Saved(UserInfo updated)
        {
            UserManager.SaveUserInfo(updated);
            PanelManager.ShowTip("修改成功");
            if (type == UpdateHeadPicture)
            {
                ShowStoredProfile();
            }

            // The user may be back on the user centre already.
            PanelManager.Pages.OfType<UserBasePanel>().LastOrDefault()?.OnResume();
        }

        void Failed(string reason)
        {
            PanelManager.ShowTip("修改失败：" + reason);
            ShowStoredProfile();
        }
    }
}
